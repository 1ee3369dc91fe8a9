namespace Orvanta.Client.Battle;

/// <summary>A breakable scene object. It takes no turns, and breaks when hit by a kind of damage it is weak to.</summary>
public sealed class CharacterUnit : CharacterMain
{
    public List<UnitDestroyData> destroyList = [];
    public int monsterId;

    public bool IsBroken => destroyList.Exists(condition => condition.isEliminated);

    /// <summary>The conditions that a kind of damage can still meet.</summary>
    public IEnumerable<UnitDestroyData> OpenConditions(int attribute) =>
        destroyList.Where(condition => !condition.isEliminated && (int)condition.resistanceType == attribute);
}
