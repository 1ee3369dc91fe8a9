/*
 * Plays effects, voices and loops, each kind on its own channel, with clips loaded on request.
 * Requests by SoundABName are first turned into a bundle name; then LoadClip fetches the clip and
 * drops it if the request is out of date by then. The effect and voice channels are each run by a
 * Line, while the loop has its own request number. Clips played once are handed to
 * StartUnloadAudio, but a loop's clip is held until the loop is replaced or stopped. OnCreated
 * adds the channels to the node and applies the saved volumes.
 */
namespace Orvanta.Client.Foundation;

/// <summary>Plays every sound of the game. Clips are loaded when first needed, and most are let go after use.</summary>
public sealed partial class AudioManager : TSingleton<AudioManager>
{
    public const string AB_SOUNDBGM = "soundbgm/pack";
    public const string AB_SOUNDFX_CHARA_MONSTER = "soundfx_chara_monster/pack";
    public const string AB_SOUNDFX_ENV = "soundfx_env/pack";
    public const string AB_SOUNDFX_UI = "soundfx_ui/pack";
    public const string AB_SOUNDFX_TUTORIAL = "soundfx_tutorial/pack";
    public const string AB_SOUNDFX_NPC = "soundfx_npc/pack";
    public const string AB_SOUNDFX_BATTLE = "soundfx_battle/pack";

    /// <summary>The unload delay of a clip that stays loaded.</summary>
    public const float KeepLoaded = -1;

    private readonly Line effect = new();
    private readonly Line voice = new();
    private float currentSoundFxVolume = 1;
    private float currentSoundFxDialogVolume = 1;
    /// <summary>
    /// What the loop channel holds, kept because unloading needs both names. Null when there is no
    /// loop.
    /// </summary>
    private (string Bundle, string Asset)? currentLoop;
    /// <summary>
    /// Raised by a new loop and by a stop, so that a clip still loading for an earlier request is
    /// turned away.
    /// </summary>
    private int loopRequest;

    internal AudioChannel audioSourceSoundFx => effect.Channel;

    internal AudioChannel audioSourceSoundFxDialog => voice.Channel;

    internal AudioChannel audioSourceSoundFxLoop { get; } = new() { Loop = true };

    internal AudioChannel audioSourceSoundFxOneShot { get; } = new();

    /// <summary>
    /// Starts silent to agree with fadeLevel, which is 0 until the first track fades in.
    /// </summary>
    internal AudioChannel audioSourceSoundBgm_0 { get; } = new() { Loop = true, Volume = 0 };

    private AudioChannel[] EffectChannels => [audioSourceSoundFx, audioSourceSoundFxLoop, audioSourceSoundFxOneShot];

    public void SetSoundFxVolume(float volume)
    {
        // Remembered as well as applied, because PlaySound and PlaySoundLoop set the channel to
        // this times their own volume: 0.5 × 0.8 gives 0.4.
        currentSoundFxVolume = volume;
        Array.ForEach(EffectChannels, channel => channel.Volume = volume);
    }

    public void SetSoundFxDialogVolume(float volume) =>
        audioSourceSoundFxDialog.Volume = currentSoundFxDialogVolume = volume;

    /// <summary>Leaves the voice channel alone.</summary>
    public void MuteAllAudio(bool mute) =>
        Array.ForEach([.. EffectChannels, audioSourceSoundBgm_0], channel => channel.Mute = mute);

    public void PlayOneShotSound(SoundABName kind, string soundName, float volume = 1)
    {
        // Seconds to hold the clip beyond its length: a SoundFxCharaMonster clip of 2 seconds is
        // unloaded after 2 + 3 = 5, and a kind not named here after 2.
        float unloadDelay = kind switch
        {
            SoundABName.SoundFxUI => KeepLoaded,
            SoundABName.SoundFxCharaMonster => 3,
            _ => 0,
        };
        if (BundleOf(kind, nameof(PlayOneShotSound)) is { } bundle)
        {
            PlayOneShotSound(bundle, soundName, volume, unloadDelay);
        }
    }

    /// <summary>Plays over whatever else sounds, as fast as the game runs and at its own pitch.</summary>
    public void PlayOneShotSound(string bundle, string soundName, float volume, float unloadDelay) =>
        LoadClip(nameof(PlayOneShotSound), bundle, soundName, clip =>
        {
            // A paused game still clicks its buttons.
            audioSourceSoundFxOneShot.Speed = Time.Scale > 0 ? Time.Scale : 1;
            // Only the sound's own volume is passed, since SetSoundFxVolume has already put the
            // setting on the channel.
            audioSourceSoundFxOneShot.PlayOnce(clip, volume);
            StartUnloadAudio(bundle, soundName, clip, unloadDelay);
        });

    /// <summary>Replaces what the effect channel plays.</summary>
    public void PlaySound(string bundle, string soundName, float volume, float unloadDelay, Action? onFinish = null) =>
        effect.Play(nameof(PlaySound), bundle, soundName, currentSoundFxVolume * volume, unloadDelay, onFinish);

    /// <summary>Replaces what the voice channel plays.</summary>
    public void PlaySoundDialog(
        string bundle, string soundName, float volume, float unloadDelay, Action? onFinish = null) => voice.Play(
            nameof(PlaySoundDialog), bundle, soundName, currentSoundFxDialogVolume * volume, unloadDelay, onFinish);

    public void StopSound() => effect.Stop();

    public void StopSoundDialog() => voice.Stop();

