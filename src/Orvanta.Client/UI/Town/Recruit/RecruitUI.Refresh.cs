using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Calling for new guests: free for a beginner a few times within a cool-down, and for others so many times a day,
// then for the diamonds that the server charges by the same rule.
public sealed partial class RecruitUI
{
    public const string DateKey = "RecruitDate";
    public const string CountKey = "RecruitBasicCount";
    public const string LastUpdateKey = "RecruitLastUpdate";

    private const int AskDiamondsMessage = 404;
    private const int CoolDownMessage = 1219;
    private const int FreeForBeginners = 5;
    private const int SecondsPerMinute = 60;

    [Authored] private Button refreshButton = null!;
    [Authored] private Node diamondMark = null!;

    private int _freeRefreshes;

    private static int Price => (int)OrvantaTable.Parameter.GetValue("RECRUIT_DIAMOND");

    public void OnUpdateClick()
    {
        if (AreaData is { } area && IsPaid(area))
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, Refresh, null, AskDiamondsMessage, Price, Player.DiamondAll);
            return;
        }

        Refresh();
    }

    private bool IsPaid(RecruitData area) => RecruitRules.Price(OrvantaTable.Parameter, Player.Level, area.count) > 0;

    private void Refresh()
    {
        if (Player.Level < RecruitRules.PaidFromLevel && !CountBeginnersRefresh())
        {
            return;
        }

        if (Player.Level >= RecruitRules.PaidFromLevel && AreaData is { } area && IsPaid(area)
            && Player.DiamondAll < Price)
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, OnReturnClick);
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        refreshButton.Interactable = false;
        var ask = new URecommendPlayer { AreaId = _area, Refresh = true };
        OrvantaMessageMgr.RequestRecommendPlayer(ask, OnRefreshed);
    }

    /// <summary>Counts a beginner's call on the device, or says how long to wait when the calls have run out.</summary>
    private bool CountBeginnersRefresh()
    {
        string today = App.LocalNow.ToString("d", CultureInfo.InvariantCulture);
        int count = 1;
        if (Prefs.GetString(DateKey) == today)
        {
            int stored = Prefs.GetInt(CountKey);
            int waited = MessageManager.instance.GetUnixTime() - Prefs.GetInt(LastUpdateKey);
            int coolDown = (int)OrvantaTable.Parameter.GetValue("125") * SecondsPerMinute;
            if (stored >= FreeForBeginners && waited < coolDown)
            {
                var left = TimeSpan.FromSeconds(coolDown - waited);
                string minutes = $"{left.Minutes:00}", seconds = $"{left.Seconds:00}";
                OrvantaUIRoot.instance.ShowMsgBox(false, null, null, CoolDownMessage, minutes, seconds);
                return false;
            }

            count = stored + 1;
        }

        Prefs.SetString(DateKey, today);
        Prefs.SetInt(CountKey, count);
        Prefs.SetInt(LastUpdateKey, MessageManager.instance.GetUnixTime());
        return true;
    }

    private void OnRefreshed(DRecommendPlayer reply)
    {
        OrvantaUIRoot.instance.SetConnectingUI(false);
        refreshButton.Interactable = true;
        if (!reply.Succeeded)
        {
            return;
        }

        // New guests end a search, so that the box names no knight whom the list no longer shows.
        EndSearch();
        emptyResult.Active = AreaData is null;
        if (AreaData is not null)
        {
            RunBound(UpdateGuestList(true, null));
        }

        EventManager.Send(EventID.RecruitUpdate);
        SetupInfo();
    }
}
