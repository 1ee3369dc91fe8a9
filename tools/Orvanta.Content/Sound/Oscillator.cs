namespace Orvanta.Content;

/// <summary>One repeating wave at a ratio of a note's frequency.</summary>
internal sealed class Oscillator(Wave wave, float ratio, float level, float phase)
{
    /// <summary>Cycles per sample above which a tone would fold back as a false one.</summary>
    private const float HighestStep = 0.45f;

    public float Ratio => ratio;

    /// <param name="noteStep">The note's cycles per sample.</param>
    public void Add(Span<float> block, float noteStep, float gain)
    {
        var step = noteStep * ratio;
        if (step > HighestStep)
        {
            return;
        }

        foreach (ref var sample in block)
        {
            sample += level * gain * wave switch
            {
                Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
                _ => MathF.Sin(phase * MathF.Tau),
            };
            phase = Wrap(phase + step);
        }
    }

    private static float Wrap(float phase) => phase >= 1 ? phase - 1 : phase;

    /// <summary>A ramp whose jump is rounded over two samples, which removes the harsh aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        var after = Math.Max(1 - phase / step, 0);
        var before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
