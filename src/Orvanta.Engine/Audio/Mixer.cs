namespace Orvanta.Engine;

/// <summary>Adds up all playing sounds for a device, which pulls them from a thread of its own.</summary>
public sealed class Mixer
{
    /// <summary>The level above which a pile-up of sounds is squeezed rather than clipped.</summary>
    private const float Knee = 0.7f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Set by a host that has a sound device.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Writes the next left and right samples, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Fill(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(frames))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var frame in frames)
        {
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
    }

    internal void Add(Voice voice)
    {
        // Unpacking a long clip would hold up a frame, so it starts a moment late instead.
        if (voice.Clip.IsLong)
        {
            Task.Run(() => Unpack(voice));
        }
        else
        {
            Unpack(voice);
        }
    }

    private static float Limit(float sample)
    {
        float over = Math.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(over / (1 - Knee))), sample);
    }

    /// <summary>Done before the voice joins the mix, because the device's thread cannot afford the pause.</summary>
    private void Unpack(Voice voice)
    {
        voice.Unpack();
        lock (gate)
        {
            voices.Add(voice);
        }
    }
}
