namespace Orvanta.Engine;

/// <summary>
/// Plays one clip at a time, and any number of one-shots over it. It keeps real time by itself, so that it starts and
/// stops at the same moments with or without a sound device. Switching it off stops it.
/// </summary>
public sealed class AudioChannel : Component
{
    private readonly List<Voice> voices = [];
    private Voice? main;

    /// <summary>Changing the clip stops the one that plays.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                main?.Stop();
            }

            field = value;
        }
    }

    [Authored]
    public float Volume { get; set; } = 1;

    /// <summary>As on a tape: 2 is twice as fast and an octave higher.</summary>
    [Authored]
    public float Pitch { get; set; } = 1;

    /// <summary>How fast the sound passes, without changing its pitch; 0 holds it.</summary>
    [Authored]
    public float Speed { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool Mute { get; set; }

    /// <summary>Whether the clip plays whenever the channel is switched on.</summary>
    [Authored]
    public bool AutoPlay { get; set; }

    /// <summary>Holds all of the channel's sounds where they are, until it is cleared or another starts.</summary>
    public bool IsPaused { get; set; }

    public bool IsPlaying => !IsPaused && voices.Exists(static voice => !voice.IsStopped);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        main?.Stop();
        main = Clip is null ? null : Start(Clip, 1, Loop);
    }

    /// <summary>Plays a clip once, on top of whatever else the channel plays.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1) => Start(clip, volume, loop: false);

    public void Stop()
    {
        voices.ForEach(static voice => voice.Stop());
        voices.Clear();
        main = null;
    }

    protected override void OnActivated()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnLateFrame()
    {
        main?.Loop = Loop;
        foreach (var voice in voices)
        {
            Tune(voice);
            voice.Advance(Time.RealDelta);
        }

        voices.RemoveAll(static voice => voice.IsStopped);
    }

    protected override void OnDeactivated() => Stop();

    private Voice? Start(AudioClip clip, float volume, bool loop)
    {
        if (!IsRunning || clip.Frames == 0)
        {
            return null;
        }

        IsPaused = false;
        var voice = new Voice(clip, volume) { Loop = loop };
        Tune(voice);
        voices.Add(voice);
        Mixer.Current?.Add(voice);
        return voice;
    }

    private void Tune(Voice voice)
    {
        voice.ChannelVolume = Mute ? 0 : Math.Clamp(Volume, 0, 1);
        voice.Pitch = Math.Max(Pitch, 0);
        voice.Speed = IsPaused ? 0 : Math.Max(Speed, 0);
    }
}
