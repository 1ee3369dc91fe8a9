namespace Orvanta.Client.Battle;

/// <summary>One chosen target of a skill.</summary>
public sealed class AtkTargetData
{
    public UnitKind targetType;

    /// <summary>Into the scene objects for that kind of target, else into the action order.</summary>
    public int index;

    /// <summary>Who stood at the index when the skill was resolved; none for a scene object.</summary>
    public CharacterMain? unit;

    /// <summary>Added to the critical chance against this target; 1 makes the hit critical.</summary>
    public float forceCritPer;
    public float forceLifeStealPer;
}
