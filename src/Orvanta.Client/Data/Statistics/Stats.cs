using System.Runtime.CompilerServices;

namespace Orvanta.Client.Data;

/// <summary>
/// The combat numbers of a knight, a monster or a scene object. Nothing here ever takes a buff off again, so buffs go
/// on a fresh copy. It is a record only to have the compiler copy its many fields; it compares by identity.
/// </summary>
public sealed partial record Stats : AttributesStats
{
    public const int NoDamageAttributeChange = -1;

    private const int DefaultSkillCountLimit = 7;

    private static readonly Entity_Character.Param NoLevel = new();

    public int Level;

    /// <summary>The highest skill cost that the unit may pay.</summary>
    public int SkillCountLimit = DefaultSkillCountLimit;

    /// <summary>Buff commands that have no effect on the unit.</summary>
    public List<int> InvalidCommands = [];

    /// <summary>The kind of damage forced on the unit's attacks.</summary>
    public int DamageAttributeChange = NoDamageAttributeChange;

    /// <summary>Rounds added to the buffs that the unit casts.</summary>
    public int BuffRoundAdd;

    private readonly Dictionary<BuffCommand, Dictionary<int, BaseCommandCache>> stores = [];
    private readonly Dictionary<BuffCommand, Dictionary<int, BaseCommandCache>> lastingStores = [];
    private Entity_Parameter? _pTable;

    public Stats()
    {
    }

    /// <summary>A working copy of <paramref name="refStats"/>, without what battle commands have put on it.</summary>
    /// <param name="curStats">The working copy that this one replaces, and whose lasting stores it takes over.</param>
    public Stats(Stats? refStats, Stats? curStats)
        : this(refStats ?? new Stats())
    {
        TatkDmgOutput = 0;
        PhyDmgBounceBackPer = PhyDmgBounceBackVal = MagDmgBounceBackPer = MagDmgBounceBackVal = 0;
        SkillCountLimit = DefaultSkillCountLimit;
        InvalidCommands = [];
        DamageAttributeChange = NoDamageAttributeChange;
        BuffRoundAdd = 0;
        stores = [];
        lastingStores = refStats is null || curStats is null ? [] : curStats.lastingStores;
    }

    /// <summary>The Character row of the level; all zeros until a level is set.</summary>
    public Entity_Character.Param Param { get; private set; } = NoLevel;

    public Entity_Parameter ParameterTable => _pTable ??= OrvantaTable.Parameter;

    /// <summary>The commands whose stores pass from one working copy to the next.</summary>
    private static ReadOnlySpan<BuffCommand> LastingCommands => [BuffCommand.Curse, BuffCommand.Respawn];

    /// <summary>The records of one persistent buff command, by the unique index of their buffs.</summary>
    public Dictionary<int, BaseCommandCache> CommandStore(BuffCommand command)
    {
        var home = LastingCommands.Contains(command) ? lastingStores : stores;
        if (!home.TryGetValue(command, out var store))
        {
            store = home[command] = [];
        }

        return store;
    }

    public void UpdateStats(int level, EJob job)
    {
        var row = OrvantaTable.Job[(int)job];
        StrJob = row.atk + 1;
        IntJob = row.matk + 1;
        VitJob = row.constitution + 1;
        MenJob = row.mp + 1;
        SpdJob = row.speed + 1;
        DexJob = row.dex + 1;
        ResistanceJob = row.Resistances();
        LevelSet(level);
    }

    public void LevelSet(int newLevel)
    {
        Param = OrvantaTable.Character[newLevel];
        Level = newLevel;
    }

    public bool Equals(Stats? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() =>
        "===========Stats===========" +
        $"\n[Str]: StrJob({StrJob}) + base.Str({Str})) = {StrImprove}" +
        $"\n[Int]: IntJob({IntJob}) + base.Int({Int})) = {IntImprove}" +
        $"\n[Vit]: VitJob({VitJob}) + base.Vit({Vit})) = {VitImprove}" +
        $"\n[Men]: MenJob({MenJob}) + base.Men({Men})) = {MenImprove}" +
        $"\n[Spd]: SpdJob({SpdJob}) + base.Spd({Spd})) = {SpdImprove}" +
        $"\n[Dex]: DexJob({DexJob}) + base.Dex({Dex})) = {DexImprove}" +
        $"\n[Hp]: (Level({Param.hp}) + Equipment({MaxHpEquipment})) * Vit({VitImprove}) = {MaxHp}" +
        $"\n[Atk]: (Level({Param.atk}) + Equipment({PatkEquipment})) * StrImprove({StrImprove}) = {Patk}" +
        $"\n[Matk]: (Level({Param.matk}) + Equipment({MatkEquipment})) * Int({IntImprove}) = {Matk}" +
        $"\n[Will]: (Level({Param.willpower}) + Equipment({WillpowerEquipment})) * Men({MenImprove}) = {WillPower}" +
        $"\n[Action]: (Level({Param.action}) + Equipment({ActionEquipment})) * Spd({SpdImprove}) = {Action}" +
        $"\n[Dodge]: (Level({Param.dodge}) + Equipment({DodgeEquipment})) * Dex({DexImprove}) = {Dodge}" +
        $"\n[Block]: (Level({Param.block}) + Equipment({BlockEquipment})) * Dex({DexImprove}) = {Block}" +
        $"\n[Insight]: Level({Param.hit_rate}) + Equipment({InsightEquipment}) = {Insight}" +
        $"\n[CriticalChance]: Level({Param.cri}) + Equipment({CriticalChanceEquipment}) = {CriticalChance}";
}
