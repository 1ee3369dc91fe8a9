using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public static partial class SocialJourney
{
    private static void ReadTheRankings(Player player)
    {
        player.Tap("LeaderboardTrans");
        player.Tap("UIHint/Close");
        ExpectBoard(player, () => Me.Leaderboards[Me.TeamId]!.List[0]);
        player.Shot("rankings");
        player.Scroll("attributePanel/_scrollRect", -200);
        player.WaitForText("50");
        player.Shot("rankings-end");

        var other = Me.GradeMedalData.Last(team => team.id != Me.TeamId);
        player.Tap("attributePanel/Arrow");
        player.Tap(Sight.Labels().Single(label => label.Text == other.name).Node.Parent!);
        ExpectBoard(player, () => Me.Leaderboards[other.id]!.List[0]);
        player.Expect(player.Sees("Unranked"));
        player.Shot("rankings-teams");
        player.TapAt(new Vector2(960, 300));

        player.TapText("Fortunes");
        player.Shot("fortunes");
        player.TapText(OrvantaTable.Message.GetString(5032));
        ExpectBoard(player, () => Me.BisnisLeaderboards[Me.TeamId]!.List[0]);
        player.Shot("fortunes-money");
        player.Tap("UILeaderboard/Close");
    }

    /// <summary>Fifty places, of which the first are the server's rows in its order.</summary>
    private static void ExpectBoard(Player player, Func<LeaderboardData> board)
    {
        static string Shown(Component row, string part) =>
            row.Node.Find(part) is { Active: true } node ? node.Require<Label>().Text : "";

        player.Wait(1);
        var rows = World.FindAll<UILeaderboardRankInfo>().FindAll(row => row is not UILeaderboardMyRankInfo);
        player.Expect(rows.Count == LeaderboardPanel.MAX_RANK, $"fifty places, not {rows.Count}");
        foreach (var (index, row) in rows.Index())
        {
            string name = board().data.ElementAtOrDefault(index)?.name ?? "";
            player.Expect((Shown(row, "Rank"), Shown(row, "Name")) == ($"{index + 1}", name), $"place {index + 1}");
        }
    }

    /// <summary>The rankings that lead to this panel are not built, so it is opened as they would.</summary>
    private static void InspectATeam(Player player, string userId)
    {
        var knights = player.Request<UGetTopDetail, DGetTopDetail>(
            OrvantaMessageMgr.RequestGetTopDetail, new() { Type = "pvp", UID = userId }).Detail!;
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
        var worn = knights[1].DetailEquipmentData.GetList().First(item => item?.item_id > 0)!;
        player.WaitForText(OrvantaTable.Item[worn.item_id].name);
        player.Shot("details-second");
        player.Tap("UIUserDetailsPanel/Close");
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the hub");
    }
}
