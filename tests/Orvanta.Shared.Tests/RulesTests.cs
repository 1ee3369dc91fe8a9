namespace Orvanta.Shared.Tests;

public class RulesTests
{
    private static readonly Entity_Character Levels =
        Table.Parse<Entity_Character>([new("", "id,exp\n0,0\n1,0\n2,100\n3,200")]);

    private static readonly Entity_Parameter Parameters = Table.Parse<Entity_Parameter>(
        [new("", "id,value\n116,0.125\nREINFORCE_STAR_1,0.5\nREINFORCE_STAR_2,1.5\nREINFORCE_STAR_5,4")]);

    [Theory]
    [InlineData("Spooff", true)]
    [InlineData("Zoë Ménard", true)]
    [InlineData("李小龍", true)]
    [InlineData("\u0645\u0631\u064A\u0645", true)]
    [InlineData("\U0001F409Drake", true)]
    [InlineData("Spo\u200Boff", false)]
    [InlineData("Spo\u00ADoff", false)]
    [InlineData("Spo\u2060off", false)]
    [InlineData("\u202Eadb", false)]
    [InlineData("\u2067Ada", false)]
    [InlineData("Ada\u200F", false)]
    [InlineData("Ada\u2028", false)]
    [InlineData("Ada\uE000", false)]
    [InlineData("Bo\u3164", false)]
    [InlineData("Bo\u2800", false)]
    [InlineData("Bo\nthere", false)]
    [InlineData("Bo\u0007", false)]
    public void AShownTextShowsEveryCharacterItHolds(string text, bool shown) =>
        Assert.Equal(shown, ShownText.ShowsEveryCharacter(text));

    // Test data cannot carry half a surrogate pair: it arrives mended.
    [Fact]
    public void HalfASurrogatePairIsNoCharacter() => Assert.False(ShownText.ShowsEveryCharacter("Ada" + '\uD800'));

    /// <summary>Such a name is never taken, but stored names are keyed at every start, and none may stop it.</summary>
    [Fact]
    public void HalfASurrogatePairStaysInTheKey() => Assert.Equal("ada\uD800b", NameRules.LookKey("Ada\uD800B"));

