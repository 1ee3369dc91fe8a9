namespace Orvanta.Client.Battle;

/// <summary>A scene object, which takes no turns and breaks when hit by a kind of damage it is weak to.</summary>
public sealed class CharacterUnit : CharacterMain
{
    public List<UnitDestroyData> destroyList = [];
    public int monsterId;

    public bool IsBroken => destroyList.Exists(condition => condition.isEliminated);

    /// <summary>An object's resistances are counts: each whole point is one condition of that kind.</summary>
    public void Setup(Entity_Monster.Param row, int slot)
    {
        monsterId = row.id;
        ObjType = UnitKind.SceneObject;
        PosIndex = slot;
        AiList = AiSet.AllOf(row);
        originalStat = new Stats();
        buffedStat = new Stats { MaxHpMonster = row.hp };
        float[] counts = row.Resistances().ToArray();
        destroyList =
        [
            .. from count in counts.Index()
               from kind in Enumerable.Repeat(RisistanceType.hit + count.Index, Math.Max(0, (int)count.Item))
               select new UnitDestroyData { resistanceType = kind },
        ];
    }

    /// <summary>The conditions that a kind of damage can still meet.</summary>
    public IEnumerable<UnitDestroyData> OpenConditions(int attribute) =>
        destroyList.Where(condition => !condition.isEliminated && (int)condition.resistanceType == attribute);
}
