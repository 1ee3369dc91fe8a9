/*
 * Turns one Monster table row into an enemy. Setup copies its id, slot and AI and has StatsOf
 * convert its numbers into originalStat, while buffedStat starts as an untouched Stats. A tap
 * changes nothing here: it only raises Tapped, so a reaction needs a subscriber.
 */
namespace Orvanta.Client.Battle;

/// <summary>An enemy, built from a row of the Monster table.</summary>
public sealed class CharacterMonster : CharacterMain, ITapHandler
{
    public int monsterId;

    public Signal Tapped { get; } = new();

    public void Setup(Entity_Monster.Param row, int slot, bool isBoss)
    {
        monsterId = row.id;
        ObjType = UnitKind.Monster;
        IsBoss = isBoss;
        PosIndex = slot;
        HpBarLimit = row.hp_count;
        AiList = AiSet.AllOf(row);
        originalStat = StatsOf(row);
        buffedStat = new Stats();
    }

    public void OnTap(PointerEvent e) => Tapped.Raise();

    /// <summary>
    /// Block, hit rate, critical chance and resistances go into the Extra fields, the other combat
    /// numbers into the Monster ones.
    /// </summary>
    private static Stats StatsOf(Entity_Monster.Param row) => new()
    {
        Level = row.level,
        PatkMonster = row.atk,
        MatkMonster = row.matk,
        MaxHpMonster = row.hp,
        WillpowerMonster = row.willpower,
        ActionMonster = row.action,
        DodgeMonster = row.dodge,
        BlockExtra = row.block,
        InsightExtra = row.hit_rate,
        CriticalChanceExtra = row.cri,
        ResistanceExtra = row.Resistances(),
    };
}
