/*
 * Filters a signal one sample at a time, carrying two states from each call of Process to the
 * next, so an instance serves one continuous signal. Tune must come first, as the gain starts at
 * 0.
 */
namespace Orvanta.Content;

/// <summary>A resonant state-variable filter that stays stable while its cutoff moves.</summary>
internal sealed class Filter(FilterKind kind, float resonance)
{
    private readonly float damping = 1 / Math.Max(resonance, 0.1f);
    private float gain;
    private float bandState;
    private float lowState;

    /// <summary>
    /// The limit of 0.47 keeps the tangent below its pole at half the sample rate.
    /// </summary>
    public void Tune(float cutoff) => gain = MathF.Tan(MathF.PI * Math.Clamp(cutoff / Mixdown.SampleRate, 0, 0.47f));

    public float Process(float input)
    {
        if (kind == FilterKind.None)
        {
            return input;
        }

        var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + damping));
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * damping,
            _ => input - damping * band - low,
        };
    }
}
