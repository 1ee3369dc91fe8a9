/*
 * Feeds hand-written JSON to the typed reply classes and checks the values that their properties
 * give. Reply builds a reply of the wanted type from the text and an optional return code, and
 * Errors gathers what the reads complain about. Comparing the whole Errors list therefore also
 * proves that the other reads were silent. The samples mix numbers, numeric text and members
 * wrapped in "$", since the replies must take each of these where it is used.
 */
namespace Orvanta.Client.Tests;

/// <summary>The replies of the account, scene, record, regional, user and mail modules.</summary>
public sealed class AccountReplyTests : PlayerTestBase
{
    [Fact]
    public void Login_reads_its_flags_and_names_what_is_missing()
    {
        // The spellings are crossed on purpose: the id is a number and is read as text, the time
        // is text and is read as a number.
        var login = Reply<DLogin>("""
            {"user_id": 17, "hasUser": true, "system_time": "1700000000", "bind": {"$": {"facebook": true}}}
            """);

        Assert.Equal(("17", true, Noon), (login.UserId, login.HasUser, login.SystemTime));
        Assert.Equal((true, false), (login.Bind!.facebook, login.Bind.google));
        // A missing member gives its default and logs one error, in the order of the reads. The
        // absent google flag inside bind logs none.
        Assert.Equal((false, 0, null), (login.HasAccount, login.CreateTime, login.UI_Id));
        Assert.Equal(["can't get HasAccount", "can't get CreateTime", "can't get ui_id"], Errors);
    }

    [Fact]
    public void The_login_scene_hands_on_each_part_that_it_has()
    {
        // The closing braces stand apart because two together would end an interpolation in a
        // string that opens with two dollar signs.
        var scene = Reply<DSceneLogin>($$"""
            {
              "userData": {{Samples.UserData}},
              "userRecord": {"hero_list": "null", "mainstory": {"$": {"score": {"101": 2.5}, "round": 1} } }
            }
            """);

        Assert.Equal((920302, true, "Ada"), (scene.userData!.Mode, scene.userData.Succeeded, scene.userData.Name));
        Assert.Equal([21, 22], scene.userData.VipParams!.eyeList);
        Assert.Equal(2.5f, scene.userRecord!.Mainstory!.score[101]);
        // The text "null" reads as an empty list, and so does the missing quest list, with no
        // error. Only the missing inventory is reported.
        Assert.Empty(scene.userRecord.HeroList);
        Assert.Empty(scene.userRecord.QuestList);
        Assert.Null(scene.userInventory);
        Assert.Equal(["can't get userInventory"], Errors);
    }

    [Fact]
    public void The_bar_scene_brings_guests_and_mail_under_its_ids()
    {
        var scene = Reply<DSceneBar>($$"""
            {
              "recommendUsers": {"recruit_list": {"s005": {"count": 2, "list": [{ {{Samples.Knight}} }] } } },
              "messageList": {"$": {
                "m9": {"messageId": "x", "status": 1, "reward_data": {"items": {"13034": 2} } },
                "m2": {"reward_data": {"coins": {"diamondFree": 30} } }
              } }
            }
            """);

        var guest = scene.recommendPlayer!.RecruitList["s005"].list.Single();
        Assert.Equal((10401, 31), (guest.DetailEquipmentData.equipment_1!.item_id, guest.Fashion.Single()));

        var mail = scene.messageList!.MessageList;
        // The key of the map wins over the messageId inside, so "x" becomes "m9". The letters keep
        // the order of arrival and are not sorted.
        Assert.Equal(["m9", "m2"], mail.Select(letter => letter.messageId));
        Assert.Equal((MailStatus.Read, null), (mail[0].status, mail[0].coins));
        Assert.Equal([(13034, 2)], mail[0].items!.Select(item => (item.item_id, item.amount)));
        Assert.Equal([new CoinData(ItemCoinType.diamondFree, 30)], mail[1].coins!);
    }

    /// <summary>
    /// Codes 0 and 1403 leave the data readable, while 1501 gives none. The list pattern is false
    /// for null, so the last case needs no separate check.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1403, true)]
    [InlineData(1501, false)]
    public void Claiming_all_mail_has_data_even_when_the_inventory_filled_up(int code, bool hasData) =>
        Assert.Equal(hasData, Reply<DClaimAllReward>("""{"list": {"$": ["m1"]}}""", code).GetMailList is ["m1"]);

    [Fact]
    public void Upgrade_replies_are_one_record_with_nothing_in_strings()
    {
        // These members come as plain objects and arrays, without the "$" wrapper that other
        // replies use.
        var upgrade = Reply<DSkillUpgrade>("""
            {"skill": {"skill_02": {"id": 13022, "level": 2}}, "items": [{"uid": "b", "amount": 1}], "money": 40}
            """).SkillUpgradeData!;
        Assert.Equal((2, "b", 40), (upgrade.Skills!.Skill02!.level, upgrade.Items![0].uid, upgrade.Money));

        // With code 1116 the record is null, and reading it logs that the data is empty.
        Assert.Null(Reply<DKnowledgeUpgrade>("{}", code: 1116).KnowledgeUpgradeData);
        Assert.Equal(["<b>DKnowledgeUpgradeData</b>  Data is empty."], Errors);
    }

    [Theory]
    [InlineData(""" "search": "1", """, true)]
    [InlineData(""" "search": 0, """, false)]
    [InlineData("", false)]
    public void A_search_result_is_the_whole_main_data(string search, bool searchable)
    {
        // The search fragment brings its own trailing comma, so the empty case still leaves valid
        // JSON. Text "1" gives true; number 0 and a missing member give false.
        var found = Reply<DSearchPlayer>($"{{{search}{Samples.Knight}}}").GetSearchResult()!;
        Assert.Equal(("Brin", searchable, 0.25f), (found.name, found.Search, found.KnightData.EyeUV.Y));
    }

    [Fact]
    public void Regional_replies_treat_a_missing_advert_time_as_no_error()
    {
        var regional = Reply<DGetJpParams>("""{"age_type": "2", "cash_sum": 980}""");
        Assert.Equal((2, 980, null), (regional.Age_Type, regional.Cash_Sum, regional.Ad_Time));
        Assert.Equal(60, Reply<DGetAdReward>("""{"ad_time": {"$": {"maio": 60}}}""").Ad_Time!.maio);
        // One check covers both replies, including the advert time that the first one lacks.
        Assert.Empty(Errors);
    }
}
