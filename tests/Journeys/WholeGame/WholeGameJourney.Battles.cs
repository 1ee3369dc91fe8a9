using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

// The day's battles beside the story: a fight in the arena, a floor of the tower, the island and the quest board.
public sealed partial class WholeGameJourney
{
    private const int FirstFloor = 8001;
    private const int Bellspire = 101;
    private const int BoardQuest = 1001;
    private const int FirstIsland = 6001;
    private const int MostTeamScrolls = 4;
    private const float TeamScrollSteps = 5;

    /// <summary>Fills the defence team with friends once there are enough, then fights the day's free fight.</summary>
    private void FightInTheArena()
    {
        var lobby = OpenTheArena();
        if (lobby.PVPData.MemberList.Count < ArenaRules.TeamSize)
        {
            FillTheDefenceTeam(lobby);
        }

        if (lobby.PVPData.MemberList.Count == ArenaRules.TeamSize)
        {
            ledger.Pays($"the arena's fight of day {day}", () =>
            {
                player.Tap("Btn_Fight");
                player.Tap("confirmButton");
                player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle, "the arena's battle", 60);
                player.LeaveResult();
                var back = player.WaitFor<UIPVP>(60);
                player.WaitUntil(() => back.IsReady && !OrvantaUIRoot.instance.IsOpenLoading, "the lobby again", 60);
            });
        }

