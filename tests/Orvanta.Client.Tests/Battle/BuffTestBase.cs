/*
 * Sets up a small battle for rule tests and offers helpers to write table rows, lay buffs, strike
 * and end actions. The constructor fills the parameter table first, then adds the knight at index
 * 0 and the monster at index 1. Skill must be called before Strike or Cast, since both use the row
 * that it writes. Targets are passed to the battle by index, and EndActionOf reorders the list, so
 * an index is valid only until the next such call. The nested battle replaces what would be shown
 * on screen with lists that a test can read.
 */
using System.Globalization;

namespace Orvanta.Client.Tests;

/// <summary>
/// A knight about to act on a monster, with round numbers and no luck: both have 100 physical attack, 200 magic attack
/// and 1000 hit points, always hit and never strike critically.
/// </summary>
public abstract class BuffTestBase : PlayerTestBase
{
    protected const int SkillId = 1;

    private const string BuffColumns = "id,type,anim,effect,trans,trans_method,trans_prob,trans_turn,trans_type," +
        "cmd_1,cmd_1_val_1,cmd_1_val_2,cmd_1_val_3,cmd_1_val_4,cmd_1_val_5,cmd_1_val_6," +
        "cmd_2,cmd_2_val_1,cmd_2_val_2,cmd_2_val_3,cmd_2_val_4,cmd_2_val_5,cmd_2_val_6";

    /// <summary>
    /// The table is handed over whole for each new buff, so earlier rows are kept here to stay in
    /// it.
    /// </summary>
    private readonly List<string> buffRows = [];

    protected BuffTestBase()
    {
        UseTable<Entity_Parameter>(
        [
            "id,value", "11,1", "12,1", "13,1.5", "14,2", "91,1", "92,3", "93,0.8", "95,0.6", "96,0.5", "97,0.5",
            "98,0.4", "99,0.3", "101,0", "102,-0.8", "103,-0.8", "104,1.1", "105,1.1", "155,-1", "239,-0.8",
            .. Enumerable.Range(1, 10).Select(level => $"FRIENDSHIP_{level},{level * 10}"),
        ]);
        // The units join this battle's list, so it has to exist before AddUnit is called.
        Battle = Node.Create("battle").Add<RulesOnlyBattle>();
        Battle.IsBattleStart = true;
        Knight = AddUnit(UnitKind.Knight);
        Monster = AddUnit(UnitKind.Monster);
    }

    protected RulesOnlyBattle Battle { get; }

    protected CharacterMain Knight { get; }

    protected CharacterMain Monster { get; }

    protected static void AssertHits(DamageData outcome, params double[] expected) =>
        Assert.Equal(expected, outcome.dmgArr.Select(amount => Math.Round(amount, 2)));

    /// <summary>Adds Parameter rows, each written as "id,value".</summary>
    protected void AddParameters(params string[] rows) => UseTable<Entity_Parameter>(
        ["id,value", .. rows, .. OrvantaTable.Parameter.param.Select(row => $"{row.id},{row.value}")]);

    /// <summary>
    /// The unit goes to the end of the list, which leaves the other indexes as they are.
    /// </summary>
    protected CharacterMain AddUnit(UnitKind kind)
    {
        var node = Node.Create("unit", Node.Create("wrapper"));
        node.Add<Animator>();
        node.Add<BattleSkillFxController>();
        var unit = node.Add<CharacterMain>();
        unit.ObjType = kind;
        // Knights get their numbers through the Monster fields too, so both kinds start out equal.
        unit.originalStat = new Stats { PatkMonster = 100, MatkMonster = 200, MaxHpMonster = 1000 };
        // Buffs change this second set of stats, while the original stays the base for working
        // them out again.
        unit.buffedStat = new Stats(unit.originalStat, null);
        unit.HP = 1000;
        Battle.characList.Add(unit);
        return unit;
    }

    /// <summary>Makes the skill being used: a plain physical cut, but for the columns given as "name=value".</summary>
    protected Entity_Skill.Param Skill(string columns = "")
    {
        var cells = new Dictionary<string, string>();
        foreach (string[] cell in $"id={SkillId} dependent=1 damage=1 attribute=2 buff_rate=1 {columns}"
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => cell.Split('=')))
        {
            // The given columns come after the defaults and overwrite them, so "damage=0" replaces
            // "damage=1". A value can hold neither a space nor an equals sign.
            cells[cell[0]] = cell[1];
        }

