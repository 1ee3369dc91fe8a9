/*
 * Turns timed keys into a smooth function of time. Text enters through TryParse, which checks it
 * and hands the keys to the constructor; Parse wraps that and throws where TryParse returns false.
 * The constructor works out one slope per key, and Evaluate later finds the span around a time and
 * blends its two ends with those slopes.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvanta.Engine;

/// <summary>
/// A smooth line through authored keys that never swings beyond them. Written as <c>time:value</c> pairs
/// (<c>0:0 0.7:1.2 1:1</c>) or as bare values spread evenly from 0 to 1 (<c>0 1.2 1</c>).
/// </summary>
public sealed class Curve : IParsable<Curve>
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        if (!IsAscending(keys))
        {
            throw new ArgumentException("The times of a curve's keys must rise.", nameof(keys));
        }

        // Must be set before the slopes, since SlopeAtKey reads the field. The array is kept, not
        // copied, so changing it afterwards would leave the slopes out of step.
        this.keys = keys;
        slopes = [.. Enumerable.Range(0, keys.Length).Select(SlopeAtKey)];
    }

    public static Curve Linear { get; } = new((0, 0), (1, 1));

    public static Curve One { get; } = new((0, 1));

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    public static Curve Parse(string s, IFormatProvider? provider = null) => TryParse(s, provider, out var curve)
        ? curve
        : throw new FormatException($"'{s}' is not a curve: write values ('0 1.2 1') or rising 'time:value' pairs.");

    public static bool TryParse(string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out Curve result)
    {
        result = null;
        var words = (s ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var keys = new (float Time, float Value)[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            var colon = words[i].IndexOf(':');
            // The time of a bare word: three words get 0, 0.5 and 1, and a lone word gets 0. A
            // word with a colon overwrites it below.
            keys[i].Time = i / MathF.Max(1, words.Length - 1);
            if (!TryNumber(words[i][(colon + 1)..], out keys[i].Value)
                || (colon >= 0 && !TryNumber(words[i][..colon], out keys[i].Time)))
            {
                return false;
            }
        }

        result = keys.Length > 0 && IsAscending(keys) ? new Curve(keys) : null;
        return result is not null;
    }

    /// <summary>The value at a time; before the first key and after the last, that key's value.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Interpolate(i - 1, time);
            }
        }

        return keys[^1].Value;
    }

    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>
    /// Strictly rising, because two equal times would make a span of zero width to divide by. A
    /// single key has no pairs and passes.
    /// </summary>
    private static bool IsAscending((float Time, float Value)[] keys) =>
        keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time);

    private float Interpolate(int span, float time)
    {
        var width = keys[span + 1].Time - keys[span].Time;
        var t = (time - keys[span].Time) / width;
        // Zero at both ends of the span, so the keys are met exactly. For Linear at 0.25, the
        // blend below gives 0.15625 and this adds 0.09375, which makes 0.25.
        var bend = width * t * (1 - t) * (slopes[span] * (1 - t) - slopes[span + 1] * t);
        return float.Lerp(keys[span].Value, keys[span + 1].Value, t * t * (3 - 2 * t)) + bend;
    }

    private float SlopeAtKey(int key)
    {
        if (keys.Length == 1)
        {
            return 0;
        }

        // An end key has one span beside it, so the clamping picks that span twice and its slope
        // comes back unchanged. An inner key between slopes 1 and 3 gets 2 * 3 / 4 = 1.5.
        var before = SlopeOfSpan(Math.Max(key - 1, 0));
        var after = SlopeOfSpan(Math.Min(key, keys.Length - 2));

        // Flat at peaks and troughs, and the harmonic mean elsewhere: that is what rules out overshoot.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float SlopeOfSpan(int span) =>
        (keys[span + 1].Value - keys[span].Value) / (keys[span + 1].Time - keys[span].Time);
}
