namespace Orvanta.Client.Battle;

/// <summary>Plays a knight's skill sound or cry, in the voice of its gender.</summary>
public sealed class AnimatorSoundKnight : AnimatorSoundMonster
{
    [Authored] public SoundType type;
    [Authored] public SoundGender gender;

    /// <summary>Which sound is played: the clip's own, or a cry.</summary>
    public enum SoundType
    {
        Skills,
        Hurt,
        Death,
    }

    /// <summary>The voice in which the sound was recorded.</summary>
    public enum SoundGender
    {
        None,
        Female,
        Male,
    }

    protected override void PlaySound(Animator animator, StateInfo state, bool isEnter) => Play(
        type switch { SoundType.Hurt => "hurt", SoundType.Death => "death", _ => state.ClipName },
        gender switch { SoundGender.Female => "G", SoundGender.Male => "B", _ => "N" },
        isEnter);
}
