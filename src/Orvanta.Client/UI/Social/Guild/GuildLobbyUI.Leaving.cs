/*
 * Takes the player out of the guild, by quitting or by disbanding it, and back to the list of
 * guilds. Both requests end in AfterLeaving, which moves on only after a success. The leader's way
 * to disband runs through a check box, a confirm button and a message box before Disband sends
 * anything.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Leaving the guild, and the leader's ending of it.
public sealed partial class GuildLobbyUI
{
    private const int DisbandMessage = 510;
    private const int LeaderQuitMessage = 511;
    private const int QuitMessage = 1386;

    [Authored] private Toggle disbandCheck = null!;
    [Authored] private OrvantaButton disbandConfirmBtn = null!;

    public void OnClickQuit()
    {
        // Tested before leadership: the last member's quitting ends the guild, so it asks about
        // disbanding. A leader with others still in the guild is turned away with a message.
        if (Guild.memberList.Count == 1)
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, DisbandMessage, Disband);
        }
        else if (IsLeader)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, LeaderQuitMessage);
        }
        else
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, QuitMessage, () =>
                OrvantaMessageMgr.RequestQuitGuild(new UQuitGuild(), reply => AfterLeaving(reply.Succeeded)));
        }
    }

    public void OnClickDisband()
    {
        disbandCheck.IsOn = false;
        // Called directly so that the button is greyed even if the box was already off and its
        // setting changes nothing.
        OnDisbandChecked(false);
        disbandArea.Active = true;
    }

    public void OnDisbandChecked(bool isOn)
    {
        disbandConfirmBtn.Interactable = isOn;
        disbandConfirmBtn.Node.Require<Graphic>().Grey = !isOn;
    }

    public void OnClickConfirmDisband() => OrvantaUIRoot.instance.ShowMsgBox(true, DisbandMessage, Disband);

    /// <summary>Back to the list of guilds, which is fetched unless it is loaded already.</summary>
    public void ReturnToCreateGuildUi()
    {
        // The lobby goes first on both paths, so it is already closed while the list is being
        // fetched.
        Close();
        Unload();
        if (GetUI<CreateGuildUI>() is { } list)
        {
            list.Open();
            OrvantaUIRoot.instance.SetConnectingUI(false);
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetGuildList(new UGetGuildList(), reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                Tasks.Run(LoadOrReuse<CreateGuildUI>(CreateGuildUI.ASSET_NAME, screen =>
                {
                    // The list is filled before it opens, with no rows if the cache is null.
                    screen.UpdateGuildList(PlayerData.instance.GuildCacheList ?? []);
                    screen.Open();
                }));
            }
        });
    }

    private void Disband()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestDisband(new UDisband(), reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            AfterLeaving(reply.Succeeded);
        });
    }

    private void AfterLeaving(bool succeeded)
    {
        // A reply may come after the lobby is gone, and then nobody is moved to another screen. A
        // failure leaves the player in the lobby.
        if (succeeded && this.IsAlive())
        {
            ReturnToCreateGuildUi();
        }
    }
}
