namespace Orvanta.Client.UI;

/// <summary>
/// The HUD's strip of a quest's stages: a mark for each, ahead, current or cleared, and a bar between two. The HUD is
/// kept from battle to battle, so every mark and bar is set for the quest being fought.
/// </summary>
internal static class StageStrip
{
    /// <summary>A quest has at most this many stages; no other stage number has marks.</summary>
    private const int MostStages = 3;

    /// <summary>What centres a strip of one, two and three stages.</summary>
    private static readonly float[] Padding = [-31, -130, -227];

    private enum Mark
    {
        Ahead,
        Current,
        Cleared,
    }

    public static void Show(
        IReadOnlyList<MultiStateImage> marks, IReadOnlyList<MultiStateImage> bars, int stage, int count)
    {
        bool hasMarks = stage is >= 0 and < MostStages;
        foreach (var (place, mark) in marks.Index())
        {
            mark.Node.Active = place < count;
            if (hasMarks)
            {
                mark.SetSpriteState((int)(place < stage ? Mark.Cleared : place == stage ? Mark.Current : Mark.Ahead));
            }
        }

        foreach (var (place, bar) in bars.Index())
        {
            bar.Node.Active = place + 1 < count;
            if (hasMarks)
            {
                bar.SetSpriteState(place < stage ? 1 : 0);
            }
        }
    }

    /// <summary>The layout's left padding for this many stages, or null where the layout keeps its own.</summary>
    public static float? LeftPadding(int count) => count is >= 1 and <= MostStages ? Padding[count - 1] : null;
}
