namespace Orvanta.Content;

/// <summary>A hall: eight damped echoes that feed one another.</summary>
internal sealed class Reverb
{
    private const float Brightness = 0.55f;

    /// <summary>Samples; primes, so that the echoes never fall together.</summary>
    private static readonly int[] Delays = [743, 977, 1193, 1433, 1699, 1973, 2251, 2579];

    private readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
    private readonly float[] echoes = new float[Delays.Length];
    private readonly float[] feedback;

    /// <param name="seconds">How long the hall takes to fall to a thousandth.</param>
    public Reverb(float seconds) =>
        feedback = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Mixdown.SampleRate)))];

    /// <summary>Adds the hall's answer to a mono send to interleaved stereo samples.</summary>
    public void Add(float[] send, float[] stereo)
    {
        for (var frame = 0; frame < send.Length; frame++)
        {
            var sum = 0f;
            for (var i = 0; i < lines.Length; i++)
            {
                echoes[i] += Brightness * (lines[i][frame % Delays[i]] * feedback[i] - echoes[i]);
                sum += echoes[i];
                stereo[2 * frame + i % 2] += echoes[i] * 0.4f;
            }

            for (var i = 0; i < lines.Length; i++)
            {
                // The constant keeps a dying tail out of the slow, subnormal numbers.
                var input = ((i & 2) == 0 ? send[frame] : -send[frame]) + 1e-12f;
                lines[i][frame % Delays[i]] = input + echoes[(i + 3) % lines.Length] - sum * 2 / lines.Length;
            }
        }
    }
}
