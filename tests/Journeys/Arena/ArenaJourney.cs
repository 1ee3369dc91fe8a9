using System.Collections.Concurrent;
using System.Globalization;
using Orvanta.Client.Avatar;
using Orvanta.Client.Battle;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// The arena from the hub: a defence team of three and then of four turned away, a friend in the knight's own suit turned
/// away, the team of five saved; the strategy book with its locked rounds, a round changed and saved; the rankings, where
/// another grade is fetched once and the own grade comes back without a request; the rank levels and their preview; a
/// friendly opponent found by name; a ranked start that the arena refuses, which leaves all as it was. After a restart
/// the defence team and the strategy are still those saved.
/// </summary>
public static class ArenaJourney
{
    private const string Name = "arena";
    private const string Leofric = "100000101";
    private const string Hob = "100000102";

    private static PlayerData Me => PlayerData.instance;

    [Journey(Name)]
    public static void SetUpAndClimb(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids.GetValueOrDefault(ProgressLockType.PvpBtn))
            .WithCoins(ItemCoinType.diamondFree, 600));
        player.ComeBack();
        player.Befriend(Leofric, Hob);
        var sent = player.Network.WatchModes();

        var lobby = OpenLobby(player);

        // The arena's help opens by itself the first time.
        player.WaitFor<UIHint>();
        player.Shot("arena-help");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<UIHint>() is null, "the help to close");
        float BottomOf(Node node) => ((RectNode)node).ScreenArea.Min.Y;
        var emblemWell = Sight.Find("Btn_Vyr").First(Sight.IsVisible).Parent!;
        var lastCard = Sight.Find("CountText").First(Sight.IsVisible).Parent!;
        player.Expect(Math.Abs(BottomOf(emblemWell) - BottomOf(lastCard)) < 8, "the emblem's well as tall as the cards beside it");
        player.Shot("arena-lobby");
        ExpectHeading(player, "LeadersPanel", "Arena points");
        player.Expect(lobby.PVPData.MemberList.Count == 3, "a new knight's team of three");
        player.Tap("Btn_Fight");
        player.Dismiss("needs five");

        // A door elsewhere, such as a result screen's "again", says so too.
        ScreenRoutes.Go(ScreenRoutes.Duels);
        player.Dismiss("needs five");

        ChooseTheDefenceTeam(player, lobby);
        PlanTheRounds(player, lobby, sent);
        LookAtTheRankings(player, sent);
        LookAtTheRanks(player);
        FindAFriendlyOpponent(player, sent);

        // A refused start says why, and the lobby stays as it was with nothing spent.
        var used = Me.PvpQuestCount.GetValueOrDefault(QuestRules.ArenaQuestId);
        player.WithRefusal(MessageMode.U_START_PVP, EReturnCode.PVP_NOTOPENED, () =>
        {
            player.Tap("Btn_Fight");
            player.WaitForText("It uses one of today's free fights");
            player.Tap("confirmButton");
            player.Dismiss("The arena is not open yet");
        });
        player.Expect(Me.PvpQuestCount.GetValueOrDefault(QuestRules.ArenaQuestId) == used, "no free fight spent");
        player.Expect(player.Visible<UIPVP>() is not null, "the lobby still open");
        FightARankedBout(player);
    }

    [Journey(Name, Act = 2)]
    public static void FindTheDefenceTeamKept(Player player)
    {
        player.Launch();
        player.WaitForTitle();
        player.SignIn();
        player.DismissPopUps();
        var lobby = OpenLobby(player);
        player.Expect(lobby.PVPData.MemberList.Count == 5 && lobby.PVPData.MemberList.Contains(Leofric),
            "the saved team after a restart");
        var planned = int.Parse(File.ReadAllText(PlanFile(player)), CultureInfo.InvariantCulture);
        player.Expect(lobby.PVPData.StrategyList.GetValueOrDefault(Hob)?[1] == planned, "Hob's second round kept");
        player.Tap("UIPVP/ReturnBtn");
        player.WaitUntil(() => player.Visible<UIPVP>() is null, "the lobby to close");
        player.WaitFor<MainUI>();
    }

    /// <summary>
    /// A monkey loose in the lobby and its panels, a few spells long: each time a sensible player must find the way
    /// back to a square that is as it should be.
    /// </summary>
    [Journey(Name, Act = 3)]
    public static void LetAMonkeyIn(Player player)
    {
        const int Spells = 4;
        const int ActsPerSpell = 60;
        player.Launch();
        player.WaitForTitle();
        player.SignIn();
        player.DismissPopUps();
        var monkey = new Monkey(player);
        for (var spell = 0; spell < Spells; spell++)
        {
            OpenLobby(player);
            for (var act = 0; act < ActsPerSpell; act++)
            {
                monkey.Act();
            }

            MonkeyJourney.GoHome(player);
            MonkeyJourney.InspectTheSquare(player);
        }
    }

    /// <summary>A ranked fight by the saved plan, after which the lobby comes back with the points that it brought.</summary>
    private static void FightARankedBout(Player player)
    {
        const int Points = 300;
        SavedKnight.Edit(player, knight => knight.WithArenaPoints(Points, 2));
        var plan = Me.PVPData!.StrategyList.ToDictionary(entry => entry.Key, entry => entry.Value.ToList());
        Me.PVPData.ForceUpdate = true;
        player.Tap("UIPVP/ReturnBtn");
        player.WaitFor<MainUI>();
        var lobby = OpenLobby(player);
        player.Expect(lobby.PVPData.Score == Points, $"{Points} points before the fight");
        player.Tap("Btn_Fight");
        player.Tap("confirmButton");
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle, "the arena's battle", 60);
        var duel = (PVPBattle)BattleManager.RunningBattle!;
        player.Expect(plan.All(entry => duel.args.pvpStrategyList.GetValueOrDefault(entry.Key)?.SequenceEqual(entry.Value) == true),
            "the battle by the saved plan");
        player.Expect(duel.args.skillFieldCount == OrvantaTable.PvpRank[2].macro_skill, "the second rank's rounds");
        var result = player.WaitForResult();
        WaitForTheScoreCounted(player, result, duel.args.pvpOriScore);
        player.Shot("arena-result", 2);
        ExpectTheScoreCounted(player, result, duel.args.pvpOriScore);
        player.LeaveResult();
        var back = player.WaitFor<UIPVP>(60);
        player.WaitUntil(() => back.IsReady && !OrvantaUIRoot.instance.IsOpenLoading, "the lobby again", 60);
        player.Expect(back.PVPData.Score != Points, $"new points after the fight, not still {Points}");
        player.WaitUntil(() => player.Sees(Figures.Plain(back.PVPData.Score)), "the new points shown");
        player.Shot("arena-after");
    }

    /// <summary>Waits for the result's arena score to end its count, from the points before the fight to those after.</summary>
    internal static void WaitForTheScoreCounted(Player player, BattleResultUI result, int before) =>
        player.WaitUntil(() => ScoreCounted(result, before).Counted, "the arena score counted");

    /// <summary>
    /// The result's arena score, where its picture is taken, is the points before the fight and the change shown
    /// under it: the total that the lobby shows next, not a figure on the way there.
    /// </summary>
    internal static void ExpectTheScoreCounted(Player player, BattleResultUI result, int before)
    {
        var (counted, fault) = ScoreCounted(result, before);
        player.Expect(counted, fault);
    }

    private static (bool Counted, string Fault) ScoreCounted(BattleResultUI result, int before)
    {
        string Text(string name) => result.Node.FindDeep(name)!.Require<Label>().Text;
        var (total, change) = (Text("PVPTotalPointText"), Text("PVPAddPointText"));
        bool read = int.TryParse(change, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int delta);
        return (read && total == $"{before + delta}", $"the arena score {before} {change} shown as {before + delta}, not {total}");
    }

    /// <summary>A column of figures says what its figures are.</summary>
    private static void ExpectHeading(Player player, string place, string heading) =>
        player.Expect(Sight.Labels().Any(label => label.Text == heading && label.Node.Path.Contains(place)),
            $"the heading {heading} over the figures of {place}");

    private static UIPVP OpenLobby(Player player)
    {
        player.Tap("MainUI/btnPvp");
        var lobby = player.WaitFor<UIPVP>();
        player.WaitUntil(() => lobby.IsReady, "the arena's data");
        return lobby;
    }

    /// <summary>A candidate's row shows the medal of its league, whose tip names the league.</summary>
    private static void SeeALeaguesMedal(Player player)
    {
        int teamId = Me.FriendData.Single(friend => friend.user_id == Leofric).team_id;
        var league = Me.GradeMedalData.Single(team => team.id == teamId);
        player.Tap($"PVPTeam/{Leofric}/GradeMedalImg");
        player.WaitUntil(() => TipUI.instance.IsOn, "the tip of Leofric's league");
        player.WaitForText(league.tips);
        player.Shot("arena-team-medal");
        player.Press(Key.Escape);
        player.WaitUntil(() => !TipUI.instance.IsOn, "the tip closed");
    }

    private static void ChooseTheDefenceTeam(Player player, UIPVP lobby)
    {
        player.Tap("Btn_Team");
        var team = player.WaitFor<PVPTeam>();
        player.WaitUntil(() => team.IsInit, "the candidates");
        SeeALeaguesMedal(player);

        // Friends wear suits of the knight's own closet: Leofric in the knight's suit may not stand beside it, and a
        // team that is short as well hears of the suit first, which the panel is where to mend.
        player.Tap($"PVPTeam/{Leofric}");
        var own = Me.GetSuitIndex(Me.Suit);
        player.Tap($"PVPTeam/{Leofric}/suit{own + 1}");
        player.WaitUntil(() => SuitOf(Leofric) == Me.Suit, "Leofric in the knight's suit");
        player.Tap("PVPTeam/ConfirmBtn");
        player.Dismiss("cannot wear the same suit");

        // The back key says so too, and stays.
        player.Press(Key.Escape);
        player.Dismiss("cannot wear the same suit");
        player.Expect(player.Visible<PVPTeam>() is not null, "the team panel still open");
        var worn = Me.FriendData.Select(friend => friend.suit).Append(Me.Suit).ToHashSet();
        var free = Enumerable.Range(0, SuitGroup.Size).First(number => !worn.Contains(Me.GetSuitKey(EJob.warrior, number)));
        player.Tap($"PVPTeam/{Leofric}/suit{free + 1}");
        player.WaitUntil(() => SuitOf(Leofric) != Me.Suit, "Leofric in a suit of his own");
        player.Tap("PVPTeam/ConfirmBtn");
        player.Dismiss("needs five");
        player.Scroll("PVPTeam/ScrollView", -20);
        player.Tap($"PVPTeam/{Hob}");
        player.Shot("arena-team");
        ExpectWholeRows(player, team);
        player.Tap("PVPTeam/ConfirmBtn");
        player.WaitUntil(() => player.Visible<PVPTeam>() is null, "the team panel to close");
        player.Expect(lobby.PVPData.MemberList.Count == 5, "a team of five saved");
        player.WaitUntil(() => lobby.PVPData.MemberList.TrueForAll(OrvantaResourcePreloader.instance.HasAvatarOf),
            "the new team's knights built ahead of its fight");
    }

    /// <summary>The list of candidates comes to rest on whole rows, at its top and at its end.</summary>
    private static void ExpectWholeRows(Player player, PVPTeam team)
    {
        var scroll = team.Node.FindDeep("ScrollView")!.Require<ScrollView>();
        foreach (float rest in (float[])[1, 0])
        {
            scroll.VerticalNormalizedPosition = rest;
            player.Wait(2);
            var view = scroll.RectNode.ScreenArea;
            var cut = World.FindAll<PVPTeammateObj>().Where(static row => row.Node.ActiveInHierarchy)
                .Select(static row => ((RectNode)row.Node).ScreenArea)
                .Where(row => row.Intersect(view).Height > 0.5f
                    && (row.Y < view.Y - 0.5f || row.Y + row.Height > view.Y + view.Height + 0.5f));
            player.Expect(!cut.Any(), $"no candidate's row cut by the list's edge at rest {rest}, {view}: {string.Join(", ", cut)}");
        }
    }

    private static void PlanTheRounds(Player player, UIPVP lobby, ConcurrentQueue<int> sent)
    {
        var saves = sent.Count(mode => mode == MessageMode.U_SET_PVP_STRATEGY);
        player.Tap("Btn_Strategy");
        player.WaitFor<PVPStrategy>();
        player.WaitUntil(() => sent.Count(mode => mode == MessageMode.U_SET_PVP_STRATEGY) == saves + 1, "the save on opening");
        player.Shot("arena-strategy");

        // The first rank plans two rounds; the third is locked.
        player.Tap($"PVPStrategy/{Hob}/round3");
        player.Dismiss("third round cannot be planned");
        player.Tap($"PVPStrategy/{Hob}/round2");
        player.Wait(0.5f);
        var before = lobby.PVPData.StrategyList[Hob][1];
        var choices = Sight.Find("PVPStrategy/StrategySkillObj").Where(CanTap).ToList();
        player.Expect(choices.Count > 0, "another skill of Hob's to choose");
        player.Tap(choices[0]);
        player.WaitUntil(() => lobby.PVPData.StrategyList[Hob][1] != before, "round 2 changed");
        File.WriteAllText(PlanFile(player), $"{lobby.PVPData.StrategyList[Hob][1]}");
        player.Tap("PVPStrategy/ConfirmBtn");
        player.WaitUntil(() => player.Visible<PVPStrategy>() is null, "the book to close");
        player.Expect(sent.Count(mode => mode == MessageMode.U_SET_PVP_STRATEGY) == saves + 2, "one save on confirming");
    }

    private static void LookAtTheRankings(Player player, ConcurrentQueue<int> sent)
    {
        int Gets() => sent.Count(mode => mode == MessageMode.U_GET_PVP_DATA);
        var gets = Gets();
        player.Tap("Btn_Leaderboard");
        var board = player.WaitFor<PVPLeaderboard>();
        player.WaitUntil(() => board.LeaderboardList.Count >= 50, "fifty places");
        player.Expect(Gets() == gets, "the own grade from the lobby's data");
        player.Shot("arena-rankings");
        ExpectHeading(player, "PVPLeaderboard", "Points");

        player.Tap("PVPLeaderboard/GradeMedalBtn");
        player.Wait(0.5f);
        TapFirst(player, "PVPLeaderboard/SelectMedalPanel/Button");
        player.WaitUntil(() => Gets() == gets + 1, "one request for another grade");
        player.Wait(0.5f);
        TapFirst(player, "PVPLeaderboard/SelectMedalPanel/Button");
        player.WaitUntil(() => board.LeaderboardList.Count >= 50, "the own grade again");
        player.Wait(0.5f);
        player.Expect(Gets() == gets + 1, "no request for the own grade");
        player.Tap("PVPLeaderboard/MedalBlocker");
        player.Wait(0.5f);
        SeeARankedTeamTwice(player, sent);
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<PVPLeaderboard>() is null, "the rankings to close");
    }

    /// <summary>A ranked player's team is fetched on the first look at it and kept by its row for the next.</summary>
    private static void SeeARankedTeamTwice(Player player, ConcurrentQueue<int> sent)
    {
        int Asks() => sent.Count(mode => mode == MessageMode.U_GET_TOP_DETAIL);
        var asks = Asks();

        // The list dragged a few rows on, and let go: the very next tap opens a team.
        player.Drag("PVPLeaderboard/ScrollRect", new Vector2(0, 300));
        player.Wait(2);
        player.WaitUntil(() => Sight.Find("PVPLeaderboard/UserDetailBtn").Any(CanTap), "a ranked team to look at");
        var details = Sight.Find("PVPLeaderboard/UserDetailBtn").First(CanTap);
        for (int look = 0; look < 2; look++)
        {
            player.Tap(details);
            player.WaitFor<UIUserDetailsPanel>();
            player.Press(Key.Escape);
            player.WaitUntil(() => player.Visible<UIUserDetailsPanel>() is null, "the team to close");
        }

        player.Expect(Asks() == asks + 1, $"one request for two looks, not {Asks() - asks}");
    }

    /// <summary>Whether the lines under the emblem leave as much of their well above them as below.</summary>
    private static bool RankLinesCentred()
    {
        const float Slack = 16;
        var well = (RectNode)Sight.Find("PVPPointLevel/RankNameText").Single().Parent!;
        var lines = well.Children.OfType<RectNode>().Where(Sight.IsVisible).ToList();
        float above = well.ScreenArea.Max.Y - lines.Max(line => line.ScreenArea.Max.Y);
        float below = lines.Min(line => line.ScreenArea.Min.Y) - well.ScreenArea.Min.Y;
        return Math.Abs(above - below) < Slack;
    }

    /// <summary>The half beside the emblem ends with the next rank's row at its foot, over the button, not bare under it.</summary>
    private static void ExpectTheRankHalfFilled(Player player)
    {
        const float MostBare = 0.04f;
        var half = ((RectNode)Sight.Find("PVPPointLevel/TipGroup").Single()).ScreenArea;
        var next = ((RectNode)World.Find<PVPPointLevel>()!.Node.FindDeep("NextRankInfo")!).ScreenArea;
        float bare = (next.Y - half.Y) / half.Height;
        player.Expect(bare <= MostBare, $"the next rank's row at the foot of its half, not {bare:P0} of it bare under the row");
    }

    private static void LookAtTheRanks(Player player)
    {
        player.Tap("Btn_Vyr");
        player.WaitFor<PVPPointLevel>();
        player.WaitForText("RANK.2");

        // The page says how many of the strategy's five rounds the rank plans.
        player.Expect(Sight.Find("PVPPointLevel/InfoContentText").Single().Get<Label>()!.Text
            .Contains($"plan {OrvantaTable.PvpRank[1].macro_skill} rounds"), "the rounds that the rank plans");
        ExpectTheRankHalfFilled(player);
        player.Shot("arena-ranks");
        player.TapText("Show every rank");
        player.WaitForText("Hide the ranks");
        player.WaitForText("Legend");
        player.Wait(1);
        player.Expect(RankLinesCentred(), "the rank's lines in the middle of their well once the emblem has gone");
        player.Shot("arena-ranks-preview");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<PVPPointLevel>() is null, "the ranks to close");
    }

    private static void FindAFriendlyOpponent(Player player, ConcurrentQueue<int> sent)
    {
        player.Tap("Btn_FriendlyFight");
        player.WaitFor<PVPFriendlyFight>();
        player.Tap("PVPFriendlyFight/InputField");
        player.Type("Maren");
        player.Press(Key.Enter);
        player.Tap("PVPFriendlyFight/SearchBtn");
        player.WaitForText("No other knight goes by that name");
        player.Tap("PVPFriendlyFight/InputField");
        player.Press(Key.End);
        for (var letter = 0; letter < 5; letter++)
        {
            player.Press(Key.Backspace);
        }

        player.Type("Leofric");
        player.Press(Key.Enter);
        player.Tap("PVPFriendlyFight/SearchBtn");
        player.WaitForText("Their team is ready");
        player.Expect(player.CanTap("PVPFriendlyFight/FightBtn"), "the fight offered");
        player.Shot("arena-friendly");
        player.Expect(!sent.Contains(MessageMode.U_PVP_RESULT), "nothing reported of a fight");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<PVPFriendlyFight>() is null, "the friendly fight to close");
    }

    /// <summary>Where the first act notes the skill that it planned, for the second to look for.</summary>
    private static string PlanFile(Player player) => Path.Combine(player.DataFolder, "..", "arena-plan.txt");

    private static bool CanTap(Node node) => Sight.AimAt(node) is not null;

    /// <summary>Taps the first of these that can be tapped, once one can: the line's indicator covers them until a reply.</summary>
    private static void TapFirst(Player player, string query)
    {
        player.WaitUntil(() => Sight.Find(query).Any(CanTap), $"to be able to tap {query}");
        player.Tap(Sight.Find(query).First(CanTap));
    }

    private static int SuitOf(string uid) => Me.FriendData.Find(friend => friend.user_id == uid)?.suit ?? 0;
}
