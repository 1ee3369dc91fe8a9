/*
 * Checks the round table's rules: which time of day an hour falls in, which dialog lines go with
 * it, which heroes have something to say, and who sits where. The pick of talking heroes is kept
 * in Prefs together with the time of the next pick, so those tests read the stored keys as well as
 * the returned list.
 */
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;

namespace Orvanta.Client.Tests;

public sealed class RoundTableTests : ClientTest
{
    private static readonly DateTimeOffset HalfPastTen = new(2026, 3, 1, 10, 30, 15, TimeSpan.Zero);
    /// <summary>
    /// The full hour that follows 10:30:15, in Unix seconds, which is when the next pick falls due.
    /// </summary>
    private static readonly int Eleven =
        (int)new DateTimeOffset(2026, 3, 1, 11, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]
    [InlineData(10, HeroButton.Period.Morning)]
    [InlineData(11, HeroButton.Period.Noon)]
    [InlineData(18, HeroButton.Period.Afternoon)]
    [InlineData(19, HeroButton.Period.Night)]
    [InlineData(23, HeroButton.Period.Midnight)]
    [InlineData(2, HeroButton.Period.Midnight)]
    [InlineData(3, HeroButton.Period.EarlyMorning)]
    public void EachHourBelongsToOneTimeOfDay(int hour, HeroButton.Period period) =>
        Assert.Equal(period, HeroButton.PeriodOf(hour));

    [Fact]
    public void ATimeOfDayTakesItsOwnFiveLines()
    {
        var row = new Entity_Hero.Param { dialog_6 = 6, dialog_7 = 7, dialog_8 = 8, dialog_9 = 9, dialog_10 = 10 };
        Assert.Equal([6, 7, 8, 9, 10], HeroButton.DialogsOf(row, HeroButton.Period.Noon));
    }

    [Fact]
    public void ThreeHeroesTalkEachHourAndThoseWhoSpokeWaitForTheNext()
    {
        var picked = S005.PickDialogHeroes([101, 102, 103, 104], Eleven - 100, HalfPastTen);
        Assert.Equal(3, picked.Distinct().Count());
        Assert.Equal(Eleven, Prefs.GetInt(S005.DialogUpdateTimeKey));

        picked.RemoveAt(0);
        S005.SaveDialogHero(picked);
        // One second before the stored time the saved list comes back as it is: two heroes, not
        // filled up to three again.
        Assert.Equal(picked, S005.PickDialogHeroes([101, 102, 103, 104], Eleven - 1, HalfPastTen));
    }

    [Fact]
    public void WithoutHeroesNobodyTalksAndTheNextPickStillMoves()
    {
        Assert.Empty(S005.PickDialogHeroes([], 0, HalfPastTen));
        Assert.Equal(Eleven, Prefs.GetInt(S005.DialogUpdateTimeKey));
        Assert.Equal("[]", Prefs.GetString(S005.DialogListKey));
    }

    [Theory]
    [InlineData("105 102", 3, 107, "105 102 107")]
    [InlineData("105 102", 2, 107, "102 107")] // a full list lets its first hero go
    [InlineData("", 1, 107, "107")]
    public void AJoiningHeroTakesTheLastPlace(string list, int places, int group, string joined)
    {
        // Dropping empty entries lets a table without heroes parse to an empty list instead of
        // failing in int.Parse.
        var held = list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        Assert.Equal(joined, string.Join(' ', UIRoundTable.WithJoined(held, places, group)));
    }
}
