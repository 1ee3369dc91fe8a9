namespace Orvanta.Content;

/// <summary>A string as a loop of samples that is set off with a burst and mellows on every round.</summary>
internal sealed class PluckedString
{
    private const float Loudness = 0.6f;

    private readonly float[] loop;
    private readonly float damping;
    private readonly float tuning;
    private int at;
    private float previous;
    private float tunerIn;
    private float tunerOut;

    /// <param name="brightness">The frequency above which the pluck has little energy.</param>
    public PluckedString(float frequency, float brightness, Random random)
    {
        // A high string goes round more often, so it must lose less on each round to ring at all.
        damping = Math.Min(0.5f, 4 / (frequency * MathF.Pow(MathF.Tau * frequency / Mixdown.SampleRate, 2)));

        // Damping delays a little; an all-pass filter supplies the fraction of a sample that keeps the note in tune.
        var period = Math.Max(Mixdown.SampleRate / frequency - damping, 2.5f);
        loop = new float[(int)(period - 0.3f)];
        var fraction = period - loop.Length;
        tuning = (1 - fraction) / (1 + fraction);
        for (var harmonic = 1; harmonic <= Math.Min(loop.Length / 2, 40); harmonic++)
        {
            var above = harmonic * frequency / brightness;
            AddHarmonic(harmonic, 1 / (MathF.Pow(harmonic, 0.8f) * (1 + above * above)), random.NextSingle());
        }

        var scale = Loudness / MathF.Sqrt(loop.Average(sample => sample * sample));
        loop = [.. loop.Select(sample => sample * scale)];
    }

    public void Add(Span<float> block)
    {
        foreach (ref var sample in block)
        {
            var current = loop[at];
            var mellowed = float.Lerp(current, previous, damping);
            tunerOut = tuning * (mellowed - tunerOut) + tunerIn;
            (tunerIn, previous) = (mellowed, current);
            loop[at] = tunerOut;
            at = (at + 1) % loop.Length;
            sample += current;
        }
    }

    private void AddHarmonic(int harmonic, float level, float phase)
    {
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] += level * MathF.Sin(MathF.Tau * ((float)harmonic * i / loop.Length + phase));
        }
    }
}
