using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Harness;

/// <summary>The way through a battle, from choosing the party to its result.</summary>
public static class BattleSteps
{
    private const float BattleSeconds = 600;
    private const int SkippedCommands = 20;
    private const int SkippedRounds = 4;

    public static QuestBattle Battle(this Player player) =>
        BattleManager.RunningBattle ?? throw new JourneyException("No battle is running.");

    /// <summary>From the square to the team selection of any open quest, without the map.</summary>
    public static void SetOut(this Player player, int questId)
    {
        ShortcutSteps.QuestPanel(questId).OnClickConfirm(null);
        player.Tap("confirmButton");
        player.WaitForTeamSelection();
    }

    /// <summary>Waits until the party stands on the field and the screen takes taps.</summary>
    public static RoleSelectionUI WaitForTeamSelection(this Player player)
    {
        player.WaitUntil(
            () => player.Visible<RoleSelectionUI>() is { BigLoadingFinish: true } && player.CanTap("confirmBtn"),
            "team selection");
        return player.WaitFor<RoleSelectionUI>();
    }

    /// <summary>Confirms the party, agreeing to a short one if asked.</summary>
    public static void ConfirmTeam(this Player player)
    {
        player.WaitForTeamSelection();
        player.Tap("RoleSelectionUI/confirmBtn");
        player.WaitUntil(
            () => player.CanTap("confirmButton") || player.Visible<RoleSelectionUI>() is null, "the start");
        if (player.CanTap("confirmButton"))
        {
            player.Tap("confirmButton");
        }

        player.WaitUntilGone<RoleSelectionUI>();
    }

    public static BattleResultUI WaitForResult(this Player player)
    {
        player.WaitUntil(() => ShownResult() is not null, nameof(BattleResultUI), BattleSeconds);
        return ShownResult()!;
    }

    /// <summary>The share of the damage that the result shows for a member, once every share has counted up.</summary>
    public static string ShownShare(this Player player, string name)
    {
        static List<BattleResultStatisticsObj> Rows() =>
            [.. Sight.Find("BattleResultStatisticsObj").Select(node => node.Require<BattleResultStatisticsObj>())];
        static string Text(BattleResultStatisticsObj row, string part) =>
            row.Node.FindDeep(part)?.Require<Label>().Text ?? "";

        player.WaitUntil(() => Rows() is { Count: > 0 } rows && rows.All(row => row.FirstTweenDone), "the shares");
        return Text(Rows().First(row => Text(row, "_name") == name), "_perValue");
    }

    /// <summary>Taps through every step of the result, and leaves.</summary>
    public static void LeaveResult(this Player player)
    {
        BattleResultUI result = player.WaitForResult();
        string? Next() =>
            Array.Find(["FinalCut_LeaveBtn", "loseLeaveBtn", "FullScreenSkip", "FullScreenInput"], player.CanTap);
        while (!result.IsDestroyed)
        {
            player.WaitUntil(() => result.IsDestroyed || Next() is not null, "the result to go on");
            if (Next() is { } control)
            {
                player.Tap(control);
            }
        }
    }

    /// <summary>
    /// The last result screen that shows, found among the screens loaded rather than among all the nodes of the world,
    /// which kept a long wait costing nearly as much as the fight that it waited for.
    /// </summary>
    internal static BattleResultUI? ShownResult() => UICanvasBase.LoadedUIs().OfType<BattleResultUI>()
        .LastOrDefault(result => result.IsAlive() && Sight.IsVisible(result.Node));

    /// <summary>Sends a request as the game would, to skip play that another journey covers.</summary>
    public static TReply Request<TRequest, TReply>(
        this Player player, Action<TRequest, Action<TReply>?> send, TRequest request)
        where TReply : DMessageBase
    {
        TReply? reply = null;
        send(request, arrived => reply = arrived);
        player.WaitUntil(() => reply is not null, typeof(TReply).Name);
        player.Expect(reply!.Succeeded, $"{typeof(TReply).Name} to succeed, not {reply.ReturnCode}");
        return reply;
    }

    public static DStartBattle StartQuest(this Player player, int questId) =>
        player.Request<UStartBattle, DStartBattle>(
            OrvantaMessageMgr.RequestStartBattle, new() { QuestId = questId, MinusCount = false });

    /// <summary>Reports a quest as won without fighting it.</summary>
    public static void SkipQuest(this Player player, int questId)
    {
        player.StartQuest(questId);
        player.Request<UBattleResult, DBattleResult>(OrvantaMessageMgr.RequestBattleResult, new()
        {
            QuestId = questId,
            DestroyField = "[]",
            MemberList = Json.Write((string[])[PlayerData.instance.Uid]),
            DeathList = "[]",
            Data = WonLog(questId),
        });
    }

    /// <summary>
    /// The log of a battle that felled the quest's monsters in a few commands, as a win of it reports: the server takes
    /// an island's clear only with such a log.
    /// </summary>
    private static string WonLog(int questId)
    {
        var quest = OrvantaTable.Quest[questId];
        long hp = new[] { quest.scene_id_01, quest.scene_id_02, quest.scene_id_03 }.Where(id => id != 0)
            .Select(OrvantaTable.Scene.Get)
            .OfType<Entity_Scene.Param>().Sum(scene => TeamQuestRules.TotalHp(scene, OrvantaTable.Monster));
        return Json.Write(new Dictionary<string, long>
        {
            ["quest_id"] = questId,
            ["total_user_dmg"] = hp,
            ["total_mon_dmg"] = 0,
            ["onetime_dmg"] = 0,
            ["total_round"] = SkippedRounds,
            ["total_command"] = SkippedCommands,
        });
    }
}
