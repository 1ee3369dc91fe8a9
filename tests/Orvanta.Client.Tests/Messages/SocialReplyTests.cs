/*
 * Checks what the message types for friends, chat, arena, battle, co-op and guild make of server
 * JSON. A test builds a reply with Reply, which adds the result code and turns {"$": value} into a
 * string of JSON, and then reads the parsed properties or applies them to the player. Tables and
 * player values that a reply is read against, such as the level or the friend list, are set before
 * the reply is parsed. Knights supplies a ready list of one knight, and AssertRated checks that a
 * knight's stats were worked out for a given level.
 */
namespace Orvanta.Client.Tests;

/// <summary>The replies of the system, friends, arena, battle, co-operative and guild modules.</summary>
public sealed class SocialReplyTests : PlayerTestBase
{
    /// <summary>
    /// Samples.Knight holds bare JSON members without braces, so it can be spliced beside further
    /// members; here it is closed into a list of one knight.
    /// </summary>
    private const string Knights = "[{" + Samples.Knight + "}]";

    [Fact]
    public void A_friend_is_rated_at_the_players_level_and_poses_as_chosen()
    {
        // The level is set before the reply is read, because a friend's stats are worked out from
        // the player's own level: 30 here must give stats for level 30.
        Player.Level = 30;
        var friends = Reply<DGetFriendList>($$"""
            {"friendList": [
              { {{Samples.Knight}}, "member_pose": 5, "present_list": {"$": [{"deadline": 8}]} },
              {"job": 1, "appearance": null, "dialog": ""}
            ]}
            """).FriendList;

        AssertRated(friends[0].Stats, level: 30);
        Assert.Equal((EJob.mage, 5), (friends[0].KnightData.Job, friends[0].PoseUse));
        Assert.Equal(8, friends[0].PresentList[0].deadline);
        Assert.Equal("Have at you", friends[0].Dialog!.BattleOpening);
        // An id that the friend has no skill for gives null instead of an exception.
        Assert.Equal((1, null), (friends[0].GetSkillById(13011)!.level, friends[0].GetSkillById(0)));
        // The second friend sends no member_pose, so the pose falls back to the posedialog_id of
        // job 1 in the job table. Its null appearance and empty dialog must not stop the list from
        // parsing.
        Assert.Equal(OrvantaTable.Job[1].posedialog_id, friends[1].PoseUse);
    }

    [Fact]
    public void Invitations_and_presents_are_the_values_of_the_main_data()
    {
        // The invitations are a map written as a string; the key "u2" is dropped and only the
        // knight under it comes back.
        var scene = Reply<DSceneFriend>($$"""{"invitationList": {"$": {"u2": { {{Samples.Knight}} } } } }""");
        Assert.Equal(3, scene.invitationList!.ParseMainData().Single().KnowledgeData.Knowledge02!.Level);
        // An empty list in place of the map, as the text "[]", reads as no invitations.
        Assert.Empty(Reply<DSceneFriend>("""{"invitationList": "[]"}""").invitationList!.ParseMainData());

        // The uids are sent out of alphabetical order to show that the order of the reply is kept.
        var presents = Reply<DReceiveGift>("""[{"uid": "b"}, {"uid": "a"}]""").ParseMainData();
        Assert.Equal(["b", "a"], presents.Select(item => item.uid));
    }

    [Fact]
    public void New_messages_join_the_saved_conversation_whatever_their_text()
    {
        (Player.Uid, Player.FriendData) = ("me", [new() { user_id = "u2" }, new() { user_id = "u3" }]);
        // A saved line is text, time and a flag for the player's own messages, each ended by an
        // underscore: "hi_100_1_" reads back as "hi", 100, true. A new text such as "^_^" contains
        // that separator and must still come through whole, as must an empty text.
        Prefs.SetString("ChatMessage_u2", "hi_100_1_");
        // Each message is filed under the other party: the one from "me" to "u2" joins u2's
        // conversation as the player's own, and the one from "u3" starts a conversation with
        // nothing saved before it.
        Reply<DReceiveMessage>("""
            {"msglist": {"$": [
              {"user_id_from": "me", "user_id_to": "u2", "content": "", "create_time": 150},
              {"user_id_from": "u2", "user_id_to": "me", "content": "^_^", "create_time": 160},
              {"user_id_from": "u3", "user_id_to": "me", "content": "yo", "create_time": 170}
            ]}}
            """).SortNewMessage();

        // The conversations are brought up to date before they are read; u2's then holds the saved
        // line first and the new ones after it, at 100, 150 and 160.
        MessageManager.instance.UpdateAllMsgData();
        Assert.Equal(
            [new MsgInfo("hi", 100, true), new MsgInfo("", 150, true), new MsgInfo("^_^", 160, false)],
            MessageManager.instance.GetMessageList("u2")!);
        Assert.Equal([new MsgInfo("yo", 170, false)], MessageManager.instance.GetMessageList("u3")!);
    }

