namespace Orvanta.Server;

/// <summary>
/// The login calendar: one day's reward for each game day on which the player claims, the beginner's week once and
/// then the repeating calendar over and over.
/// </summary>
internal static class LoginRewards
{
    private const int Claimed = 1;

    /// <summary>
    /// Today is claimed once: a repeat before the day turns is refused and gets the first reply again. The deadline is
    /// the last second of the game day, so that the clock is past it as the next day begins.
    /// </summary>
    [Handles(MessageMode.U_GET_DAILY_REWARD, Resend = Resend.KeepsReply)]
    public static object Claim(Call call)
    {
        var calendar = call.Player.Calendar;
        var days = Days(call.Tables, calendar);
        Require(days.Count > 0, EXCEL_ERROR);
        var marks = Marks(calendar, days.Count);
        var day = LoginDays.ClaimableDay(marks, days.Count, call.Now, calendar.Deadline);
        Require(day != LoginDays.None, REPEAT_OPERATION);
        if (LoginDays.IsComplete(marks, days.Count))
        {
            marks = Marks(new LoginCalendar(), days.Count);
        }

        var payout = new Payout(call);
        payout.Claim(RewardOf(days[day]));
        marks[day] = Claimed;
        calendar.Claimed = marks;
        calendar.Deadline = call.Rules.NextDayStart(call.Now) - 1;
        if (calendar.InitReward == 0 && marks.TrueForAll(mark => mark != 0))
        {
            // The beginner's week is over: the repeating calendar stands complete, so tomorrow starts its first day.
            calendar.InitReward = Claimed;
            calendar.Claimed = [.. Enumerable.Repeat(Claimed, Days(call.Tables, calendar).Count)];
        }

        return new
        {
            init_reward = calendar.InitReward,
            daily_reward = ToWire(call),
            coins = call.Player.Wallet.ToWire(),
            items = payout.ItemsToWire(),
        };
    }

    /// <summary>The calendar as the game reads it: a mark for every day that it shows.</summary>
    public static string ToWire(Call call)
    {
        var calendar = call.Player.Calendar;
        var marks = Marks(calendar, Days(call.Tables, calendar).Count);
        return Json.Text(new { deadline = calendar.Deadline, reward_list = marks });
    }

    /// <summary>The days of the calendar in use, in table order.</summary>
    public static List<Entity_DailyReward.Param> Days(TableSet tables, LoginCalendar calendar)
    {
        var group = calendar.InitReward == 0 ? DailyRewardGroup.DailyLogin_NewPlayer : DailyRewardGroup.DailyLogin_Player;
        return tables.DailyReward.param.FindAll(row => row.group == (int)group);
    }

    /// <summary>A mark for each day of the calendar, no more: days that the table no longer has are left out.</summary>
    private static List<int> Marks(LoginCalendar calendar, int days) =>
        [.. calendar.Claimed.Take(days), .. Enumerable.Repeat(0, Math.Max(0, days - calendar.Claimed.Count))];

    /// <summary>What a day of a daily series pays: its first reward, a coin or an item.</summary>
    public static Reward RewardOf(Entity_DailyReward.Param row) => row.reward_type_1 == (int)DailyRewardRewardType.Coin
        ? new Reward { Coins = { [(ItemCoinType)row.reward_id_1] = row.reward_quantity_1 } }
        : new Reward { Items = { [row.reward_id_1] = row.reward_quantity_1 } };
}
