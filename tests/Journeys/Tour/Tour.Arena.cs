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
        Shut("arena-rankings", "Btn_Leaderboard", "PVPLeaderboard/Window/Close");
        player.Tap("Btn_Vyr");
        Stop("arena-ranks", 1.5f);
        player.Tap("PVPPointLevel/PreviewBtn");
        Stop("arena-ranks-preview", 1.5f);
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
}
