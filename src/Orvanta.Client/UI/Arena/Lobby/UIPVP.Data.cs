using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The arena's data, fetched or kept, and the two saving requests that the panels make through the lobby.
public sealed partial class UIPVP
{
    private const int RefusedMessage = 1409;

    /// <summary>Runs the callback once the lobby holds the data: the kept data while it is fresh, else a new fetch.</summary>
    public void GetDataFromServer(Action? callback)
    {
        IsReady = false;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var player = PlayerData.instance;
        if (player.PVPData is { ReadyToUpdate: false })
        {
            OnDataInit(callback, null);
            return;
        }

        OrvantaMessageMgr.RequestGetPvpData(new UGetPvpData { QueryTeam = player.TeamId }, reply =>
        {
            player.PVPData = new PVPData(reply);
            player.PVPMemberListTemp = [.. player.PVPData.MemberList];
            player.PVPLeaderboards[player.TeamId] = new PVPLeaderboardData(reply);
            OnDataInit(callback, reply.StrategyText);
        });
    }

    /// <summary>Saves the defence team, given as a JSON array of user ids; the callback runs only when it is taken.</summary>
    public void SaveTeamMemberList(string text, Action? callback)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestSetPvpMember(new USetPvpMember { MemberList = text }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (!reply.Succeeded)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, RefusedMessage);
                return;
            }

            // The request has made the team and its strategy the player's; the book keeps the server's text.
            _strategySerializedStr = reply.StrategyText;
            if (this.IsAlive())
            {
                callback?.Invoke();
            }

            // The new members are built now, so that the next fight finds them ready.
            Tasks.Run(OrvantaResourcePreloader.instance.PreloadPVPBattleAvatars());
        });
    }

    /// <summary>Saves the strategy, given as JSON; the callback runs only when it is taken.</summary>
    public void SaveStrategy(string text, Action? callback)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestPvpStrategy(new USetPvpStrategy { StrategyList = text }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (!reply.Succeeded)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, RefusedMessage);
                return;
            }

            _strategySerializedStr = text;
            if (this.IsAlive())
            {
                callback?.Invoke();
            }
        });
    }

    private void OnDataInit(Action? callback, string? strategyText)
    {
        PVPData = PlayerData.instance.PVPData!;
        OrvantaUIRoot.instance.SetConnectingUI(false);
        IsReady = true;
        if (this.IsAlive())
        {
            callback?.Invoke();
        }

        if (strategyText is not null)
        {
            _strategySerializedStr = strategyText;
        }
    }
}
