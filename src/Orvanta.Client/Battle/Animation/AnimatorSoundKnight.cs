namespace Orvanta.Client.Battle;

/// <summary>Plays a knight's skill sound or cry, in the voice of its gender.</summary>
public sealed class AnimatorSoundKnight : AnimatorSoundMonster
{
    [Authored] public SoundType type;
    [Authored] public SoundGender gender;

    public enum SoundType
    {
        Skills,
        Hurt,
        Death,
    }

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
