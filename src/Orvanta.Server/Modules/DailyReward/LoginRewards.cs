namespace Orvanta.Server;

/// <summary>
/// The login days: one day's reward for each game day on which the player claims, the beginner's week once and
/// then the repeating series of days over and over.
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
        var login = call.Player.Login;
        var days = Days(call.Tables, login);
        Require(days.Count > 0, EXCEL_ERROR);
        var marks = Marks(login, days.Count);
        var day = LoginDays.ClaimableDay(marks, days.Count, call.Now, login.Deadline);
        Require(day != LoginDays.None, REPEAT_OPERATION);
        if (LoginDays.IsComplete(marks, days.Count))
        {
            marks = Marks(new LoginClaims(), days.Count);
        }

        var payout = new Payout(call);
        payout.Claim(RewardOf(days[day]));
        marks[day] = Claimed;
        login.Claimed = marks;
        login.Deadline = call.Rules.NextDayStart(call.Now) - 1;
        if (login.InitReward == 0 && marks.TrueForAll(mark => mark != 0))
        {
            // The beginner's week is over: the repeating series stands complete, so tomorrow starts its first day.
            login.InitReward = Claimed;
            login.Claimed = [.. Enumerable.Repeat(Claimed, Days(call.Tables, login).Count)];
        }

        return new
        {
            init_reward = login.InitReward,
            daily_reward = ToWire(call),
            coins = call.Player.Wallet.ToWire(),
            items = payout.ItemsToWire(),
        };
    }

    /// <summary>The login days as the game reads them: a mark for every day that it shows.</summary>
    public static string ToWire(Call call)
    {
        var login = call.Player.Login;
        var marks = Marks(login, Days(call.Tables, login).Count);
        return Json.Text(new { deadline = login.Deadline, reward_list = marks });
    }

    /// <summary>The days of the series in use, in table order.</summary>
    public static List<Entity_DailyReward.Param> Days(TableSet tables, LoginClaims login)
    {
        var group = login.InitReward == 0 ? DailyRewardGroup.DailyLogin_NewPlayer : DailyRewardGroup.DailyLogin_Player;
        return tables.DailyReward.param.FindAll(row => row.group == (int)group);
    }

    /// <summary>A mark for each day of the series, no more: days that the table no longer has are left out.</summary>
    private static List<int> Marks(LoginClaims login, int days) =>
        [.. login.Claimed.Take(days), .. Enumerable.Repeat(0, Math.Max(0, days - login.Claimed.Count))];

    /// <summary>What a day of a daily series pays: its first reward, a coin or an item.</summary>
    public static Reward RewardOf(Entity_DailyReward.Param row) => row.reward_type_1 == (int)DailyRewardRewardType.Coin
        ? new Reward { Coins = { [(ItemCoinType)row.reward_id_1] = row.reward_quantity_1 } }
        : new Reward { Items = { [row.reward_id_1] = row.reward_quantity_1 } };
}
