using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>A real battle played by hand, in which nobody gets hurt or falls unless the journey arranges it.</summary>
internal sealed class RiggedBattle
{
    private const int Harmless = 990001;
    private const int MonsterSlam = 30001;
    private const float Plenty = 1_000_000;

    private readonly Player player;

    public RiggedBattle(Player player, int questId)
    {
        this.player = player;
        OrvantaTable.Ai.dicParam[Harmless] = new() { id = Harmless, skill_id_01 = MonsterSlam, skill_prob_01 = 1 };
        var panel = Node.Create("QuestPanel").Add<UIQuestInfo>();
        panel.Set(questId, null, null);
        panel.OnGoBattle(null);
        player.ConfirmTeam();
        BeginStage(0);
    }

    public QuestBattle Battle => player.Battle();

    public List<CharacterMain> Knights => Battle.characList.FindAll(unit => unit.IsKnight && !unit.IsDead);

    public List<CharacterMain> Monsters => Battle.characList.FindAll(unit => unit.IsMonster && !unit.IsDead);

    /// <summary>Disarms the stage's monsters, and waits for a knight's turn.</summary>
    public CharacterMain BeginStage(int stage)
    {
        player.WaitUntil(
            () => BattleManager.RunningBattle is { enemyTotalCount: > 0 } battle && battle.args.stageNum == stage,
            $"stage {stage}");
        foreach (var monster in Monsters)
        {
            monster.AiList = [new AiSet(Harmless, 1, 0)];
            Arm(monster, attack: 0);
            monster.HP = monster.originalStat.MaxHpMonster = monster.buffedStat.MaxHpMonster = Plenty;
        }

        return AwaitOrders();
    }

    /// <summary>Sets a monster's attack. Its blows are sure to land, as are those aimed at it.</summary>
    public static void Arm(CharacterMain monster, float attack)
    {
        foreach (var stats in (Stats[])[monster.originalStat, monster.buffedStat])
        {
            (stats.PatkMonster, stats.MatkMonster, stats.InsightExtra, stats.DodgeMonster) = (attack, attack, 1000, 0);
        }
    }

    /// <summary>Gives the knight whose turn it then is.</summary>
    public CharacterMain AwaitOrders()
    {
        player.WaitUntil(
            () => Battle is { IsBattleStart: true, IsBattleEnd: false, BattleProcessing: false, Actor.IsKnight: true },
            "a knight's turn",
            seconds: 60);
        player.Step(2);
        return Battle.Actor;
    }

    /// <summary>Begins the acting knight's common attack, or else the skill of that id.</summary>
    public void Order(int choice = 0, CharacterMain? target = null)
    {
        Battle.chosenTargetIndex = target?.PosIndex ?? QuestBattle.NoTarget;
        Battle.battleUIRef.skillIdx = choice;
        Battle.CheckSkillAnimationAndGoOn();
    }

    /// <summary>Calls the next hero by its button, and waits until it has left again.</summary>
    public void CallHero()
    {
        Battle.staffCounter = QuestBattle.FullHeroGauge;
        player.Tap("staffBtn");
        player.WaitUntil(() => Battle.BattleProcessing, "the hero");
        AwaitOrders();
    }

    /// <summary>Has these units fall after the coming action, and gives the knight who is next after that.</summary>
    public CharacterMain Fell(params IEnumerable<CharacterMain> units)
    {
        foreach (var unit in units)
        {
            unit.HP = 0;
        }

        Order(target: Monsters.Find(monster => monster.HP > 0));
        return AwaitOrders();
    }

    /// <summary>Gives a unit a trait that is in force at once.</summary>
    public void Give(CharacterMain unit, int buffId)
    {
        Battle.AddBuff(unit, buffId, unit, isPermanent: true, rounds: 0);
        Battle.ImplementBuffEffect_EveryTurn(Battle.characList.IndexOf(unit), unit.BuffList.Count - 1, playHUD: false);
    }
}