        // The table then holds this skill alone. Keys and values come out of the dictionary in the
        // same order, so each cell stays under its heading.
        UseTable<Entity_Skill>(string.Join(',', cells.Keys), string.Join(',', cells.Values));
        Battle.curSkillID = SkillId;
        return OrvantaTable.Skill[SkillId];
    }

    /// <summary>Adds a Buff row. A command is written as its id followed by its values.</summary>
    /// <param name="transfer">The columns trans, trans_method, trans_prob, trans_turn and trans_type.</param>
    protected int Buff(string first, string second = "0", bool negative = false, string effect = "",
        string transfer = "0,0,0,0,0", string anim = "", int? id = null)
    {
        // Pads or cuts the command to its id and six values: "2004 -10" becomes
        // "2004,-10,0,0,0,0,0".
        static string Cells(string command) =>
            string.Join(',', command.Split(' ').Concat(Enumerable.Repeat("0", 6)).Take(7));

        // The automatic id is the number of rows plus one, so a caller that passes its own id must
        // keep clear of the numbers that follow.
        id ??= buffRows.Count + 1;
        buffRows.Add(string.Create(CultureInfo.InvariantCulture,
            $"{id},{(negative ? 1 : 0)},{anim},{effect},{transfer},{Cells(first)},{Cells(second)}"));
        UseTable<Entity_Buff>([BuffColumns, .. buffRows]);
        return id.Value;
    }

    /// <summary>
    /// Returns whatever is last in the list. That is the new buff if it was added at the end; if it
    /// was refused, it is an older one, and an empty list throws.
    /// </summary>
    protected BuffData Give(CharacterMain unit, int buffId, int rounds = 9, CharacterMain? source = null)
    {
        Battle.AddBuff(unit, buffId, source, isPermanent: false, rounds);
        return unit.BuffList[^1];
    }

    protected DamageData[] Strike(params CharacterMain[] targets) => Battle.DamageProccesser(SkillId,
        [.. targets.Select(unit => new AtkTargetData { targetType = unit.ObjType, index = IndexOf(unit) })]);

    /// <summary>Strikes, and lays the buffs that go with the blow.</summary>
    protected DamageData[] Cast(params CharacterMain[] targets)
    {
        var outcomes = Strike(targets);
        // The buffs need the outcomes of the blow, so the strike comes first. Both routines then
        // get ten frames, one second in all, to do their work before the outcomes are returned.
        Tasks.Run(Battle.PlayBuffEffect(outcomes, OrvantaTable.Skill[SkillId], Battle.Actor));
        Tasks.Run(Battle.ProcessPermanentTransBuff(outcomes, OrvantaTable.Skill[SkillId], Battle.Actor));
        for (int frame = 0; frame < 10; frame++)
        {
            GameLoop.Step(0.1f);
        }

        return outcomes;
    }

    /// <summary>
    /// Puts the unit at the front, as the one whose action is counted, and refreshes the buffs. The
    /// others keep their order but may change index.
    /// </summary>
    protected void EndActionOf(CharacterMain unit)
    {
        Battle.characList.Remove(unit);
        Battle.characList.Insert(0, unit);
        Battle.RefreshBuffCounter(isJustStart: true);
    }

    private int IndexOf(CharacterMain unit) => Battle.characList.IndexOf(unit);

    /// <summary>A battle without screens, which notes the indicators and the endings that it would show.</summary>
    protected sealed class RulesOnlyBattle : QuestBattle
    {
        public List<string> ShownIndicators { get; } = [];

        public List<string> Endings { get; } = [];

        public bool IsArena { get; set; }

        public override bool IsPVPBattle => IsArena;

        public void AddEffect(string name) => BuffVisuals.buffCache[name] = Node.Create(name).CloneDormant();

        /// <summary>
        /// The amount carries its own sign, so a loss arrives negative and is simply added. No
        /// limit at zero or at the maximum is applied here.
        /// </summary>
        public override void ProcessHPDeltaPort(
            CharacterMain? from_who, int characterIdx, int dmg, bool isHeal, bool isCrit, bool useStatics) =>
            characList[characterIdx].HP += dmg;

        public override Routine WinResult() => End(nameof(WinResult));

        public override Routine LoseResult() => End(nameof(LoseResult));

        public override Routine TransferBattleStage() => End(nameof(TransferBattleStage));

        protected override void ShowOrder(bool isSortedAfresh)
        {
        }

        protected internal override void ShowIndicator(
            int characterIdx, string name, BuffType type, bool instant = true) =>
            ShownIndicators.Add(name);

        /// <summary>
        /// As an iterator, it notes the ending only when the routine is run, not when it is merely
        /// created.
        /// </summary>
        private Routine End(string ending)
        {
            Endings.Add(ending);
            yield break;
        }
    }
}
