namespace Orvanta.Engine;

/// <summary>
/// One playing of a clip. The game's thread sets it and keeps its clock; the device's thread mixes it.
/// </summary>
internal sealed class Voice(AudioClip clip, float volume)
{
    /// <summary>Frames in each of the overlapping snippets that change a sound's speed at the same pitch.</summary>
    private const int Grain = 1024;

    /// <summary>The most that the gain moves in a frame of sound; a jump would click.</summary>
    private const float GainStep = 1f / 256;

    /// <summary>The clip's, held for as long as this plays: those of a long clip go once no voice holds them.</summary>
    private float[] samples = [];
    private double cursor;
    private float? gain;
    private int grainAge;
    private volatile bool isCut;

    public float ChannelVolume { get; set; }

    public float Pitch { get; set; }

    public float Speed { get; set; }

    public bool Loop { get; set; }

    public float Elapsed { get; private set; }

    /// <summary>By the game's clock. The device may still be playing the last moments.</summary>
    public bool IsStopped { get; private set; }

    public AudioClip Clip => clip;

    public void Unpack() => samples = clip.Samples;

    public void Stop()
    {
        isCut |= !IsStopped;
        IsStopped = true;
    }

    public void Advance(float seconds)
    {
        Elapsed += seconds * Pitch * Speed;
        IsStopped |= !Loop && Elapsed >= clip.Length;
        Elapsed %= clip.Length;
    }

    /// <summary>Adds the next stretch of the sound; false once there is no more of it.</summary>
    public bool MixInto(Span<Vector2> frames)
    {
        var (pitch, speed) = (Pitch, Speed);
        float wanted = isCut || pitch * speed == 0 ? 0 : volume * ChannelVolume;
        float level = gain ?? wanted;
        foreach (ref var frame in frames)
        {
            level += Math.Clamp(wanted - level, -GainStep, GainStep);
            frame += level * (speed == 1 ? FrameAt(cursor) : Stretched(pitch * (1 - speed)));
            cursor += pitch * speed;
        }

        gain = level;
        cursor = Loop ? cursor % clip.Frames : cursor;
        return isCut ? level > 0 : cursor < clip.Frames;
    }

    /// <summary>
    /// Two heads drift from the cursor at the sound's own pace, each jumping back while it is faded out.
    /// </summary>
    private Vector2 Stretched(float drift)
    {
        grainAge = (grainAge + 1) % Grain;
        int first = grainAge - (Grain / 2);
        int second = ((grainAge + (Grain / 2)) % Grain) - (Grain / 2);
        return Vector2.Lerp(
            FrameAt(cursor + (first * drift)), FrameAt(cursor + (second * drift)), Math.Abs(first) * 2f / Grain);
    }

    private Vector2 FrameAt(double position)
    {
        int index = (int)Math.Floor(position);
        return Vector2.Lerp(Frame(index), Frame(index + 1), (float)(position - index));
    }

    private Vector2 Frame(int index)
    {
        index = Loop ? (index + clip.Frames) % clip.Frames : index;
        return (uint)index < clip.Frames ? new Vector2(samples.AsSpan(index * 2)) : Vector2.Zero;
    }
}
