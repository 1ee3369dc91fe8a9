/*
 * Checks that the large replies sent at login fill the player: user data, inventory and quest
 * record. InitDataFromServer, InitInventoryFromServer and InitRecordFromServer each take one reply
 * and update Player, and the user data can come again later, so the tests also check what a second
 * one keeps.
 */
namespace Orvanta.Client.Tests;

public sealed class SnapshotTests : PlayerTestBase
{
    [Fact]
    public void User_data_fills_the_player_and_announces_it_in_order()
    {
        UseTable<Entity_Vip>("id,vyrcoin", "1,0", "2,60");
        // The ids are given in reverse, so the order in the result shows that the level is
        // announced first and the reward hint last.
        var heard = Listen(
            EventID.SetDailyRewardHint, EventID.PlayerDataCoins, EventID.PlayerDataExp, EventID.PlayerDataLevel);

        Player.InitDataFromServer(Reply<DGetUserData>(Samples.UserData));

        Assert.Equal(["PlayerDataLevel 12", "PlayerDataExp 340", "PlayerDataCoins", "SetDailyRewardHint"], heard);
        Assert.Equal((EJob.mage, EGender.Male), (Player.Knight.Job, Player.Knight.Gender));
        Assert.Equal((7, 15), (Player.DiamondAll, Player.ExpTankSum));
        Assert.Equal((1, 2, false), (Player.VipLevel, Player.OldVipLevel, Player.IsVipUpgrade));
        Assert.Equal((5, "Have at you"), (Player.PoseUse, Player.Dialog!.BattleOpening));
        // The lookup returns the player's own skill object, so a change made through it reaches
        // the list.
        Assert.Same(Player.Skills[1], Player.GetSkillById(13021));
        Assert.Equal((5_000_000_000, true), (Player.CoopData.current, Player.Search));
        Assert.True(PromptCacheMgr.Instance.IsShowPrompt(PromptGet.DailyRewardUI));
    }

    [Fact]
    public void Blessings_last_until_their_deadline_or_for_ever_and_outlive_a_reply_without_them()
    {
        Player.InitDataFromServer(Reply<DGetUserData>(Samples.UserData));
        // A reply without blessings must leave the list as it was and not empty it.
        Player.InitDataFromServer(Reply<DGetUserData>("{}"));
        Assert.Equal([2, 3], Player.ListNpcBuff.Select(blessing => blessing.buff_id));
    }

    [Fact]
    public void The_inventory_adds_the_worn_suit_to_the_stats_and_marks_nothing_new()
    {
        UseTable<Entity_Item>("id,type,atk", "10401,13,25");
        Player.InitDataFromServer(Reply<DGetUserData>(Samples.UserData));

        // The inventory comes after the user data, as its worn suit adds the item's attack of 25
        // to stats that must already exist. Unlike SetListItemData, this does not mark the items
        // as new.
        Player.InitInventoryFromServer(Reply<DGetInventoryList>(Samples.Inventory));

        Assert.Equal(25, Player.Stats.PatkEquipment);
        Assert.False(Player.GetItemByUid("a")!.isNew);
        Assert.True(Player is { InventoryLevel: 1, ListForgingItemData: [{ deadline: 77 }], Fashion_Closet: [31] });

        // A second snapshot fills the stats again, and the suit's bonus must be neither lost nor
        // added twice.
        Player.InitDataFromServer(Reply<DGetUserData>(Samples.UserData));
        Assert.Equal(25, Player.Stats.PatkEquipment);
    }

    [Fact]
    public void The_record_is_filled_in_place_and_opens_towns()
    {
        UseTable<Entity_Quest>("id,enable_sence", "1,0", "2,22");
        UseTable<Entity_Scene>("id,type", "22,2", "12,1", "13,1");
        // The reference is taken before the reply; reading the win count through it shows that the
        // object was filled and not replaced.
        var record = Player.RecordData;

        Player.InitRecordFromServer(Reply<DGetRecord>("""{"quest_list": {"$": [1, 2, 3]}, "win_count": 4}"""));

        Assert.Equal(4, record.WinCount);
        // Quest 2 opens scene 22, quest 1 names no scene, and quest 3 has no row. Scene 12 is
        // listed without any quest naming it, while 13, of the same type, is not.
        Assert.Equal([22, 12], Player.GetEnableTownScene().Select(scene => scene.id));
    }
}
