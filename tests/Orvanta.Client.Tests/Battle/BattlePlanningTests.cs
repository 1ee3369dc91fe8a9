/*
 * Covers four separate sets of rules: the proposed party, the energy forecast, the packing of
 * chests and the bonuses on rewards. The constructor gives the player an id and six friends, which
 * the party tests read. The other tests put their own rows or costs in place and do not use the
 * friends.
 */
namespace Orvanta.Client.Tests;

/// <summary>The rules behind team selection, the strategy book and the chests.</summary>
public sealed class BattlePlanningTests : PlayerTestBase
{
    private const string Support = "100000006";

    public BattlePlanningTests()
    {
        Player.Uid = "me";
        Player.FriendData = [.. $"a b c d e {Support}".Split(' ').Select(uid => new FriendData { user_id = uid })];
    }

    [Theory]
    [InlineData(QuestType.MAIN, 3001, "", "me")]
    [InlineData(QuestType.MAIN, 2002, "", $"me {Support}")]
    [InlineData(QuestType.NPC, 3001, "b gone me b", "b me")]
    [InlineData(QuestType.MAIN, 2002, "a b c d e", "a b c d me")]
    [InlineData(QuestType.ISLAND, 3001, "a b", "")]
    public void ProposesTheLastPartyOfItsKind(QuestType type, int questId, string lastStoryParty, string expected)
    {
        // The party is stored under MAIN for every case. NPC reads it too, leaving out the
        // stranger and the second "b", whereas ISLAND gets nothing. Quest 2002 adds its reserve
        // only while there is room: four friends and the player fill all five places.
        PartyMemory.Store(new() { type = (int)QuestType.MAIN }, lastStoryParty.Split(' '));

        Assert.Equal(expected, string.Join(' ', PartyMemory.Propose(new() { id = questId, type = (int)type })));
    }

    [Fact]
    public void AReserveWhoIsNoFriendKeepsItsPlaceInsteadOfLettingTheNextOneIn()
    {
        // The reserve 100000006 is now no friend, while 100000007 is. One of the five places stays
        // empty rather than going to that friend.
        Player.FriendData = [.. "a b c 100000007".Split(' ').Select(uid => new FriendData { user_id = uid })];
        PartyMemory.Store(new() { type = (int)QuestType.MAIN }, ["a", "b", "c"]);

        Assert.Equal(["a", "b", "c", "me"], PartyMemory.Propose(new() { id = 2002, type = (int)QuestType.MAIN }));
    }

    [Fact]
    public void AKnightWhoCannotPayPaysNothing()
    {
        var forecast = new EnergyForecast(Start: 3, Cap: 5, [[2, 4], [1, 2]]);

        // One energy comes back before each action but the first. So 3 - 2 = 1, then 2 cannot pay
        // 4 and stays 2, then 3 - 1 = 2.
        Assert.Equal([1, 2, 2], [forecast.After(0, 0), forecast.After(0, 1), forecast.After(1, 0)]);
        Assert.Equal([true, false, true, true], forecast.From(0, 0).Select(action => action.CanPay));
        // The free actions see 3, 4 and 5. The cap holds the fourth at 5, so paying 3 leaves 2
        // rather than 3.
        Assert.Equal(2, (forecast with { Costs = [[0, 0], [0, 3]] }).After(1, 1));
    }

    [Fact]
    public void ChestsHoldStacksWholeAndPiecesSingly()
    {
        // Item 1, with limit 0, becomes two single pieces; item 2 stays one stack of 5; item 3 has
        // no map icon and goes into no chest.
        UseTable<Entity_Item>("id,map_icon,limit", "1,g00003,0", "2,g00001,99", "3,,99");

        var chests = ChestContents.Pack(new Dictionary<string, int> { ["1"] = 2, ["2"] = 5, ["3"] = 1 });

        Assert.Equal(
            ["o00101: 5", "o00103: 1 1"],
            chests.Select(chest =>
                $"{chest.ModelName}: {string.Join(' ', chest.Rewards.Select(reward => reward.Count))}"));
        Assert.Empty(ChestContents.Pack(new Dictionary<string, int> { ["3"] = 1 }));
    }

    [Fact]
    public void RewardBonusesAddUpOverLastingBuffsAndBothCommands()
    {
        UseTable<Entity_Buff>(
            "id,cmd_1,cmd_1_val_1,cmd_1_val_2,cmd_2,cmd_2_val_1,cmd_2_val_2",
            "1,2028,10,0,2028,15,0", "2,2029,1,50,2030,2,25", "3,2028,100,0,2029,1,100");
        UseTable<Entity_Vip>("id");
        Player.ListNpcBuff =
            [new() { buff_id = 1 }, new() { buff_id = 2, deadline = Noon + 1 }, new() { buff_id = 3, deadline = Noon }];

        // Buff 1 has no deadline and adds 10 + 15 from its two commands. Buff 3 runs out exactly
        // at Noon, so its 100 counts neither here nor for the coins.
        Assert.Equal(0.25f, QuestRewardList.GetExpBuff());
        Assert.Equal(0.5f, QuestRewardList.GetCoinBuff(ItemCoinType.money));
        Assert.Equal(0, QuestRewardList.GetCoinBuff(ItemCoinType.dragon));
        Assert.Equal(0.25f, QuestRewardList.GetPrestigeBuff(ItemCoinType.oasisPoint));
    }
}
