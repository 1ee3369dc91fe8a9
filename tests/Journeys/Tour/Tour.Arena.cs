using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// The arena's lobby with its help, then each of its panels over it: the defence team, the strategy book, the
    /// rankings, the rank levels with their preview and a friendly fight's search.
    /// </summary>
    private void VisitTheArena()
    {
        SavedKnight.Rewrite(player, knight => knight.Cleared(ProgressLock.instance.Ids[ProgressLockType.PvpBtn]));
        player.Befriend("100000101", "100000102");
        SaveADefenceTeam();

        // The hub reads its locks as it opens.
        UICanvasBase.GetUI<MainUI>()!.Open();
        player.Tap("MainUI/btnPvp");
        var lobby = player.WaitFor<UIPVP>();
        player.WaitUntil(() => lobby.IsReady, "the arena's data");
        player.WaitFor<UIHint>();
        Stop("arena-help");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<UIHint>() is null, "the help to close");
        Stop("arena-lobby");

        Shut("arena-team", "Btn_Team", "PVPTeam/ReturnBtn");
        Shut("arena-strategy", "Btn_Strategy", "PVPStrategy/ReturnBtn");
        player.Tap("Btn_Leaderboard");
        Stop("arena-rankings", 1.5f);
        ExpectTheOwnRowInTheListsColumns();
        SeeTheLeadersTeam();
        Escape("PVPLeaderboard/Window/Close");
        player.Tap("Btn_Vyr");
        Stop("arena-ranks", 1.5f);
        player.Tap("PVPPointLevel/PreviewBtn");
        Stop("arena-ranks-preview", 1.5f);
        ExpectACardSizedByWhatItHolds("the rank's well beside the list of every rank", "PVPPointLevel/rankWell");
        Escape("PVPPointLevel/ReturnBtn");
        player.Tap("Btn_FriendlyFight");
        player.Tap("PVPFriendlyFight/InputField");
        player.Type("Leofric");
        player.Press(Key.Enter);
        player.Tap("PVPFriendlyFight/SearchBtn");
        player.WaitForText("Their team is ready");
        Stop("arena-friendly");
        Escape("PVPFriendlyFight/CancelBtn");
        Escape("UIPVP/ReturnBtn");
        player.WaitFor<MainUI>();
    }

    /// <summary>
    /// A ranked fight from the lobby: the versus intro, the fight and its counter, a show, the result, and the lobby
    /// again.
    /// </summary>
    private void FightInTheArena()
    {
        player.Tap("MainUI/btnPvp");
        var lobby = player.WaitFor<UIPVP>();
        player.WaitUntil(() => lobby.IsReady, "the arena's data");
        player.Tap("Btn_Fight");
        player.Tap("confirmButton");
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle, "the arena", 60);
        var duel = (PVPBattle)BattleManager.RunningBattle!;
        player.WaitUntil(() => duel.pvpBattleStartRef?.Node.ActiveInHierarchy == true, "the versus intro", 120);
        Stop("arena-intro", 0.8f);
        player.WaitUntil(() => duel is { IsBattleStart: true, TotalActionCounts: >= 3, IsSkillEffectPlaying: false },
            "the fight", 120);
        Stop("arena-fight");
        player.ExpectTurnRingClearOfTheTotals(duel);
        player.WaitUntil(() => duel.PVPEnd || duel.TotalActionCounts >= PVPBattle.PVP_STAGE_ROUND_1, "the first show", 600);
        if (!duel.PVPEnd)
        {
            Stop("arena-show", 1);
            player.ExpectTurnRingClearOfTheTotals(duel);
        }

        var result = player.WaitForResult();
        ArenaJourney.WaitForTheScoreCounted(player, result, duel.args.pvpOriScore);
        Stop("arena-result", 3);
        ArenaJourney.ExpectTheScoreCounted(player, result, duel.args.pvpOriScore);
        player.LeaveResult();
        var back = player.WaitFor<UIPVP>(60);
        player.WaitUntil(() => back.IsReady && !OrvantaUIRoot.instance.IsOpenLoading, "the lobby again", 60);
        Escape("UIPVP/ReturnBtn");
        player.WaitFor<MainUI>();
    }

    /// <summary>The defence team of the arena's leader, from the magnifier of the rankings' first row.</summary>
    private void SeeTheLeadersTeam()
    {
        player.Tap(Sight.Find("PVPLeaderboard/UserDetailBtn").First(button => Sight.AimAt(button) is not null));
        var details = player.WaitFor<UIUserDetailsPanel>();
        player.WaitUntil(() => details.CurrentDatas.Count == ArenaRules.TeamSize, "the leader's team of five");
        Stop("team-details", 2);
        ExpectSignedImproveLevels();
        player.Press(Key.Escape);
        player.WaitUntilGone<UIUserDetailsPanel>();
    }

    /// <summary>Each weapon's improve level stands beside the improve sign, so that a 0 reads as a level, not a blank.</summary>
    private void ExpectSignedImproveLevels()
    {
        var levels = World.FindAll<UIUserDetailsEquipItem>().SelectMany(static slot => slot.Node.GetAllInChildren<Label>())
            .Where(static label => label.IsRunning && Sight.IsVisible(label.Node) && IsImproveLevel(label.Text))
            .ToList();
        player.Expect(levels.Count > 0 && levels.All(static level => level.Node.Parent!.GetAllInChildren<Image>()
            .Any(sign => sign.Node != level.Node.Parent && sign.ShownSprite is not null && Sight.IsVisible(sign.Node))),
            $"each of the {levels.Count} improve levels of the team's weapons beside the improve sign");
    }

    private static bool IsImproveLevel(string text) => text == "MAX" || (text != "" && text.All(char.IsAsciiDigit));

    /// <summary>Four friends in suits of their own beside the knight, as the lobby needs for all its panels.</summary>
    private void SaveADefenceTeam()
    {
        var worn = new HashSet<int> { Me.Suit };
        var team = new List<string> { Me.Uid };
        foreach (var friend in Me.FriendData.Where(friend => friend.group_id == Me.GroupId))
        {
            if (team.Count < ArenaRules.TeamSize && worn.Add(friend.suit))
            {
                team.Add(friend.user_id);
            }
        }

        player.Request<USetPvpMember, DSetPvpMember>(
            OrvantaMessageMgr.RequestSetPvpMember, new() { MemberList = Orvanta.Client.Foundation.Json.Write(team) });
        Me.PVPData?.ForceUpdate = true;
    }

    /// <summary>
    /// The knight's own row, pinned under the arena's ranking, stands as far in as the list's rows, its name and its
    /// points over the same columns as theirs.
    /// </summary>
    private void ExpectTheOwnRowInTheListsColumns()
    {
        const float MostOff = 4;
        var board = player.Visible<PVPLeaderboard>()!.Node;
        var own = (RectNode)board.FindDeep("SelfObj")!;
        var row = board.FindDeep("ScrollRect")!.GetAllInChildren<PVPLeaderboardObj>()
            .Select(static item => (RectNode)item.Node).First(static node => node.ActiveInHierarchy && node.Name != "EllipsisObj");
        Rect Part(RectNode parent, string id) => ((RectNode)parent.FindDeep(id)!).ScreenArea;
        bool Along(float a, float b) => Math.Abs(a - b) <= MostOff;
        Fault(Along(own.ScreenArea.X, row.ScreenArea.X) && Along(own.ScreenArea.Max.X, row.ScreenArea.Max.X)
            && Along(Part(own, "NameText").X, Part(row, "NameText").X)
            && Along(Part(own, "PointText").Max.X, Part(row, "PointText").Max.X), "arena-rankings",
            $"the own row {own.ScreenArea} in the list's columns, as the row {row.ScreenArea}");
    }
}
