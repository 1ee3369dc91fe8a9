/*
 * Runs a player and one scripted neighbour through a single fixed sequence, where each wait holds
 * the next step until the client has caught up. The team is saved by a direct request instead of
 * through the panel, so the lobby is left and opened again to load it. The parting comes after
 * that load and before the team button is tapped, which leaves the lobby's member list out of date
 * on purpose.
 */
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// A friend in the saved defence team ends the friendship while the arena's lobby is open, whose data still names them:
/// the team panel goes on without them, says that the team needs five, and lets the player back to the lobby and on.
/// </summary>
public static class DefenceTeamPartingJourney
{
    private const string Leofric = "100000101";
    private const int Accept = 0;

    private static PlayerData Me => PlayerData.instance;

    [Journey("arena-parting")]
    public static void LoseAMemberToAParting(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids.GetValueOrDefault(ProgressLockType.PvpBtn)));
        player.ComeBack();
        // Cy is built with this player's SocketWorld and the script then waits on what Cy sends,
        // so the push channel must have delivered something first.
        player.WaitUntil(() => Me.LatestSocketData is not null, "the push channel");
        using var cy = new Neighbour(player, "Cy", EJob.warrior, Me.SocketWorld);
        player.Befriend(Leofric, cy.Id);
        cy.Send(MessageMode.U_REPLY_INVITATION, Me.Uid, Accept);
        player.WaitUntil(() => Me.IsFriendExist(cy.Id), "Cy among the friends");

        var lobby = OpenLobby(player);
        player.WaitFor<UIHint>();
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<UIHint>() is null, "the help to close");
        List<string> team = [.. lobby.PVPData.MemberList, Leofric, cy.Id];
        player.Request<USetPvpMember, DSetPvpMember>(
            OrvantaMessageMgr.RequestSetPvpMember, new() { MemberList = Json.Write(team) });
        player.Tap("UIPVP/ReturnBtn");
        player.WaitFor<MainUI>();
        // Set before the lobby opens again, so that the expectation below reads the team just
        // saved and not the list loaded earlier.
        Me.PVPData!.ForceUpdate = true;
        lobby = OpenLobby(player);
        player.Expect(lobby.PVPData.MemberList.Contains(cy.Id), "Cy in the saved team");

        cy.Send(MessageMode.U_UNFRIEND, Me.Uid);
        player.WaitUntil(() => !Me.IsFriendExist(cy.Id), "Cy gone from the friends");
        // Guards the premise: had the lobby already dropped Cy, the panel would have nothing stale
        // to cope with.
        player.Expect(lobby.PVPData.MemberList.Contains(cy.Id), "the lobby's data still naming Cy");

        player.Tap("Btn_Team");
        var panel = player.WaitFor<PVPTeam>();
        player.WaitUntil(() => panel.IsInit, "the candidates");
        player.Shot("arena-team-parted");
        player.Tap("PVPTeam/ConfirmBtn");
        player.Dismiss("needs five");
        // Escape must close the panel alone, since the lobby's own return button is tapped next.
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<PVPTeam>() is null, "the team panel to close");
        player.Tap("UIPVP/ReturnBtn");
        player.WaitFor<MainUI>();
    }

    /// <summary>
    /// Waits for IsReady because the callers read PVPData as soon as they have the lobby.
    /// </summary>
    private static UIPVP OpenLobby(Player player)
    {
        player.Tap("MainUI/btnPvp");
        var lobby = player.WaitFor<UIPVP>();
        player.WaitUntil(() => lobby.IsReady, "the arena's data");
        return lobby;
    }
}
