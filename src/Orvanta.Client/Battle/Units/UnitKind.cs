namespace Orvanta.Client.Battle;

/// <summary>The side that a unit is on. An opposing player's knights count as monsters.</summary>
public enum UnitKind
{
    Knight = 0,
    Monster = 1,
    SceneObject = 2,
}