    [Fact]
    public void Arena_data_whose_strategy_had_to_be_mended_is_fetched_again_at_the_next_look()
    {
        // Only the first two slots hold a skill, numbered 0 and 1; -1 marks an empty slot. A
        // strategy for this friend can therefore name only those two.
        var slots = new BattleData { skill_00 = 0, skill_01 = 1, skill_02 = -1, skill_03 = -1 };
        Player.FriendData.Add(new() { user_id = "f", BattleData = slots });

        // The strategy [1, 2] names skill 2, which is not in a slot, so it becomes [1, 0] and
        // ForceUpdate is set. The strategy [1, 0] already fits, so it stays and no new fetch is
        // asked for.
        var mended = new PVPData(Reply<DGetPvpData>("""{"strategy": {"$": {"f": [1, 2]}}}"""));
        var kept = new PVPData(Reply<DGetPvpData>("""{"strategy": {"$": {"f": [1, 0]}}}"""));

        Assert.Equal([1, 0], mended.StrategyList["f"]);
        Assert.Equal((true, false), (mended.ForceUpdate, kept.ForceUpdate));
    }

    [Fact]
    public void Ranked_knights_are_rated_at_the_level_of_their_row()
    {
        // The row has attributes of its own and a knight in its detail, and both must be rated at
        // the row's level 20. The player's level is not set here, so it cannot be the source of
        // that number.
        const string row = $$"""{"level": 20, "job": 3, "attributes": {"str": 4, "int": 12}, "detail": {{Knights}} }""";
        var challenge = Reply<DGetLeaderboard>($$"""{"challenge": [{"id": 1, "top": {"$": [{{row}}]} }]}""").Challenge!;
        var hunt = Reply<DGetRealtimeTop>($$"""{"dailyhunt": {"top": {"$": {"2": [{{row}}]} } } }""").DailyHunt!;
        var guild = Reply<DGetGuildData>($$"""{"member_list": [{"level": 20, "member": {{Knights}} }]}""");

        AssertRated(challenge[0].data[0].attributes, level: 20);
        // The same knight reaches the player by five routes: leaderboard, daily hunt, guild
        // members, top detail and arena top list. In the guild reply the level stands beside
        // "member" instead of in a row.
        List<DetailUserData>[] teams =
        [
            challenge[0].data[0].detail,
            hunt.dailyHunt[2][0].detail,
            guild.GuildMemberList![0].member,
            Reply<DGetTopDetail>($$"""{"user": {{row}} }""").Detail!,
            Reply<DGetPvpData>($$"""{"top_49": {"$": [{{row}}]} }""").Top49![0].detail,
        ];
        Assert.All(teams, team =>
        {
            AssertRated(team.Single().Stats, level: 20);
            Assert.Equal([7], team[0].DetailEquipmentData.GetList()[0]!.buff_id);
        });
    }

    /// <summary>
    /// Wire's result goes straight to Of, with no "params" array or result code around it, unlike
    /// the replies built by Reply.
    /// </summary>
    [Fact]
    public void Adverts_come_as_a_bare_list() => Assert.Equal(
        "a.png", DMessageBase.Of<DGetAdvertise>(Wire("""[{"img": "a.png"}]""")).GetAdvertiseData().Single().img);

    [Fact]
    public void An_unsettled_fight_parses_less_of_the_opponent_than_a_new_one()
    {
        // One match is read by two message types. Its strategy is a string, so "[2,0]" has to be
        // parsed once more to become a list.
        const string match = $$"""{"match": [{ {{Samples.Knight}}, "pose": 7, "pvp_strategy": "[2,0]" }]}""";
        var started = Reply<DFriendlyPvp>(match).Match![0];
        var unsettled = Reply<DChkPvp>(match).Match![0];

        Assert.Equal((7, 2, 31), (started.PoseUse, started.Battle!.skill_01, started.Fashion![0]));
        Assert.Equal(1, started.Display!.fashion_all);
        Assert.Equal([2, 0], unsettled.PvpStrategy);
        // The match does carry this data, as the new fight above shows; the unsettled one leaves
        // it unparsed, so code that handles it must expect null.
        Assert.True(unsettled is { Battle: null, Display: null, Fashion: null });
    }

