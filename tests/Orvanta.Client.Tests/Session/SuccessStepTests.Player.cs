using static Orvanta.Client.Network.OrvantaMessageMgr;
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

/// <summary>What good replies write into the player's state, module by module.</summary>
public partial class SuccessStepTests : ScriptedTest
{
    [Fact]
    public void ALoginStoresTheIdentityOnlyWhenThereIsAnAccount()
    {
        const string Identity = "user_id: '100', ui_id: 'K7', system_time: 1700000000, socket_token: 'hush'";
        Succeed(RequestLogin, new ULogin { FB_ID = "1" }, $"{{hasAccount: false, {Identity}}}");
        Assert.Equal(("", ""), (Player.Uid, OrvantaLoginManager.instance.LoginType));

        Succeed(RequestLogin, new ULogin { FB_ID = "1", Google_ID = "2" }, $"{{hasAccount: true, {Identity}}}");
        Assert.Equal(("100", "K7", "hush"), (Player.Uid, Player.Uiid, Player.SocketToken));
        Assert.Equal((1700000000, "Facebook"), (OrvantaTime.Now, OrvantaLoginManager.instance.LoginType));
        Assert.DoesNotContain(Logged, line => line.Contains("hush"));
    }

    [Fact]
    public void TheLoginSceneFillsThePlayerOnceTheRegionalValuesHaveCome()
    {
        Server.Reply(U_GET_JP_PARAMS, code: 1);
        Server.Reply(U_SCENE_LOGIN, $$$"""
            {userData: {name: 'Edda', job: 1, level: 4, coins$: {money: 50}}, userRecord: {quest_list$: [99]},
             userInventory: {backpack$: [{{{Item("a", 2)}}}]}, userQuestCount: {main$: {'7': 1} }}
            """);
        var replies = Send(RequestSceneLogin, new USceneLogin());
        Assert.Equal(("", 0), (Player.Name, replies.Count));

        Server.Reply(U_GET_JP_PARAMS, "{age_type: 2}");
        Press(Screens.Take().Confirm);

        Assert.Equal((1, AgeType.Teenager), (replies.Count, PlayerData_JP.instance.AgeType));
        Assert.Equal(("Edda", 50, "ax2"), (Player.Name, Player.Money, Bag));
        Assert.Equal((99, 1), (Player.RecordData.QuestList.Single(), Player.MainStoryQuestCount[7]));
    }