    /// <summary>There is one loop at a time.</summary>
    public void PlaySoundLoop(SoundABName kind, string soundName, float volume = 1)
    {
        if (BundleOf(kind, nameof(PlaySoundLoop)) is not { } bundle)
        {
            return;
        }

        // Taken only once the bundle is known, so a request with an undefined kind leaves the
        // present loop and any loading one alone.
        int request = ++loopRequest;
        LoadClip(nameof(PlaySoundLoop), bundle, soundName, isWanted: () => request == loopRequest, play: clip =>
        {
            // The old loop sounds until the new clip is here. It must be unloaded before
            // currentLoop is overwritten, or its names would be lost.
            UnloadSoundFxLoop();
            currentLoop = (bundle, soundName);
            audioSourceSoundFxLoop.Volume = currentSoundFxVolume * volume;
            audioSourceSoundFxLoop.Clip = clip;
            audioSourceSoundFxLoop.Play();
        });
    }

    public void StopSoundLoop()
    {
        // Needed even when nothing plays yet: a loop that is still loading would otherwise start
        // after the stop.
        loopRequest++;
        UnloadSoundFxLoop();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // An object that is not the singleton's instance adds no channels and applies no settings.
        if (!IsInstance)
        {
            return;
        }

        Array.ForEach([.. EffectChannels, audioSourceSoundFxDialog, audioSourceSoundBgm_0], each => Node.Add(each));
        // Nothing is heard yet, as fadeLevel is 0. This stores the volume that the first fade-in
        // will use.
        SetBgmVolume(OrvantaSettingsBase.BgmVolume);
        SetSoundFxVolume(OrvantaSettingsBase.SoundFxVolume);
        SetSoundFxDialogVolume(OrvantaSettingsBase.SoundFxDialogVolume);
    }

    /// <summary>
    /// The bundle's name is the string value attached to the enum member. A number outside the enum
    /// is logged under the caller's name and gives null, on which the callers play nothing.
    /// </summary>
    private static string? BundleOf(SoundABName kind, string operation)
    {
        if (!Enum.IsDefined(kind))
        {
            Log.Error($"{operation}: 錯誤soundABName={kind}");
            return null;
        }

        return kind.GetStringValue();
    }

    /// <param name="isWanted">Asked when the clip arrives: a later request may have overtaken this one.</param>
    private static void LoadClip(
        string operation, string bundle, string soundName, Action<AudioClip> play, Func<bool>? isWanted = null)
    {
        // A request made too early is dropped, not queued, and its play callback never runs.
        if (!ResourceManager.instance.IsInitialized)
        {
            Log.Warning($"{operation}: ResourceManager is not initialized");
            return;
        }

        ResourceManager.instance.Load<AudioClip>(bundle, soundName, (_, _, clip) =>
        {
            // Tested before isWanted, so that a clip which was never loaded is not unloaded
            // either.
            if (clip == null)
            {
                Log.Error($"Sound name = {soundName}, not found");
            }
            else if (isWanted?.Invoke() == false)
            {
                // Whoever plays a clip sees to its release; one that is not played has to be given
                // back here.
                ResourceManager.instance.Unload(bundle, soundName);
            }
            else
            {
                play(clip);
            }
        });
    }

    private static void StartUnloadAudio(string bundle, string soundName, AudioClip clip, float delay)
    {
        // Zero counts as a delay and unloads once the clip's length has passed. A negative value,
        // such as KeepLoaded, asks the resource manager to keep the clip.
        if (delay >= 0)
        {
            Tasks.After(clip.Length + delay, () => ResourceManager.instance.Unload(bundle, soundName));
        }
        else
        {
            ResourceManager.instance.Keep(bundle, soundName);
        }
    }

    private void UnloadSoundFxLoop()
    {
        // The channel lets go of the clip before it is unloaded. With no current loop there is
        // nothing more to do, so a repeated call does no harm.
        audioSourceSoundFxLoop.Clip = null;
        if (currentLoop is var (bundle, asset))
        {
            ResourceManager.instance.Unload(bundle, asset);
            currentLoop = null;
        }
    }

    /// <summary>A channel that plays one clip at a time and can tell when it has finished.</summary>
    private sealed class Line
    {
        private TaskHandle? finishWait;
        /// <summary>
        /// Counts stops and not plays. A stop turns away clips that are still loading, but of two
        /// plays with no stop between them both go through, and the later arrival holds the
        /// channel.
        /// </summary>
        private int stops;

        public AudioChannel Channel { get; } = new();

        public void Play(string operation, string bundle, string name, float volume, float delay, Action? onFinish)
        {
            int stopsAtRequest = stops;
            LoadClip(operation, bundle, name, isWanted: () => stops == stopsAtRequest, play: clip =>
            {
                Channel.Volume = volume;
                Channel.Clip = clip;
                Channel.Play();
                StartUnloadAudio(bundle, name, clip, delay);
                if (onFinish != null)
                {
                    // The clip that had this callback pending has just been replaced, so its wait
                    // must not fire during the new one.
                    finishWait?.Stop();
                    finishWait = Tasks.After(clip.Length, onFinish);
                }
            });
        }

        public void Stop()
        {
            // The count stops clips on their way, the empty channel ends the one playing, and the
            // stopped wait keeps onFinish from running. An unload that is already scheduled still
            // comes at its time.
            stops++;
            Channel.Clip = null;
            finishWait?.Stop();
        }
    }
}