    [Theory]
    [InlineData("Knight4d8e", "\u041Anight4d8e", true)] // Cyrillic capital Ka
    [InlineData("Knight4d8e", "KN\u0406GHT4D8\u0415", true)] // Cyrillic I and Ie
    [InlineData("Knight4d8e", "\uFF2B\uFF4E\uFF49\uFF47\uFF48\uFF54\uFF14\uFF44\uFF18\uFF45", true)] // fullwidth
    [InlineData("Ada", "\U0001D400\U0001D41D\U0001D41A", true)] // mathematical bold
    [InlineData("Ada", "\U0001D670\U0001D68D\U0001D68A", true)] // mathematical monospace, the last style
    [InlineData("Ox", "\U0001D6B6x", true)] // mathematical bold Greek Omicron
    [InlineData("Ada", "\u24B6da", true)]
    [InlineData("Kelvin", "\u212Aelvin", true)]
    [InlineData("Fine", "\uFB01ne", true)]
    [InlineData("Nola", "\u039D\u03BFla", true)] // Greek capital Nu, small omicron
    [InlineData("Bo7", "Bo\U0001D7D5", true)] // mathematical bold seven
    [InlineData("Bo!~", "Bo\uFF01\uFF5E", true)] // the first and last fullwidth forms
    [InlineData("Oz", "O\u24E9", true)] // the last circled letter
    [InlineData("Oz", "O\U0001D6A3", true)] // the last mathematical letter
    [InlineData("ij", "\U0001D6A4\U0001D6A5", true)] // mathematical dotless i and j
    [InlineData("\u0391\u03C0", "\U0001D6A8\U0001D7C9", true)] // the first and last mathematical Greek
    [InlineData("Bo09", "Bo\U0001D7CE\U0001D7FF", true)] // the first and last mathematical digits
    [InlineData("CHNPQRZ", "\u2102\u210D\u2115\u2119\u211A\u211D\u2124", true)] // double-struck capitals
    [InlineData("BEFHILMR", "\u212C\u2130\u2131\u210B\u2110\u2112\u2133\u211B", true)] // script capitals
    [InlineData("CHIRZ", "\u212D\u210C\u2111\u211C\u2128", true)] // black-letter capitals
    [InlineData("ghileo", "\u210A\u210E\u2139\u2113\u212F\u2134", true)] // letter-like small letters
    [InlineData("Ddeij", "\u2145\u2146\u2147\u2148\u2149", true)] // double-struck italics
    [InlineData("\u00C5sa", "\u212Bsa", true)] // the Angstrom sign
    [InlineData("fffiflffifflstst", "\uFB00\uFB01\uFB02\uFB03\uFB04\uFB05\uFB06", true)] // ligatures
    [InlineData("Zo\u00EB", "Zoe", false)]
    [InlineData("\u0418\u0432\u0430\u043D", "Ivan", false)]
    [InlineData("\u674E\u5C0F\u9F8D", "\u674E\u5C0F\u9F99", false)]
    [InlineData("Bo", "B0", false)]
    public void NamesThatLookAlikeShareAKeyAndOthersDoNot(string name, string other, bool same) =>
        Assert.Equal(same, NameRules.LookKey(name) == NameRules.LookKey(other));

    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(99, 1, 0.99f)]
    [InlineData(100, 2, 0f)]
    [InlineData(150, 2, 0.25f)]
    [InlineData(300, 3, 1f)]
    [InlineData(int.MaxValue, 3, 1f)]
    public void EachLevelCostsTheExperienceOfItsOwnRow(int exp, int level, float progress) =>
        Assert.Equal((level, progress), (Progression.ExpToLevel(Levels, exp), Progression.ExpToPercent(Levels, exp)));

    [Theory]
    [InlineData(100, 0, 50, 100)]
    [InlineData(100, 10, 5, 100)]
    [InlineData(100, 10, 11, 88)] // 87.5 goes up to the even neighbour,
    [InlineData(100, 10, 13, 62)] // and 62.5 down.
    [InlineData(100, 10, 40, 0)]
    public void ExperienceDecaysAboveTheQuestLevel(int exp, int questLevel, int playerLevel, int expected) =>
        Assert.Equal(expected, Progression.DecayedExp(Parameters, exp, questLevel, playerLevel));

    [Fact]
    public void StarRanksAreReachedAtTheirThresholds()
    {
        int[] thresholds =
        [
            5, 10, 15, 20, 25, 35, 45, 55, 65, 75, 95, 115, 135, 155, 175, 205, 235,
            265, 295, 325, 375, 425, 475, 525, 575, 675, 775, 875, 975, 1075, 1225, 1375, 1525, 1675,
        ];

        Assert.All(Enumerable.Range(-10, 2100), points =>
            Assert.Equal(1 + thresholds.Count(needed => needed <= points), Progression.AttributeStarRank(points)));

        // A career goal's bar counts the points from the rank before the goal to the goal's own threshold.
        Assert.Equal([0, 0, .. thresholds], Enumerable.Range(0, 36).Select(Progression.StarRankPointRequire));
    }

    [Theory]
    [InlineData(-90, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 7)]
    [InlineData(3600, 70)]
    [InlineData(6400, 96)]
    public void FinishingACraftCostsByTheMinutesBegun(int seconds, int diamonds) =>
        Assert.Equal(diamonds, Prices.FastCraftDiamonds(seconds));

    [Theory]
    [InlineData(ItemCoinType.greenStar, 7, 0)]
    [InlineData(ItemCoinType.greenStar, 5, 0)] // more held than asked pays nothing back
    [InlineData(ItemCoinType.greenStar, 8, 1)] // 1 missing at 0.5 is still paid
    [InlineData(ItemCoinType.greenStar, 10, 2)] // 3 missing at 0.5
    [InlineData(ItemCoinType.blueStar, 10, 11)] // green dust does not count: 7 missing at 1.5
    [InlineData(ItemCoinType.goldStar, 5, 20)]
    public void OnlyDustOfTheGradeOrBetterLowersTheShortfall(ItemCoinType grade, int amount, int diamonds)
    {
        Dictionary<ItemCoinType, int> held = new() { [ItemCoinType.greenStar] = 4, [ItemCoinType.purpleStar] = 3 };

        Assert.Equal(diamonds, Prices.StarDustShortfall(Parameters, grade, amount, held.GetValueOrDefault));
    }

    [Theory]
    [InlineData(ItemCoinType.greenStar, true)]
    [InlineData(ItemCoinType.goldStar, true)]
    [InlineData(ItemCoinType.greenStar - 1, false)]
    [InlineData(ItemCoinType.goldStar + 1, false)]
    public void StarDustRunsFromGreenToGold(ItemCoinType coin, bool dust) => Assert.Equal(dust, coin.IsStarDust());

    [Theory]
    [InlineData(ItemType.NONE, false)]
    [InlineData(ItemType.ONE_HANDED_WEAPONS, true)]
    [InlineData(ItemType.TROPHY, true)]
    [InlineData(ItemType.GEM, false)]
    public void EquipmentRunsFromOneHandedWeaponsToTrophies(ItemType type, bool equipment) =>
        Assert.Equal(equipment, type.IsEquipment());

    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("Spo\u200Boff", false)]
    [InlineData("Well met", true)]
    public void APrivateMessageHoldsSomethingToReadAndNothingUnseen(string text, bool sendable) =>
        Assert.Equal(sendable, MessageRules.IsSendable(text));

    [Fact]
    public void APrivateMessageMayBeOfAnyLength() => Assert.True(MessageRules.IsSendable(new string('a', 500)));

    /// <summary>The first three attempts at the guild boss that a day buys have prices of their own; the rest, one.</summary>
    [Fact]
    public void EveryAttemptAfterTheThirdOfADayCostsTheSame()
    {
        var prices = Table.Parse<Entity_Parameter>([new("", "id,value\nGUILD_QUEST_BUY_COUNT_1,20\n" +
            "GUILD_QUEST_BUY_COUNT_2,40\nGUILD_QUEST_BUY_COUNT_3,60\nGUILD_QUEST_BUY_COUNT_UP,100")]);
        Assert.Equal([20, 40, 60, 100, 100], Enumerable.Range(0, 5).Select(n => GuildTerms.AttemptPrice(prices, n)));
    }

    /// <summary>A prestige bonus names its points by their place from the loyalty points; other coins have none.</summary>
    [Theory]
    [InlineData(ItemCoinType.loyaltyPoint, 1)]
    [InlineData(ItemCoinType.kingPoint, 5)]
    [InlineData(ItemCoinType.ululuPoint, 6)]
    [InlineData(ItemCoinType.ululuPoint + 1, 0)]
    [InlineData(ItemCoinType.loyaltyPoint - 1, 0)]
    [InlineData(ItemCoinType.money, 0)]
    public void APrestigeBonusNamesItsPointsByTheirPlace(ItemCoinType points, int number) =>
        Assert.Equal(number, RewardBonus.PrestigeNumber(points));
}
