/*
 * Walks the leaderboard panel and the team detail panel as a player would and compares what they
 * show with the data held in Me. ReadTheRankings gives the knight golden weapons and skips a quest
 * so that the boards take them in, then visits its own team, another team, the money ranking and
 * the weapon ranking. After each change of board ExpectBoard polls until the rows match the stored
 * reply, so nothing is read from rows still being filled. InspectATeam stands apart: it needs a
 * user id and at least one friend in Me.FriendData.
 */
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public static partial class SocialJourney
{
    private const int GoldWeaponsTab = 5035;
    private const int GoldWeaponsBoard = 4;
    /// <summary>
    /// Index of the golden weapons board within a team's List of fortunes boards, where the money
    /// board is at 0.
    /// </summary>
    private const int FirstQuest = 2001;

    /// <summary>Of the six golden weapons, those a warrior would carry.</summary>
    private static readonly int[] GoldenWeapons = [10406, 10426, 10436];

    private static void ReadTheRankings(Player player)
    {
        // The boards count a knight again whenever the server saves it, as a won quest does.
        SavedKnight.Rewrite(player, knight => knight.Carry(GoldenWeapons));
        player.SkipQuest(FirstQuest);
        player.Tap("LeaderboardTrans");
        player.Tap("UIHint/Close");
        // The board is passed as a lambda because its entry can be absent until the reply is
        // stored: GetValueOrDefault then gives null, and ExpectBoard goes on waiting instead of
        // failing.
        ExpectBoard(player, () => Me.Leaderboards.GetValueOrDefault(Me.TeamId)?.List[0]);
        player.Shot("rankings");
        player.Expect(Sight.Labels().Any(label => label.Text == "Score" && label.Node.Path.Contains("attributePanel")),
            "the board's columns under their headings");
        player.Scroll("attributePanel/_scrollRect", -200);
        player.WaitForText("50");
        player.Shot("rankings-end");

        var other = Me.GradeMedalData.Last(team => team.id != Me.TeamId);
        player.Tap("attributePanel/Arrow");
        // Single throws unless the other team's name stands in exactly one label, so the arrow's
        // list must be open and the name shown nowhere else.
        player.Tap(Sight.Labels().Single(label => label.Text == other.name).Node.Parent!);
        ExpectBoard(player, () => Me.Leaderboards.GetValueOrDefault(other.id)?.List[0]);
        // The knight has no place on another team's board, which puts the word in its own row that
        // the rim check below needs.
        player.Expect(player.Sees("Unranked"));
        ExpectClearOfTheRim(player, World.FindAll<UILeaderboardMyRankInfo>().Single(row => row.Node.ActiveInHierarchy));
        player.Shot("rankings-teams");
        player.TapAt(new Vector2(960, 300));

        player.TapText("Fortunes");
        player.Shot("fortunes");
        player.TapText(OrvantaTable.Message.GetString(5032));
        ExpectBoard(player, () => Me.BisnisLeaderboards.GetValueOrDefault(Me.TeamId)?.List[0]);
        player.Shot("fortunes-money");
        ListTheWeapons(player);
        player.Tap("UILeaderboard/Close");
    }

    /// <summary>The own row's place, a word while the knight is unranked, keeps as clear of the row's rim as a number does.</summary>
    private static void ExpectClearOfTheRim(Player player, UILeaderboardMyRankInfo own)
    {
        const float Clearance = 16;
        var row = (RectNode)own.Node;
        // Dividing by this turns screen lengths into the row's own units: a row 1200 wide drawn
        // over 600 has a scale of 0.5, so a gap of 10 on the screen counts as 20 and passes.
        float scale = row.ScreenArea.Width / row.Width;
        var place = own.Node.Find("Rank")!.Require<Label>().ScreenTextArea;
        float gap = (place.X - row.ScreenArea.X) / scale;
        player.Expect(gap >= Clearance, $"the own place {gap:0} from the row's left edge, not {Clearance} or more");
    }

    /// <summary>The ranking of golden weapons shows which of them earned the knight its place.</summary>
    private static void ListTheWeapons(Player player)
    {
        player.TapText(OrvantaTable.Message.GetString(GoldWeaponsTab));
        ExpectBoard(player, () => Me.BisnisLeaderboards.GetValueOrDefault(Me.TeamId)?.List[GoldWeaponsBoard]);
        // The search also returns the separate own row, so that one is left out; among the places,
        // an active BgCover marks the knight, and Single fails unless exactly one row has it.
        var mine = World.FindAll<UILeaderboardRankInfo>()
            .Single(row => row is not UILeaderboardMyRankInfo && row.Node.Find("BgCover") is { Active: true }).Node;
        player.Expect(
            mine.Find("Value")!.Require<Label>().Text == $"{GoldenWeapons.Length}",
            "the knight's count of golden weapons");
        player.Tap(mine.Find("DetailBtn")!);
        foreach (int id in GoldenWeapons)
        {
            player.WaitForText(OrvantaTable.Item[id].name);
        }

        player.Shot("rankings-equipment");
        player.Tap("itemList/Close");
        player.WaitUntil(() => !player.Sees(OrvantaTable.Item[GoldenWeapons[0]].name), "the list to close");
    }

    /// <summary>Fifty places, of which the first are the server's rows in its order.</summary>
    private static void ExpectBoard(Player player, Func<LeaderboardData?> board)
    {
        // A missing or inactive part reads as empty text, so an unused place may either hide its
        // name or leave it blank.
        static string Shown(Component row, string part) =>
            row.Node.Find(part) is { Active: true } node ? node.Require<Label>().Text : "";

        // Places count from 1 while rows count from 0: with 12 rows from the server, index 11 must
        // show "12" and the last name, and index 12 must show "13" and no name. A board that has
        // not come yet matches nothing.
        bool Holds(int index, Component row) => board() is { } shown && (Shown(row, "Rank"), Shown(row, "Name")) ==
            ($"{index + 1}", shown.data.ElementAtOrDefault(index)?.name ?? "");

        // The board comes with its reply, into the rows of the board shown before.
        player.WaitUntil(
            () => World.FindAll<UILeaderboardRankInfo>().FindAll(row => row is not UILeaderboardMyRankInfo) is
            { Count: LeaderboardPanel.MAX_RANK } rows && rows.Index().All(place => Holds(place.Index, place.Item)),
            "fifty places in the server's order");
    }

    /// <summary>The rankings that lead to this panel are not built, so it is opened as they would.</summary>
    private static void InspectATeam(Player player, string userId)
    {
        var knights = player.Request<UGetTopDetail, DGetTopDetail>(
            OrvantaMessageMgr.RequestGetTopDetail, new() { Type = "pvp", UID = userId }).Detail!;
        // The friend's knights go behind those of the given user, so the panel has someone to
        // switch to when its last toggle is tapped.
        knights.AddRange(player.Request<UGetTopDetail, DGetTopDetail>(
            OrvantaMessageMgr.RequestGetTopDetail, new() { Type = "pvp", UID = Me.FriendData[0].user_id }).Detail!);
        UICanvasBase.LoadDetached<UIUserDetailsPanel>(UIUserDetailsPanel.AssetName, panel =>
        {
            panel.SetMembers(knights);
            panel.Open();
        });
        player.WaitForText(knights[0].name);
        player.Shot("details", 1);
        player.Tap(Sight.Find("UIUserDetailsPanel/OrvantaToggle").Last(Sight.IsVisible));
        player.WaitForText(knights[1].name);
        // An empty slot can be null or hold an item id of 0, so both are passed over; First throws
        // if the second knight wears nothing.
        var worn = knights[1].DetailEquipmentData.GetList().First(item => item?.item_id > 0)!;
        player.WaitForText(OrvantaTable.Item[worn.item_id].name);
        player.Shot("details-second");
        player.Tap("UIUserDetailsPanel/Close");
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the hub");
    }
}