    [Fact]
    public void Quest_counters_replace_only_the_tables_that_they_carry()
    {
        const string counters = """
            {
              "main": {"$": {"101": 2}}, "weekly": {"$": {"5": 1}},
              "team_list": {"$": [{"team_id": 4, "member_list": {"$": [{"member_id": "u2", "damage": 90}]}}]}
            }
            """;
        // The counters below have no board table, so this entry must survive both replies.
        Player.BoardQuestCount = new() { [7] = 1 };

        Reply<DMinusQuestCount>(counters).ParseMainData();
        Assert.Equal((2, 90), (Player.MainStoryTotalCount, Player.TeamQuest[0].memberList[0].damage));
        // The counters do contain a weekly table, but this reply does not apply it; the battle
        // result below, given the same JSON, does.
        Assert.Empty(Player.WeeklyQuestCount);

        Reply<DBattleResult>($$"""{"userQuestCount": {{counters}} }""").userQuestCount!.ParseMainData();
        Assert.Equal((1, 1), (Player.WeeklyQuestCount[5], Player.BoardQuestCount[7]));
    }

    [Fact]
    public void Battle_replies_have_their_own_defaults()
    {
        Assert.Equal(0, Reply<DBattleResult>("{}").Exp);
        Assert.Empty(Reply<DStartBattle>("{}").FriendList());
        Assert.Empty(Reply<DTeamResult>("null").ParseMainData().memberList);
        // Checked before the challenge replies, because those log errors: up to here a missing
        // value falls back silently, even when the whole main data is null.
        Assert.Empty(Errors);

        // The two challenge replies also have defaults, true and 0, but they report the missing
        // value, and the order of the errors follows the order of these reads.
        Assert.True(Reply<DStartChallenge>("{}").Continue);
        Assert.Equal(0, Reply<DChallengeResult>("{}").Exp);
        Assert.Equal(["can't get Continue", "can't get exp"], Errors);

        var start = Reply<DStartBattle>($$"""
            {"droplist": {"$": {"17": 10401} }, "friendList": {"$": {{Knights}} } }
            """);
        Assert.Equal((10401, 2), (start.DropDic![17], start.FriendList()[0].BattleData.skill_01));
    }

    [Fact]
    public void A_room_rates_its_members_at_the_level_of_its_quest()
    {
        // The room names quest 50, and the table gives that quest level 30, so the members are
        // rated at 30. The table must be in place before the reply is parsed.
        UseTable<Entity_Quest>("id,lv", "50,30");
        var room = Reply<DGetCoop>($$"""
            {"roomData": {"$": {"coop_id": 5000000000, "quest_id": 50, "member_list": {{Knights}} } } }
            """).RoomData!;

        // The id is larger than a 32-bit integer can hold (2,147,483,647), so it must stay a long.
        Assert.Equal(5_000_000_000, room.coop_id);
        Assert.Equal([3], room.member());
        AssertRated(room.member_list[0].Stats, level: 30);
    }

    [Fact]
    public void Guild_replies_take_flags_as_text_and_parse_their_applicants()
    {
        // The flag and the id arrive as text: "TRUE" in capitals must read as true and "12" as a
        // number.
        var applied = Reply<DApplyGuild>("""{"join": "TRUE", "guild_id": "12"}""");
        Assert.Equal((true, 12), (applied.Join, applied.GuildId));

        var applicant = Reply<DGetApplyList>($$"""{"apply_list": {{Knights}} }""").GuildApplyList![0];
        Assert.Equal(13011, applicant.skillParseData.Skill01!.id);
    }

    /// <summary>
    /// The expected stats start from the attributes of the sample knight, strength 4 and intellect
    /// 12, and go through UpdateStats at the wanted level as a mage. The first comparison makes
    /// sure that the stats under test are no longer the raw ones; the second compares the results
    /// as text. Only mages with these attributes can be checked with it.
    /// </summary>
    private static void AssertRated(Stats stats, int level)
    {
        var expected = Json.Read<Stats>("""{"str": 4, "int": 12}""")!;
        Assert.NotEqual(expected.ToString(), stats.ToString());
        expected.UpdateStats(level, EJob.mage);
        Assert.Equal(expected.ToString(), stats.ToString());
    }
}
