namespace Orvanta.Client.Battle;

/// <summary>
/// One skill's hits while they land. It holds the units themselves, as the winning blow reorders the list that the
/// damage records point into.
/// </summary>
/// <param name="Actor">The unit whose turn it is.</param>
/// <param name="Source">The actor, or else the hero or the scene object that deals the hits.</param>
internal sealed record Volley(
    Entity_Skill.Param Skill,
    Entity_PoseDialog.Param Pose,
    CharacterMain Actor,
    CharacterMain Source,
    List<CharacterMain> Targets)
{
    /// <summary>The one target that may thank a healer.</summary>
    public CharacterMain? Spokesman { get; } = Targets.ElementAtOrDefault(Rng.Cosmetic.Next(Targets.Count));

    /// <summary>The first target to reach the lowest share of hit points: the one whose bar is shown.</summary>
    public CharacterMain? Weakest { get; private set; }

    public float WeakestShare { get; private set; } = float.MaxValue;

    public float WeakestShareBefore { get; private set; }

    public void NoteHit(CharacterMain target)
    {
        if (target.HpShare < WeakestShare)
        {
            (Weakest, WeakestShare, WeakestShareBefore) = (target, target.HpShare, target.oldHpPercent);
        }
    }
}
