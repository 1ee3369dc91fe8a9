namespace Orvanta.Client.UI;

/// <summary>
/// Under the beginner's week: the next day's gift and how long until it comes, or, once the week is claimed, what
/// follows it.
/// </summary>
public sealed class LoginNote : Component
{
    private const int Coming = 0;
    private const int Due = 1;
    private const int WeekDone = 2;

    [Authored] private ItemIcon Icon = null!;
    [Authored] private Label Name = null!;
    [Authored] private Label Count = null!;
    [Authored] private Label When = null!;
    [Authored] private Node Gift = null!;

    /// <summary>The gift's time ({0} hours, {1} minutes), a gift that is due, and the end of the week.</summary>
    [Authored] private List<string> Texts = [];

    private int shownAt = -1;

    private int[]? shownMarks;

    /// <summary>The first day of the week whose gift is not yet claimed; -1 once every day is.</summary>
    public static int NextDay(DailyReward login, int days) =>
        Enumerable.Range(0, days).Cast<int?>().FirstOrDefault(day => login.reward_list.ElementAtOrDefault(day!.Value) == 0) ?? -1;

    /// <summary>Follows the clock while it is shown, once a second, and each claim as soon as it is made.</summary>
    protected override void OnFrame()
    {
        var login = PlayerData.instance.DailyReward ?? new DailyReward();
        if (OrvantaTime.Now != shownAt || shownMarks is null || !shownMarks.AsSpan().SequenceEqual(login.reward_list))
        {
            shownAt = OrvantaTime.Now;
            shownMarks = [.. login.reward_list];
            Show(DailyRewardUI.Days(beginner: true), login, shownAt);
        }
    }

    public void Show(IReadOnlyList<Entity_DailyReward.Param> days, DailyReward login, int now)
    {
        int next = NextDay(login, days.Count);
        Gift.Active = next >= 0;
        if (next < 0)
        {
            Name.Text = "";
            When.Text = Texts.ElementAtOrDefault(WeekDone) ?? "";
            return;
        }

        var row = days[next];
        bool coin = row.reward_type_1 == (int)DailyRewardRewardType.Coin;
        if (coin)
        {
            Icon.Set((ItemCoinType)row.reward_id_1);
        }
        else
        {
            Icon.Set(row.reward_id_1);
        }

        Name.Text = coin ? CoinNames.Of((ItemCoinType)row.reward_id_1) : OrvantaTable.Item.Get(row.reward_id_1)?.name ?? "";
        Count.Text = $"x{Figures.Count(row.reward_quantity_1)}";
        var (hours, minutes) = OrvantaTime.HoursAndMinutes(now, login.deadline);
        // Due by the rule that the server pays by, which the login tab's days show too.
        bool isDue = LoginDays.ClaimableDay(login.reward_list, days.Count, now, login.deadline) == next;
        When.Text = isDue
            ? Texts.ElementAtOrDefault(Due) ?? ""
            : string.Format(Texts.ElementAtOrDefault(Coming) ?? "", row.name, hours, minutes);
    }
}