        player.Tap("UIPVP/ReturnBtn");
        player.WaitUntilGone<UIPVP>();
        player.WaitFor<MainUI>();
    }

    private UIPVP OpenTheArena()
    {
        player.Tap("MainUI/btnPvp");
        var lobby = player.WaitFor<UIPVP>();
        player.WaitUntil(() => lobby.IsReady, "the arena's data");
        CloseHelp();
        return lobby;
    }

    /// <summary>Takes friends into the team, each in a suit that nobody else in it wears, until it has five.</summary>
    private void FillTheDefenceTeam(UIPVP lobby)
    {
        player.Tap("Btn_Team");
        var team = player.WaitFor<PVPTeam>();
        player.WaitUntil(() => team.IsInit, "the candidates");
        var chosen = new HashSet<string>(lobby.PVPData.MemberList);
        List<FriendData> Candidates() => Me.FriendData.Where(friend => !chosen.Contains(friend.user_id))
            .Where(friend => player.CanTap($"PVPTeam/{friend.user_id}")).ToList();

        // The list shows a few whole rows, the team's own first, so the other friends come into view further down.
        for (int scrolls = 0; chosen.Count < ArenaRules.TeamSize && scrolls <= MostTeamScrolls; scrolls++)
        {
            if (scrolls > 0)
            {
                player.Scroll("PVPTeam/ScrollView", -TeamScrollSteps);
            }

            player.WaitUntil(() => Candidates().Count > 0, "the candidates to take taps");
            foreach (var friend in Candidates().Take(ArenaRules.TeamSize - chosen.Count))
            {
                player.Tap($"PVPTeam/{friend.user_id}");
                chosen.Add(friend.user_id);
            }
        }

        player.Tap("PVPTeam/ConfirmBtn");
        player.WaitUntil(() => player.Visible<PVPTeam>() is null, "the team panel to close");
    }

    /// <summary>Climbs the Bellspire as far as the party goes, past the lower floors when a skip is offered.</summary>
    private void ClimbTheTower()
    {
        ChallengeIslandJourney.OpenTheChallenge(player);
        CloseHelp();
        int floor = Me.RecordData.Challenge.GetValueOrDefault(Bellspire)?.quest ?? FirstFloor;
        ledger.Pays($"the Bellspire from floor {floor - FirstFloor + 1}", () =>
        {
            player.Tap($"tower{Bellspire}/StageBtn");
            player.Tap("_infoPanel/_confirmBtn");
            player.Tap("confirmButton");
            player.WaitUntil(
                () => player.CanTap("skipPanel/ConfirmBtn") || player.Visible<RoleSelectionUI>() is not null,
                "the skip or the party");
            if (player.CanTap("skipPanel/ConfirmBtn"))
            {
                player.Tap("skipPanel/ConfirmBtn");
                player.WaitForText("floors settled.");
                player.Tap("skipResult/ConfirmBtn");
                player.Tap("_infoPanel/_confirmBtn");
            }

            ChallengeIslandJourney.ChooseParty(player);
            player.ConfirmTeam();
            player.FightToResult();
            player.LeaveResult();
            ChallengeIslandJourney.OpenedAgain(player);
        });
        CloseByBackKey<UIChallenge>();
        player.WaitFor<MainUI>();
    }

    /// <summary>Fights the island's furthest open stage, turning the map's pages up to it.</summary>
    private void RunTheIsland()
    {
        player.Tap("MainUI/btnIsland");
        var map = player.WaitFor<UIIslandMap>();
        CloseHelp();
        player.Tap("_info/_cancelBtn");
        var stage = OrvantaTable.Quest.param
            .Where(row => row.type == (int)QuestType.ISLAND && Me.RecordData.QuestList.Contains(row.quest_id))
            .MaxBy(row => row.id)!;
        int number = stage.id - FirstIsland + 1;
        TurnTheIslandTo(map, UIIslandMap.PageOf(number - 1));
        player.Tap($"stage{number}");
        ledger.Pays($"'{stage.name}' on the island", () =>
        {
            player.Tap("_info/_confirmBtn");
            player.Tap("confirmButton");
            ChallengeIslandJourney.ChooseParty(player);
            player.ConfirmTeam();
            player.FightToResult();
            player.LeaveResult();
            player.WaitFor<UIIslandMap>(120);
        });
        CloseByBackKey<UIIslandMap>();
        player.WaitFor<MainUI>();
    }

    /// <summary>A long drag up the island turns to the next page, and one down to the page before.</summary>
    private void TurnTheIslandTo(UIIslandMap map, int page)
    {
        while (map.Page != page)
        {
            int before = map.Page;
            var (low, high) = (new Vector2(960, 300), new Vector2(960, 700));
            player.Drag(before < page ? low : high, before < page ? high : low);
            player.WaitUntil(() => map.Page != before, $"the island's page {page + 1}");
            player.Wait(1);
        }
    }

    /// <summary>Takes a quest from the bar's own board, and fights it.</summary>
    private void TakeABoardQuest()
    {
        var quest = OrvantaTable.Quest[BoardQuest];
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnBoard");
        player.WaitFor<UIBoard>(120);
        CloseHelp();
        player.WaitUntil(() => player.CanTap("BoardTab2") && !OrvantaUIRoot.instance.IsOpenLoading, "the board");
        player.Tap("BoardTab2");
        ledger.Pays($"'{quest.name}' from the board", () =>
        {
            player.TapText(quest.name);
            player.Tap("_questInfo/_confirmBtn");
            player.Tap("confirmButton");
            player.ConfirmTeam();
            player.FightToResult();
            player.LeaveResult();
            player.WaitFor<UIBoard>(120);
            player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the board again");
        });
        CloseByBackKey<UIBoard>();
        GoBackToTown();
    }

    /// <summary>Asks one guild after another, in the list's order, until one lets the knight in at once.</summary>
    private void AskToJoin()
    {
        var guilds = Sight.Find("GuildBriefListItem").Select(node => node.Require<GuildBriefListItem>()).ToList();
        foreach (var guild in guilds)
        {
            player.Tap($"{guild.Node.Name}/applyBtn");
            player.Wait(2);
            if (player.Visible<GuildLobbyUI>() is not null)
            {
                return;
            }
        }

        throw new JourneyException("No guild let the knight in.");
    }

    /// <summary>Joins a guild that lets the knight in, the day its door opens; later days look in on it.</summary>
    private void VisitTheGuild()
    {
        player.Tap("MainUI/btnGuild");
        if (Me.GuildId == 0)
        {
            player.WaitFor<CreateGuildUI>();
            player.WaitUntil(() => Sight.Find("GuildBriefListItem").Any(), "the guilds");
            AskToJoin();
        }

        player.WaitFor<GuildLobbyUI>();
        CloseHelp();
        CloseByBackKey<GuildLobbyUI>();
        player.WaitFor<MainUI>();
    }
}
