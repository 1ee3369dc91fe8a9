using System.Text.Json.Nodes;

namespace Orvanta.Shared.Tests;

/// <summary>The mall's limits, bonus and upgrade price, which the screens preview and the server charges.</summary>
public sealed class MallRulesTests
{
    // The game day turns at 06:00 game time, 22:00 UTC.
    private const int TurnHour = 6;

    // 2030-01-10 21:59:59 UTC, the last second of a game day, from which the upgrades of that day are priced.
    private const long DayEnd = 1894312799;
    private const int Day = 86400;

    [Theory]
    [InlineData(MallRules.AgeKid, 4000, 1000, false)]
    [InlineData(MallRules.AgeKid, 4000, 1001, true)]
    [InlineData(MallRules.AgeKid, 4500, 600, true)]
    [InlineData(MallRules.AgeTeenager, 19000, 1000, false)]
    [InlineData(MallRules.AgeTeenager, 19000, 1001, true)]
    [InlineData(MallRules.AgeAdult, int.MaxValue, int.MaxValue, false)]
    [InlineData(MallRules.AgeNone, 90000, 9800, false)]
    public void OnlyTheBandsUnderAgeHaveASpendingLimit(int age, int spent, int price, bool passes) =>
        Assert.Equal(passes, MallRules.PassesCashLimit(age, spent, price));

    [Theory]
    [InlineData(MallRules.AgeKid, 4500, 500)]
    [InlineData(MallRules.AgeKid, 6000, 0)]
    [InlineData(MallRules.AgeTeenager, 0, 20000)]
    [InlineData(MallRules.AgeTeenager, 19000, 1000)]
    [InlineData(MallRules.AgeAdult, 90000, null)]
    [InlineData(MallRules.AgeNone, 0, null)]
    public void WhatIsLeftOfTheMonthsLimit(int age, int spent, int? left) =>
        Assert.Equal(left, MallRules.CashLeft(age, spent));

    [Theory]
    [InlineData("2030-02-01T05:59:59+08:00", 2030, 1)] // the last game day of January runs until the day turns
    [InlineData("2030-02-01T06:00:00+08:00", 2030, 2)]
    [InlineData("2030-01-01T05:00:00+08:00", 2029, 12)]
    public void AMonthBeginsWhenItsFirstGameDayDoes(string time, int year, int month)
    {
        var parameters = Table.Parse<Entity_Parameter>([new("", $"id,value\n{GameDay.TurnHourKey},6")]);
        var unix = (int)DateTimeOffset.Parse(time, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        Assert.Equal((year * 12) + month - 1, GameDay.MonthOf(parameters, unix));
    }

    [Theory]
    [InlineData(8, 3, 60, 2, 60)]
    [InlineData(8, 3, 60, 3, 0)]
    [InlineData(8, -1, 60, 40, 60)]
    [InlineData(2, 3, 60, 0, 0)]
    public void TheBonusFreeDiamondsLastForTheFirstPurchases(int coin, int times, int count, int bought, int bonus) =>
        Assert.Equal(bonus, MallRules.BonusFreeDiamonds(coin, times, count, bought));

    [Theory]
    [InlineData(DayEnd + (10 * Day) + (Day / 2), 30, 300, 11, 110)] // 10.5 days: halves go to the even day
    [InlineData(DayEnd + (11 * Day) + (Day / 2), 30, 300, 13, 130)]
    [InlineData(DayEnd + 3600, 30, 300, 1, 10)]
    [InlineData(DayEnd + (40 * Day), 30, 300, 41, 300)] // never more than the whole price
    [InlineData(DayEnd + (5 * Day), 0, 300, 6, 300)]
    public void AnUpgradePaysForTheDaysLeftAfterTheGameDay(long deadline, int rewards, int price, int days, int cost)
    {
        // Any time of the game day prices alike, on either side of midnight UTC.
        foreach (var now in new[] { DayEnd - Day + 1, DayEnd - (23 * 3600), DayEnd })
        {
            Assert.Equal(days, MallRules.UpgradeDays(deadline, now, TurnHour));
            Assert.Equal(cost, MallRules.UpgradeCost(price, days, rewards));
        }
    }

    /// <summary>
    /// A week's contract, as the server signs it at any hour of the game day, runs to the last second before the day
    /// turns six days on: upgrading it at once pays for its seven days, not eight.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(21)]
    [InlineData(23)]
    public void AWeeksContractSignedTodayHasItsSevenDaysLeft(int utcHour)
    {
        long now = DayEnd - (21 * 3600) - 3599 + (utcHour * 3600);
        long deadline = GameDay.NextStart(now, TurnHour) + (6 * Day) - 1;
        Assert.Equal(7, MallRules.UpgradeDays(deadline, now, TurnHour));
        Assert.Equal(250, MallRules.UpgradeCost(250, MallRules.UpgradeDays(deadline, now, TurnHour), 7));
    }

    [Theory]
    [InlineData(0, 40, 99, 99)]
    [InlineData(5, 4, 99, 1)]
    [InlineData(5, 5, 99, 0)]
    [InlineData(5, 7, 99, 0)]
    public void AtMostWhatIsLeftOfALimitCanBeBought(int limit, int bought, int most, int left) =>
        Assert.Equal((left, left > 0), (MallRules.MostToBuy(limit, bought, most), MallRules.IsUnderLimit(limit, bought)));

    [Theory]
    [InlineData(1201, MallRules.DepositPosition, MallRules.AdvertDeposit)]
    [InlineData(1201, MallRules.DepositPosition + 1, 0)] // only the deposit tab's ids tell a kind
    public void ADepositsKindIsItsIdsHundreds(int productId, int position, int kind) =>
        Assert.Equal(kind, MallRules.DepositKind(productId, position));

    /// <summary>Over the game's own mall: what each product sells is within what the rules can price.</summary>
    [Fact]
    public void TheMallsProductsAreWithinTheRules()
    {
        var mall = JsonNode.Parse(File.ReadAllText(Path.Combine(ProjectFolders.Content, "server", "mall.json")))!;
        var products = mall["mallList"]!.AsArray().Select(node => node!).ToList();
        var deposits = products.Where(product => (int?)product["position"] == MallRules.DepositPosition).ToList();
        Assert.Contains(deposits, product => Kind(product) == MallRules.AdvertDeposit);
        Assert.All(deposits, product =>
        {
            Assert.Contains(Kind(product), new[] { MallRules.StoreDeposit, MallRules.AdvertDeposit });
            var price = (int?)product["price_count"] ?? 0;
            Assert.False(MallRules.PassesCashLimit(MallRules.AgeTeenager, 0, price), $"{product["id"]} is beyond a teenager");
        });

        // A child can buy the smallest pack; none of the store's packs gives a bonus that ends after zero purchases.
        Assert.Contains(deposits, product => !MallRules.PassesCashLimit(MallRules.AgeKid, 0, (int?)product["price_count"] ?? 0));
        Assert.All(deposits.Where(product => (int?)product["gift_coin_type"] == 8), product =>
            Assert.True(MallRules.BonusFreeDiamonds(8, (int)product["gift_time"]!, (int)product["gift_count"]!, 0) > 0));
    }

    private static int Kind(JsonNode product) => MallRules.DepositKind((int)product["id"]!, (int)product["position"]!);
}
