namespace Orvanta.Client.UI;

/// <summary>Plays the sounds of the interface.</summary>
public static class UISound
{
    /// <summary>Silent for an empty name, and for controls that show before there is anything to load from.</summary>
    public static void Play(string? soundName)
    {
        if (!string.IsNullOrEmpty(soundName) && ResourceManager.instance.IsInitialized)
        {
            AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, soundName);
        }
    }
}
