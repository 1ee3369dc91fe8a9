namespace Orvanta.Client.UI;

/// <summary>
/// How a cut-in's remark lands from many times its size so that its words stay inside the screen at every size on
/// the way: the point that stays put as it shrinks, and the size that it starts from.
/// </summary>
public readonly record struct RemarkLanding(Vector2 Anchor, float StartScale)
{
    /// <param name="words">The box of the words at their landed size.</param>
    /// <param name="room">What the words may cover at any size, in the same units.</param>
    /// <param name="largest">The size that a remark starts from when the room allows it.</param>
    public static RemarkLanding Of(Rect words, Rect room, float largest)
    {
        float fits = MathF.Min(room.Width / words.Width, room.Height / words.Height);
        float scale = MathF.Max(1, MathF.Min(largest, fits));
        if (scale <= 1)
        {
            return new RemarkLanding(words.Center, 1);
        }

        return new RemarkLanding(
            new Vector2(
                Axis(words.X, words.Max.X, room.X, room.Max.X, scale),
                Axis(words.Y, words.Max.Y, room.Y, room.Max.Y, scale)),
            scale);
    }

    /// <summary>
    /// Along one axis, the point nearest the words' middle about which they stay in the room up to this size. Grown
    /// about p they span p + scale × (low - p) to p + scale × (high - p); the nearer the size to one, the more room.
    /// </summary>
    private static float Axis(float low, float high, float roomLow, float roomHigh, float scale)
    {
        float least = ((scale * high) - roomHigh) / (scale - 1);
        float most = ((scale * low) - roomLow) / (scale - 1);
        return Math.Clamp((low + high) / 2, least, Math.Max(least, most));
    }
}