    [Fact]
    public void SceneRepliesKeepWhatTheyDoNotMention()
    {
        Player.MailList = [new MailData()];
        Player.RecommendData["2"] = new RecruitData();
        Succeed(RequestSceneBar, new USceneBar(), "{recommendUsers: {recruit_list: {'1': {}}}}");
        Succeed(RequestSceneBar, new USceneBar(), "{}");
        Assert.Equal(["1", "2"], Player.RecommendData.Keys.Order());
        Assert.Single(Player.MailList);

        var full = Listen(EventID.SetExpVaultFullHint);
        Succeed(RequestSceneFriend, new USceneFriend(),
            "{friendList: {friendList: [{user_id: '5', job: 1}]}, exp_tank$: [{exp: 99999}]}");
        Succeed(RequestSceneFriend, new USceneFriend(), "{}");
        Assert.Equal("5", Player.FriendData.Single().user_id);
        Assert.Equal([true, false], full.Select(arguments => (bool)arguments[0]));
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 5)]
    public void AttributesGrowOnlyOnSuccessButAreAlwaysPaidFor(bool success, float strength)
    {
        Player.Stats.Str = 5;
        Player.ListItemData = [Held("a", 3)];
        Succeed(RequestAttributesUpgrade, new UAttributesUpgrade(),
            $"{{success: '{success}', attributes$: {{str: 12}}, items$: [{Item("a", 1)}]}}");
        Assert.Equal((strength, "ax1", 1), (Player.Stats.Str, Bag, Server.Count(U_GET_QUEST_COUNT)));
    }

    [Fact]
    public void AReplyWithoutABalanceLeavesIt()
    {
        (Player.Money, Player.Diamond, Player.DiamondFree) = (100, 20, 30);
        Succeed(RequestSkillUpgrade, new USkillUpgrade(), "{items: []}");
        Succeed(RequestWeaponForging, new UFurnaceForging(), $"{{item$: {Item("f")}}}");
        Succeed(RequestWeaponModification, new UFurnaceModification(), "{}");
        Succeed(RequestWeaponForgingDone, new UFurnaceForgingDone(), "{item$: {uid: 'f', deadline: 8}, diamond: 0}");
        Assert.Equal((100, 0, 30), (Player.Money, Player.Diamond, Player.DiamondFree));
        Assert.Equal(8, Player.ListForgingItemData.Single().deadline);

        Succeed(RequestSkillUpgrade, new USkillUpgrade(), "{money: 40}");
        Assert.Equal(40, Player.Money);
    }

    [Fact]
    public void APartlyClaimedMailboxStillReplacesTheInventory()
    {
        Player.ListItemData = [Held("old")];
        Server.Reply(U_CLAIM_ALL_REWARD, $"{{backpack$: [{Item("a")}], coins$: {{money: 9}}}}", code: 1403);
        var reply = Assert.Single(Send(RequestClaimAllReward, new UClaimAllReward()));
        Assert.Equal((1403, "ax1", 9), ((int)reply.ReturnCode, Bag, Player.Money));
    }

    [Fact]
    public void AReinforcedWeaponKeepsItsPlaceAndABrokenThroughOneMoves()
    {
        Player.ListItemData = [Held("w", itemId: Sword), Held("a")];
        Succeed(RequestWeaponLevelUp, new UFurnaceReinforce(), $"{{item$: {Item("w", 2, Sword)}}}");
        Succeed(RequestWeaponLevelUp, new UFurnaceReinforce(), $"{{item$: {Item("a", 2)}}}");
        Assert.Equal("wx2 ax1", Bag);
        Succeed(RequestFurnaceBreakWeapon, new UFurnaceBreakWeapon(), $"{{item$: {Item("w", 1, Sword)}}}");
        Assert.Equal("ax1 wx1", Bag);
    }

    [Fact]
    public void LockingAnnouncesOnlyAnItemThatIsHeld()
    {
        Player.ListItemData = [Held("a")];
        var locks = Listen(EventID.LockItem);
        Succeed(RequestLockItem, new ULockItem(), "{item$: {uid: 'b', protect_status: true}}");
        Succeed(RequestLockItem, new ULockItem(), "{item$: {uid: 'a', protect_status: true}}");
        Assert.Equal((1, true), (locks.Count, Player.ListItemData[0].protect_status));
    }

    [Fact]
    public void HeroRepliesReachTheirHero()
    {
        var hero = Player.RecordData.HeroList[3] = new HeroData();
        Succeed(RequestUpdateNpcExp, new UUpdateNpcExp { GroupID = 3 }, "{exp: 40}");
        Succeed(RequestUpdateNpcExp, new UUpdateNpcExp { GroupID = 4 }, "{exp: 50}");
        Succeed(RequestUpgradeNpc, new UUpgradeNpc(), $"{{group_id: 3, level: 2, item$: {Item("a")}}}");
        Assert.Equal((40, 2, false), (hero.exp, hero.level, Player.ListItemData.Single().isNew));
    }

    [Fact]
    public void ABattleResultWritesOnlyWhatItCarries()
    {
        Player.Level = 3;
        Player.RecordData.Island = new() { [1] = 2 };
        var (levels, coins) = (Listen(EventID.PlayerDataLevel), Listen(EventID.PlayerDataCoins));
        Succeed(RequestBattleResult, new UBattleResult(),
            $"{{exp: 80, level: 0, items$: [{Item("a")}], quest_list$: [1, 2], userQuestCount: {{npc$: {{'2': 1}}}}}}");
        Succeed(RequestChallengeResult, new UChallengeResult(), "null");

        Assert.Equal((80, 3, "ax1", 0, 0), (Player.Exp, Player.Level, Bag, levels.Count, coins.Count));
        var record = Player.RecordData;
        Assert.Equal((2, 2, 1), (record.QuestList.Count, record.Island[1], Player.NpcQuestCount[2]));
    }

    [Fact]
    public void TheMallIsSortedAndItsLuckyBagsAreAnnounced()
    {
        var bags = Listen(EventID.PlayerDataLuckyBag);
        Server.Answer("api/mall/2", """{"mallList": [{"order": 5}, {"order": 9}, {"order": 1}], "transList": []}""");
        RequestApiGetMallList(null, showErrorMsgbox: true);
        Settle();
        Assert.Equal([9, 5, 1], Player.ListProductData!.Select(product => product.order));

        Succeed(RequestBuyGacha, new UBuyGacha(), $"{{items$: [{Item("a")}]}}");
        Assert.Equal(("ax1", 1), (Bag, bags.Count));
        Succeed(RequestBuyGacha, new UBuyGacha(), "{lucky_bag_count$: {'4': 1}}");
        Assert.Equal((1, 2), (Player.DailyLuckyBagCount![4], bags.Count));
    }
}
