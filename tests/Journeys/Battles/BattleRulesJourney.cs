/*
 * Fights four prepared battles and checks what is kept between stages and how many requests follow
 * the end. Each scenario first has Prepare rewrite the saved knight, then hands a Bout to the
 * Campaigner with an EachFrame callback that watches or changes the running battle. Play wraps
 * that callback to count requests and then returns home. The refused result calls Fight directly,
 * because it ends in a message and not in a result to leave.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>What carries from stage to stage, and what each way of ending a battle tells the server.</summary>
public static class BattleRulesJourney
{
    private const int ResultRefusedMessage = 341;
    private const int ThreeStages = 2030;
    private const int OneStage = 2003;
    /// <summary>
    /// The quest whose p_1 is checked as its limit of commands.
    /// </summary>
    private const int Countdown = 4;

    private static PlayerData Me => PlayerData.instance;

    [Journey("battle-rules")]
    public static void WinAndLose(Player player)
    {
        var campaigner = new Campaigner(player);
        CarryThroughStages(player, campaigner);
        FallInBattle(player, campaigner);
        RunOutOfCommands(player, campaigner);
        HaveTheResultRefused(player, campaigner);
    }

    /// <summary>
    /// Starting over clears earlier progress, so each scenario is free of the one before, and
    /// FallInBattle can expect 0 experience.
    /// </summary>
    private static void Prepare(Player player, int questId, int level) =>
        SavedKnight.Rewrite(player, knight => knight.StartOver(EJob.warrior).AtLevel(level).Open(questId));

    private static List<CharacterMain> Standing(QuestBattle battle, UnitKind side) =>
        battle.characList.FindAll(unit => unit.ObjType == side && !unit.IsDead);

    /// <summary>
    /// Both maximums go up together with the HP, so a refill is never above the limit.
    /// </summary>
    private static void MakeEndless(CharacterMain unit) =>
        unit.HP = unit.originalStat.MaxHpMonster = unit.buffedStat.MaxHpMonster = 1_000_000;

    /// <summary>Plays a battle and its result. Gives its report, and the requests sent after its last blow.</summary>
    private static (BoutReport Report, int Requests) Play(Player player, Campaigner campaigner, Bout bout)
    {
        // Counts every /game request since the client started, so only differences between two
        // calls mean anything.
        int Sent() => player.Network.Paths.Count(path => path == "/game");
        int before = 0;
        // The caller's callback runs first, then the count is renewed until the battle has ended.
        // It thus keeps the last number before the end: 7 then and 8 after the wait make 1
        // request.
        BoutReport report = campaigner.Fight(bout with
        {
            EachFrame = battle =>
            {
                bout.EachFrame?.Invoke(battle);
                before = battle.IsBattleEnd ? before : Sent();
            },
        });
        // Gives the result's request time to go out before it is counted.
        player.Wait(5);
        int requests = Sent() - before;
        player.LeaveResult();
        campaigner.ComeHome();
        return (report, requests);
    }

    private static void CarryThroughStages(Player player, Campaigner campaigner)
    {
        Prepare(player, ThreeStages, level: 32);
        int exp = Me.Exp;
        var (opening, closing) = (new Dictionary<int, string>(), new Dictionary<int, string>());
        void Watch(QuestBattle battle)
        {
            if (battle.IsBattleStart)
            {
                // TryAdd keeps a stage's first frame, while the line below overwrites and so keeps
                // its last.
                opening.TryAdd(battle.args.stageNum, Carried(battle));
                closing[battle.args.stageNum] = Carried(battle);
            }

            if (battle is { IsBattleStart: true, CurRound: 1, BattleProcessing: false })
            {
                // One knight falls early, and the first monster is sure to leave a chest.
                battle.args.dropList[DropKey.OfMonster(0, 0)] = OrvantaTable.Quest[ThreeStages].main_story_item;
                // Does nothing when the list holds no priest, so running again on later frames is
                // no trouble.
                battle.characList.Find(unit => unit is { IsKnight: true, JOB: (int)EJob.priest })?.HP = 0;
            }
        }

        var (report, requests) =
            Play(player, campaigner, new Bout(ThreeStages, Tactics.ByHand, player.Seed) { EachFrame = Watch });
        // Stages count from 0. The last part makes sure that something changed during the first
        // stage, or equal texts would prove nothing.
        player.Expect(
            (opening[1], opening[2]) == (closing[0], closing[1]) && opening[0] != opening[1],
            $"each stage to open as the last closed: {string.Join("; ", opening)} after {string.Join("; ", closing)}");
        // A win over three stages must send one request in all, not one for each stage.
        player.Expect(report is { IsWon: true, Fallen: > 0 } && requests == 1 && Me.Exp > exp);
    }

    /// <summary>
    /// Knights are sorted by uid, so a change of order in the lists does not look like a change of
    /// state.
    /// </summary>
    private static string Carried(QuestBattle battle) =>
        $"HP {string.Join(' ', Standing(battle, UnitKind.Knight).OrderBy(unit => unit.Uid).Select(unit => unit.HP))}, "
        + $"fallen {string.Join(' ', battle.deadList.Where(unit => unit.IsKnight).Select(unit => unit.Uid).Order())}, "
        + $"gauge {battle.staffCounter}, chests {string.Join(' ', battle.dropInfo)}";

    /// <summary>
    /// A level 1 knight is sent into a quest that is played at level 32 above, so that the whole
    /// party falls. A defeat must send nothing.
    /// </summary>
    private static void FallInBattle(Player player, Campaigner campaigner)
    {
        Prepare(player, ThreeStages, level: 1);
        var (report, requests) = Play(player, campaigner, new Bout(ThreeStages, Tactics.Auto, player.Seed));
        player.Expect(report is { IsWon: false, Fallen: 4 } && requests == 0 && Me.Exp == 0);
    }

    private static void RunOutOfCommands(Player player, Campaigner campaigner)
    {
        Prepare(player, Countdown, level: 40);
        int commands = 0;
        var (report, requests) = Play(player, campaigner, new Bout(Countdown, Tactics.Auto, player.Seed)
        {
            EachFrame = battle =>
            {
                // Refilled on each frame, so the monsters cannot be beaten and only the command
                // limit can end the battle. Level 40 keeps the knights standing.
                Standing(battle, UnitKind.Monster).ForEach(MakeEndless);
                commands = battle.commandCountUsed;
            },
        });
        player.Expect(report is { IsWon: false, Fallen: 0 } && requests == 0);
        // The last count seen must be the full limit, so the battle ended neither early nor late.
        player.Expect(commands == OrvantaTable.Quest[Countdown].p_1);
    }

    private static void HaveTheResultRefused(Player player, Campaigner campaigner)
    {
        Prepare(player, OneStage, level: 10);
        // The refusal is logged as an error, so it must be allowed before the fight.
        player.AllowErrors(nameof(EReturnCode.RETURN_FAIL));
        int exp = Me.Exp;
        bool isForgotten = false;
        void Forget(QuestBattle battle)
        {
            if (battle.IsBattleStart && !isForgotten)
            {
                // The flag lets the save be edited once only, after the battle has begun. When the
                // result arrives, the server no longer knows of an open battle and refuses it.
                isForgotten = true;
                SavedKnight.Edit(player, knight => knight.ForgetOpenBattle());
            }
        }

        campaigner.Fight(new Bout(OneStage, Tactics.Auto, player.Seed) { EachFrame = Forget });
        player.WaitForText(OrvantaTable.Message.GetString(ResultRefusedMessage, (int)EReturnCode.RETURN_FAIL));
        player.Shot("result-refused");
        player.Tap("confirmButton");
        campaigner.ComeHome();
        // A refused result must pay nothing, and its message must not follow the player home.
        player.Expect(Me.Exp == exp && player.Visible<MsgBox>() is null);
    }
}
