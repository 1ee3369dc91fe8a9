/*
 * Plays one music track at a time, fading the old one out before the next fades in. PlayBgm notes
 * the wanted name and numbers the request, PlayBgmInner loads the clip, and SwitchTo puts it into
 * the channel if the number still holds. The setting and the fade have a tween each, and both
 * write through Mix, which keeps the two factors and sets the channel to their product.
 */
namespace Orvanta.Client.Foundation;

public sealed partial class AudioManager
{
    /// <summary>Music at its loudest setting still leaves room for the effects.</summary>
    public const float MusicHeadroom = 0.6f;

    private const float SwitchFadeSeconds = 1;
    private const float SilenceFadeSeconds = 2;

    private string? currentBgmName;
    /// <summary>
    /// Raised when the wanted track changes. A clip that arrives with an older number is released
    /// unplayed.
    /// </summary>
    private int bgmRequest;
    private Tween? volumeChange;
    private Tween? fade;

    // The setting and the fade are separate factors, so that a change of one never undoes the other.
    private float currentBgmVolume = 1;
    private float fadeLevel;

    public void SetBgmVolume(float volume, float fadeTime = 0)
    {
        volumeChange?.Kill();
        // A setting of 0.5 gives 0.5 × 0.6 = 0.3, and halfway through a fade the channel gets 0.3
        // × 0.5 = 0.15.
        float target = volume * MusicHeadroom;
        if (fadeTime > 0)
        {
            volumeChange = Tweens.Between(currentBgmVolume, target, fadeTime, value => Mix(value, fadeLevel));
        }
        else
        {
            Mix(target, fadeLevel);
        }
    }

    public void PlayBgm(BgmName music) => PlayBgm(music.GetStringValue());

    /// <summary>Fades over to a track, or to silence for none.</summary>
    public void PlayBgm(string? trackName)
    {
        // This is the name last asked for, not the one heard, so a repeated request does not
        // restart a track that is still loading.
        if (trackName == currentBgmName)
        {
            return;
        }

        currentBgmName = trackName;
        bgmRequest++;
        // The running fade may have SwitchTo or UnloadBgm waiting on its end. Completing it brings
        // that step forward, where a plain kill would drop it and the clip it holds.
        fade?.Kill(complete: true);
        if (string.IsNullOrEmpty(trackName))
        {
            FadeTo(0, SilenceFadeSeconds).OnComplete(UnloadBgm);
        }
        else
        {
            PlayBgmInner(trackName, bgmRequest);
        }
    }

    private void PlayBgmInner(string trackName, int request) =>
        ResourceManager.instance.Load<AudioClip>(AB_SOUNDBGM, trackName, (_, _, clip) =>
        {
            if (request != bgmRequest)
            {
                Release(clip);
            }
            else if (fadeLevel > 0)
            {
                FadeTo(0, SwitchFadeSeconds).OnComplete(() => SwitchTo(clip));
            }
            else
            {
                SwitchTo(clip);
            }
        });

    private void SwitchTo(AudioClip? clip)
    {
        // Unloading reads the old clip from the channel, so it must come before the new one is put
        // there.
        UnloadBgm();
        audioSourceSoundBgm_0.Clip = clip;
        audioSourceSoundBgm_0.Play();
        FadeTo(1, SwitchFadeSeconds);
    }

    private void UnloadBgm()
    {
        Release(audioSourceSoundBgm_0.Clip);
        audioSourceSoundBgm_0.Clip = null;
    }

    private static void Release(AudioClip? track)
    {
        if (track != null)
        {
            ResourceManager.instance.Unload(AB_SOUNDBGM, track.Name);
        }
    }

    private Tween FadeTo(float level, float seconds)
    {
        fade?.Kill();
        // Starts from the present level, so a fade that is cut short turns round without a jump.
        // The volume is read at each step, so a change of the setting meanwhile is kept.
        return fade = Tweens.Between(fadeLevel, level, seconds, value => Mix(currentBgmVolume, value));
    }

    private void Mix(float volume, float level)
    {
        (currentBgmVolume, fadeLevel) = (volume, level);
        audioSourceSoundBgm_0.Volume = volume * level;
    }
}
