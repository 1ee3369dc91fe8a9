namespace Orvanta.Content;

/// <summary>A string as a loop of samples that is set off with a burst and mellows on every round.</summary>
internal sealed class PluckedString
{
    private const float Loudness = 0.6f;

    private readonly float[] loop;
    private readonly float tuning;
    private int at;
    private float previous;
    private float tunerIn;
    private float tunerOut;

    /// <param name="brightness">The frequency above which the pluck has little energy.</param>
    public PluckedString(float frequency, float brightness, Random random)
    {
        // Averaging delays by half a sample; an all-pass filter supplies the fraction that keeps high notes in tune.
        var period = Math.Max(Mixdown.SampleRate / frequency - 0.5f, 2.5f);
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
            var mellowed = (current + previous) / 2;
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
