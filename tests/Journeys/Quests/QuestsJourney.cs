using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// The daily rewards from the hub: the login tab claims today by itself over a line that loses the reply, pays once,
/// and after a restart pays nothing more until the game day turns.
/// </summary>
public static partial class QuestsJourney
{
    private const string LostReply = "The reply was lost";
    private const string Door = "MainUI/btnDailyReward";
    private const string Close = "DailyRewardUI/Close";
    private const string FirstGoal = "The Queen's Errand";
    private const int GuildQuest = 9101;

    /// <summary>The most room that the calendar's well may leave under its last row of days: its own padding, and a little.</summary>
    private const float CalendarSlack = 24;

    private static PlayerData Me => PlayerData.instance;

    private static List<Entity_DailyReward.Param> Week => DailyRewardUI.Days(beginner: true);

    private static int[] Marks => Me.DailyReward?.reward_list ?? [];

    [Journey("quests")]
    public static void ClaimTodayOverALostReply(Player player)
    {
        player.AllowErrors(LostReply, "NETWORK_ERROR", "處理連線失敗");
        player.StartInTown();
        player.Expect(Marks.All(static mark => mark == 0) && Me.InitReward == 0, "a new knight's untouched week");
        int money = Me.Money;

        var lost = LoseTheFirstReply(player, MessageMode.U_GET_DAILY_REWARD);
        player.Tap(Door);
        player.WaitFor<DailyRewardUI>();
        player.Tap("resendBtn");
        player.WaitUntil(() => Marks.FirstOrDefault() == 1, "the first day to be claimed");
        player.Network.Interceptor = null;
        player.Wait(0.1f);
        player.WaitUntil(
            () => Sight.Find("imageHasGet").Count(Sight.IsVisible) == 1, "the claimed day, and it alone, to be marked");
        player.Shot("login-first-day", settleSeconds: 1);
        ExpectCalendarFitted(player);
        player.Expect(lost(), "the first reply lost");
        player.Expect(Me.Money == money + Week[0].reward_quantity_1, $"the first day's gold once, not {Me.Money - money}");
        player.Tap(Close);
        player.WaitUntilGone<DailyRewardUI>();
        FollowTheFirstGoal(player);
    }

    /// <summary>The beginner's goals lead through the first chapter: the first one's go-to opens the story map.</summary>
    private static void FollowTheFirstGoal(Player player)
    {
        player.Tap(Door);
        player.WaitFor<DailyRewardUI>();
        player.TapText("First steps");
        player.WaitForText(FirstGoal);
        player.Expect(Sight.Find("m_progressBar").Count(Sight.IsVisible) >= 3, "each goal's progress drawn as a bar");
        player.Shot("career-first-steps", settleSeconds: 1);
        player.TapText("Go");
        player.WaitFor<UIStory>();
        player.WaitUntilGone<DailyRewardUI>();
        player.Expect(!SeesSecondList(), "the story map in its chapters");
        player.WaitFor<UIHint>();
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
        player.Tap("UIStory/Header/Close");
        player.WaitUntilGone<UIStory>();
        FollowAGoalToTheSecondList(player);
    }

    /// <summary>A goal of a quest in the last range of ids opens the story map on its second list of stages.</summary>
    private static void FollowAGoalToTheSecondList(Player player)
    {
        player.Tap(Door);
        player.WaitFor<DailyRewardUI>();
        player.Wait(1);
        CareerGoTo.Go(UICanvasBase.GetUI<DailyRewardUI>()!, new() { type = (int)CareerQuestType.Quest, param_1 = GuildQuest });
        player.WaitFor<UIStory>();
        player.WaitUntil(SeesSecondList, "the story map's second list");
        player.WaitUntilGone<DailyRewardUI>();
        player.Tap("UIStory/Header/Close");
        player.WaitUntilGone<UIStory>();
    }

    /// <summary>The first request of that kind reaches the server and its reply is lost; tells whether it has been.</summary>
    private static Func<bool> LoseTheFirstReply(Player player, int mode)
    {
        bool lost = false;
        player.Network.Interceptor = async (request, send) =>
        {
            bool isIt = request.Content is { } form
                && (await form.ReadAsStringAsync()).Split('&').Contains($"id={mode}");
            if (!isIt || lost)
            {
                return await send();
            }

            await send();
            lost = true;
            throw new HttpRequestException(LostReply);
        };
        return () => lost;
    }

    /// <summary>A calendar of one week ends under its row of days, rather than at the foot of a well built for a month.</summary>
    private static void ExpectCalendarFitted(Player player)
    {
        var well = Sight.Find("DailyRewardUI/layoutDailyLogin").Single().Require<ScrollView>();
        var days = well.Content.Children.OfType<RectNode>().Where(static day => day.ActiveInHierarchy).ToList();
        player.Expect(days.Count == Week.Count, $"the week's {Week.Count} days on the calendar, not {days.Count}");
        float room = days.Min(static day => day.ScreenArea.Y) - well.RectNode.ScreenArea.Y;
        player.Expect(room <= CalendarSlack, $"the calendar's well to end under its row of days, not {room:0} below it");
    }

    private static bool SeesSecondList() => Sight.Find("_filter2TogglePanel").Any(Sight.IsVisible);

    [Journey("quests", Act = 2)]
    public static void NothingMoreUntilTheDayTurns(Player player)
    {
        player.ComeBack();
        int money = Me.Money;
        player.Tap(Door);
        player.WaitFor<DailyRewardUI>();
        player.Wait(3);
        player.Expect(Marks.Take(2).SequenceEqual([1, 0]), $"today still claimed, not {string.Join(",", Marks)}");
        player.Expect(Me.Money == money, "nothing paid again after a restart");
        player.Tap(Close);
        player.WaitUntilGone<DailyRewardUI>();

        player.Clock.Advance(TimeSpan.FromDays(1));
        player.ComeBack();
        var second = Week[1];
        int owned = Me.GetItemCount(second.reward_id_1);
        player.Tap(Door);
        player.WaitFor<DailyRewardUI>();
        player.WaitUntil(() => Marks.ElementAtOrDefault(1) == 1, "the second day to be claimed");
        player.Shot("login-second-day", settleSeconds: 1);
        int gained = Me.GetItemCount(second.reward_id_1) - owned;
        player.Expect(gained == second.reward_quantity_1, $"the second day's items, not {gained}");
    }
}
