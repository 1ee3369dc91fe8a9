namespace Orvanta.Engine;

/// <summary>A track's value at a time: numbers that glide, or a text that jumps.</summary>
/// <param name="Numbers">The value as up to four numbers, or null for the value that the target has at rest.</param>
/// <param name="Text">The value of a member that is no number, such as a sprite.</param>
/// <param name="Ease">Of the way to this key; unset, the motion flows through the keys.</param>
internal readonly record struct Keyframe(float Time, Vector4? Numbers, string? Text = null, Ease Ease = Ease.Unset);

/// <summary>A sine wave that is added to a track's keys.</summary>
/// <param name="Phase">In cycles.</param>
internal readonly record struct Sway(Vector4 Amplitude, float CyclesPerSecond, float Phase);

/// <summary>The values of one target over a clip. It has at least one key, and the first is at time zero.</summary>
internal sealed class Track(TrackTarget target, Keyframe[] keys, Sway[] sways)
{
    public TrackTarget Target => target;

    /// <summary>The last key at or before a time.</summary>
    public ref readonly Keyframe KeyAt(float time) => ref keys[IndexAt(time)];

    public Vector4 Sample(float time, Vector4 rest)
    {
        var value = Interpolate(time, rest);
        foreach (var sway in sways)
        {
            value += sway.Amplitude * MathF.Sin(((time * sway.CyclesPerSecond) + sway.Phase) * MathF.Tau);
        }

        return value;
    }

    /// <remarks>
    /// Asked twice a frame for every channel that moves. The keys are in order of time, each time once, and the first
    /// at zero, so halving finds the key that a walk back from the end would: the last one, at or past the last key's
    /// time or at a time that is no number, and the first one before it.
    /// </remarks>
    private int IndexAt(float time)
    {
        int last = keys.Length - 1;
        if (!(time < keys[last].Time))
        {
            return last;
        }

        // The key at high is always past the time; that at low is at or before it, or the first.
        int low = 0, high = last;
        while (high - low > 1)
        {
            int middle = (low + high) >>> 1;
            if (keys[middle].Time > time)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return low;
    }

    private Vector4 Interpolate(float time, Vector4 rest)
    {
        int index = IndexAt(time);
        var from = keys[index].Numbers ?? rest;
        if (index == keys.Length - 1)
        {
            return from;
        }

        var next = keys[index + 1];
        float width = next.Time - keys[index].Time;
        float t = (time - keys[index].Time) / width;
        if (next.Ease != Ease.Unset)
        {
            return Vector4.Lerp(from, next.Numbers ?? rest, next.Ease.Apply(t));
        }

        var bend = width * t * (1 - t) * ((Slope(index, rest) * (1 - t)) - (Slope(index + 1, rest) * t));
        return Vector4.Lerp(from, next.Numbers ?? rest, t * t * (3 - (2 * t))) + bend;
    }

    /// <summary>At rest at the ends and wherever the motion turns round, so that it never overshoots a key.</summary>
    private Vector4 Slope(int index, Vector4 rest)
    {
        if (index == 0 || index == keys.Length - 1)
        {
            return Vector4.Zero;
        }

        var (before, after) = (SpanSlope(index - 1, rest), SpanSlope(index, rest));
        var product = before * after;
        var flows = Vector4.GreaterThan(product, Vector4.Zero);
        return Vector4.ConditionalSelect(flows, 2 * product / (before + after), Vector4.Zero);
    }

    private Vector4 SpanSlope(int index, Vector4 rest) =>
        ((keys[index + 1].Numbers ?? rest) - (keys[index].Numbers ?? rest)) / (keys[index + 1].Time - keys[index].Time);
}
