/*
 * Checks the gift rules one at a time: friendship gained, the wait between gifts, the friend's
 * reaction and whether an entry may be given. The first two read their numbers from the small
 * Parameters table built here, so the expected values follow from it and not from the game's
 * tables. The others take plain arguments.
 */
namespace Orvanta.Shared.Tests;

/// <summary>Who may give what, how a friend takes it and the friendship it brings.</summary>
public sealed class GiftRulesTests
{
    private const int Hour = 3600;

    /// <summary>
    /// Each level asks for ten points more than the one before, and the steps add up: level 1
    /// starts at 10 points, level 2 at 30, level 3 at 60 and level 10 at 550. Both fractions are
    /// there to show where they are dropped.
    /// </summary>
    private static readonly Entity_Parameter Parameters = Table.Parse<Entity_Parameter>([new(
        "",
        "id,value\nFRIENDSHIP_ADD,12.5\nSEND_GIFT_CD_TIME,6.9\n" +
            string.Concat(Enumerable.Range(1, 10).Select(level => $"FRIENDSHIP_{level},{level * 10}\n")))]);

    [Theory]
    [InlineData(0, 1, 0, 12, 0, 1)]
    [InlineData(18, 1, 18, 12, 1, 2)]
    [InlineData(17, 1, 17, 12, 1, 1)]
    [InlineData(5, 3, 5, 37, 0, 2)]
    [InlineData(5, 0, 5, 0, 0, 0)]
    [InlineData(549, 4, 549, 50, 9, 10)]
    [InlineData(550, 4, 550, 50, 10, 10)]
    public void AGiftAddsTheBasicPointsTimesItsWeightingTruncatedAndAThresholdReachedCounts(
        int points, int weighting, int before, int gain, int levelBefore, int levelAfter)
    {
        // The fraction goes only after the weighting: 12.5 times 3 is 37, and times 4 is 50, not
        // 48. From 18 points a gain of 12 lands on 30 and reaches level 2, while from 17 it stops
        // at 29.
        var grown = GiftRules.Gain(Parameters, points, weighting);
        Assert.Equal(new FriendshipGain(before, gain, levelBefore, levelAfter), grown);
        Assert.Equal(levelAfter > levelBefore, grown.LevelsUp);
    }

    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    public void TheFriendOnShowWaitsOneSecondLongerThanAGiftToMany(int secondsLeft, bool toOne, bool toMany)
    {
        int now = 1_900_000_000;
        // The cooldown of 6.9 counts as six whole hours. With 0 seconds left exactly six hours
        // have passed, which is enough for many friends but not for one.
        int presentTime = now - (6 * Hour) + secondsLeft;
        Assert.Equal(toOne, GiftRules.CooldownIsOver(Parameters, presentTime, now, GiftScreen.OneFriend));
        Assert.Equal(toMany, GiftRules.CooldownIsOver(Parameters, presentTime, now, GiftScreen.ManyFriends));
    }

    [Theory]
    [InlineData(ReturnGroup.Job, EJob.fighter, 5, 5, EGender.Male, ReturnType.Fighter)]
    [InlineData(ReturnGroup.Job, EJob.assassin, 5, 5, EGender.Male, ReturnType.Assassin)]
    [InlineData(ReturnGroup.Job, EJob.referee, 5, 5, EGender.Male, ReturnType.None)]
    [InlineData(ReturnGroup.Level, EJob.mage, 6, 5, EGender.Male, ReturnType.LevelHigherThanTarget)]
    [InlineData(ReturnGroup.Level, EJob.mage, 4, 5, EGender.Male, ReturnType.LevelLowerThanTarget)]
    [InlineData(ReturnGroup.Level, EJob.mage, 5, 5, EGender.Male, ReturnType.None)]
    [InlineData(ReturnGroup.Gender, EJob.mage, 5, 5, EGender.Female, ReturnType.SameGender)]
    [InlineData(ReturnGroup.Gender, EJob.mage, 5, 5, EGender.Male, ReturnType.NotSameGender)]
    [InlineData(ReturnGroup.None, EJob.mage, 5, 5, EGender.Male, ReturnType.None)]
    public void TheGroupsRuleDecidesWhichReactionTheFriendShows(
        ReturnGroup rule, EJob job, int giverLevel, int friendLevel, EGender friendGender, ReturnType type)
    {
        // The giver is a warrior, a job that no case gives the friend, so a job reaction can only
        // come from the friend's side. The level reactions are named from the giver's side: 6
        // against 5 is higher.
        var giver = new GiftParty(EJob.warrior, giverLevel, EGender.Female);
        Assert.Equal(type, GiftRules.ReactionType(rule, giver, new GiftParty(job, friendLevel, friendGender)));
    }

    [Fact]
    public void AnEntryIsGivenOnlyWhenItMayBeLeftUnlockedAndUnwornAndHasReactions()
    {
        var row = new Entity_Item.Param { return_id = 1 };
        // This call meets every condition, and each call below breaks just one, so a refusal
        // points to its cause.
        Assert.True(GiftRules.MayGive(presentStatus: true, locked: false, wornByFriend: false, row));
        Assert.False(GiftRules.MayGive(presentStatus: false, locked: false, wornByFriend: false, row));
        Assert.False(GiftRules.MayGive(presentStatus: true, locked: true, wornByFriend: false, row));
        Assert.False(GiftRules.MayGive(presentStatus: true, locked: false, wornByFriend: true, row));
        Assert.False(GiftRules.MayGive(true, false, false, row with { return_id = 0 }));
        Assert.False(GiftRules.MayGive(true, false, false, null));
    }
}
