/*
 * Keeps a logged-in player's data fresh with named timers that start themselves again each time
 * they fire: one for friends, one for the mall list and one for the re-login check.
 * ScheduledReLogin notes in Prefs whether the coming check is the one that matters, CheckReLogin
 * reads that note, and ProcessReLogin clears it and returns to the title once the player confirms.
 */
using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

public sealed partial class OrvantaLoginManager
{
    private const string ReLoginKey = "NEED_RELOGIN";
    private const int FriendRefreshSeconds = 600;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;
    private const int ReLoginHour = 6;
    private const int ReminderHour = 12;

    /// <summary>
    /// Set by SetupAutoUpdateUserData and cleared by EndSession. The friend timer goes on firing
    /// after that, but RefreshFriends sends nothing.
    /// </summary>
    private bool isPlaying;

    /// <summary>A re-login fell due during a battle; the result screen starts it.</summary>
    public bool NeedToReLogin { get; set; }

    /// <summary>Set by the hall while it is loaded, since a refresh would replace the knights it shows.</summary>
    public bool IsChivalryHallOpen { get; set; }

    private static ISessionScreens Screens => SessionScreens.Current;

    /// <summary>Starts the refresh timers, the daily re-login check and the noon reminder.</summary>
    public void SetupAutoUpdateUserData()
    {
        isPlaying = true;
        ScheduledRepeatSceneFriend();
        ScheduledProductData();
        ScheduledReLogin();
        var title = NetworkMessage.Text(NetworkMessage.ReminderTitle);
        var text = NetworkMessage.Text(NetworkMessage.ReminderText);
        OrvantaNotification.instance.SendNotificationByHour(ReminderHour, title, text, true);
    }

    public void ScheduledRepeatSceneFriend() => Schedule(nameof(ScheduledRepeatSceneFriend), FriendRefreshSeconds, () =>
    {
        RefreshFriends();
        ScheduledRepeatSceneFriend();
    });

    public void ScheduledProductData() => Schedule(nameof(ScheduledProductData), SecondsPerHour, () =>
    {
        Log.Info("<b>[RequestGetMallList]</b> 排程:每1小時刷新商城資料");
        OrvantaMessageMgr.RequestApiGetMallList(null, showErrorMsgbox: true);
        ScheduledProductData();
    });

    /// <summary>Checks one minute past the next full hour of server time; the 06:01 check logs in again.</summary>
    public void ScheduledReLogin()
    {
        var now = OrvantaTime.DateTimeNowLocal;
        // Marks the check being armed now: at 05:20, 5 + 1 equals ReLoginHour, so 1 is stored; at
        // 06:01 it is 7, so 0.
        Prefs.SetInt(ReLoginKey, now.Hour + 1 == ReLoginHour ? 1 : 0);
        // Time left to one minute past the next hour: at 05:20:30 it is 3600 + 60 - 1200 - 30 =
        // 2430 seconds, which ends at 06:01:00. The result stays between 61 and 3660.
        var seconds = SecondsPerHour + SecondsPerMinute - now.Minute * SecondsPerMinute - now.Second;
        Schedule(nameof(ScheduledReLogin), seconds, () =>
        {
            // Must run before ScheduledReLogin, which overwrites the mark that this check reads.
            CheckReLogin(now);
            ScheduledReLogin();
        });
    }

    public void ProcessReLogin()
    {
        if (Screens.IsInBattle)
        {
            NeedToReLogin = true;
            return;
        }

        // Cleared before the box appears, so that the mark does not outlast the re-login it asked
        // for.
        Prefs.SetInt(ReLoginKey, 0);
        Screens.ShowMessage(NetworkMessage.ReLogin, () =>
        {
            NeedToReLogin = false;
            OrvantaMessageMgr.ReturnToTitle();
        });
    }

    private static void Schedule(string key, int seconds, Action onComplete)
    {
        // Stopping the timer of the same key first leaves one per key, however often a schedule
        // method is called.
        EasyTimer.StopTimer(key);
        EasyTimer.StartTimer(key, seconds, killOnFinished: false)?.SetOnComplete(onComplete);
    }

    private void RefreshFriends()
    {
        // Skips only this refresh; the caller arms the timer again either way, so refreshing
        // resumes once the hall is closed.
        if (IsChivalryHallOpen)
        {
            Log.Info("<b>[RequestSceneFriend]</b> 開啟殿堂的時候, 暫停刷新好友列表API");
        }
        else if (isPlaying)
        {
            Log.Info("<b>[RequestSceneFriend]</b> 排程:每10分鐘刷新好友資料&經驗寶庫");
            OrvantaMessageMgr.RequestSceneFriend(new USceneFriend());
        }
    }

    private void CheckReLogin(DateTime startedAt)
    {
        if (Screens.IsInBattle)
        {
            Log.Warning("戰鬥中關閉 排程:每1小時檢查是否重新登入");
            return;
        }

        var isDue = Prefs.GetInt(ReLoginKey) == 1;
        Log.Info($"<b>[CheckReLogin]</b> 排程:每1小時檢查是否重新登入；狀態：{isDue}；"
            + $"起始時間：{startedAt}；當前時間：{OrvantaTime.DateTimeNowLocal}");
        if (isDue)
        {
            ProcessReLogin();
        }
    }

    private void OnPauseChanged(bool isPaused)
    {
        // On return from a pause, the delay is worked out afresh from the current server time and
        // replaces the running timer.
        if (!isPaused)
        {
            ScheduledReLogin();
        }
    }
}
