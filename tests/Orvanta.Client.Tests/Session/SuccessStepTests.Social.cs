using static Orvanta.Client.Network.OrvantaMessageMgr;
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public partial class SuccessStepTests
{
    [Fact]
    public void AWorldOnAnotherPortTakesANewConnection()
    {
        var first = Push;
        Succeed(RequestBroadcastWorld, new UBroadcastWorld(), "{list: {a: 7000, b: 7000, c: 7001}, world: 'a'}");
        Succeed(RequestChangeWorld, new UChangeWorld(), "{world: 'b'}");
        Assert.Equal(["RemoveWorld world=a", "SetWorld world=b"], first.Emitted);

        Succeed(RequestChangeWorld, new UChangeWorld(), "{world: 'c'}");
        Assert.Equal((true, "c"), (first.IsDisposed, Player.SocketWorld));
        Assert.Equal("http://game.test:7001/socket.io/?EIO=4&transport=websocket", Push.Address);
    }

    [Fact]
    public void AGiftIsPaidForAndDeepensTheFriendship()
    {
        var friend = new FriendData { user_id = "5" };
        Player.FriendData = [friend];
        Player.ListItemData = [Held("a", 4), Held("b")];
        Succeed(RequestSendGift, new USendGift { UID = "5" }, $"{{minus$: {Item("a", 3)}, friendship: 20}}");
        Assert.Equal(("ax3 bx1", 20), (Bag, friend.friendship));

        Succeed(RequestOneKeyGiftSend, new UOneKeyGiftSend(),
            $"{{minus$: {Item("a", 0)}, updateList$: {{'5': {{friendship: 30, present_time: 7}}}}}}");
        Succeed(RequestSendGift, new USendGift { UID = "6" }, "{}");
        Assert.Equal(("bx1", 30, 7), (Bag, friend.friendship, friend.present_time));
        Assert.Equal(3, Server.Count(U_GET_QUEST_COUNT));
    }

    [Fact]
    public void AKnightDismissedWhileAwayHearsItAndIsOutOfTheGuild()
    {
        (Player.GuildId, Player.MyGuildInfo) = (7, new MyGuildData { id = 7 });
        Server.Reply(U_GET_GUILD_DATA, code: (int)EReturnCode.JOIN_GUILD_NOTYET);
        var replies = Send(RequestGetGuildData, new UGetGuildData());
        Assert.Equal(EReturnCode.JOIN_GUILD_NOTYET, Assert.Single(replies).ReturnCode);
        Assert.Equal((0, null), (Player.GuildId, Player.MyGuildInfo));
        Assert.Empty(Screens.Boxes);
    }

    [Fact]
    public void AFriendIsNotInvitedAgain()
    {
        Player.FriendData = [new FriendData { user_id = "5", status = FriendStatus.TWO_WAY_FRIEND }];
        var replies = Send(RequestInviteFriend, new USendInvitation { UID = "5" });
        var box = Screens.Take();
        Assert.Equal(("1313", 0), (box.Text, Server.Requests.Count));
        Assert.Empty(replies);
        Press(box.Confirm);
        Assert.Equal(EReturnCode.REPEAT_FRIENDSHIP, Assert.Single(replies).ReturnCode);
    }

    [Fact]
    public void BattleSkillsGoToTheKnightThatTheRequestNames()
    {
        var friend = new FriendData { user_id = "5" };
        (Player.Uid, Player.FriendData) = ("1", [friend]);
        var forFriend = new UChangeBattle { User_ID = "5", SkillList = "{skill_00: 9, skill_02: 4}" };
        Succeed(RequestChangeBattle, forFriend, "{}");
        Succeed(RequestChangeBattle, new UChangeBattle { User_ID = "1", SkillList = "{skill_01: 6}" }, "{}");
        Assert.Equal((0, 4, 1), (friend.BattleData.skill_00, friend.BattleData.skill_02, friend.member_setbattle));
        Assert.Equal((6, 0), (Player.BattleData.skill_01, Player.BattleData.skill_02));
    }

    [Fact]
    public void OnlyARankedFightCostsItems()
    {
        var reply = $"{{name: 'Foe', items$: [{Item("a")}]}}";
        Succeed(RequestFriendlyPvp, new UFriendlyPvp(), reply);
        Assert.Equal("", Bag);
        Succeed(RequestStartPvp, new UStartPvp(), reply);
        Assert.Equal("ax1", Bag);
    }

    /// <summary>A saved defence team and the strategy that the server gives it are every screen's at once.</summary>
    [Fact]
    public void ASavedDefenceTeamIsThePlayersOnlyWhenTaken()
    {
        Player.PVPData = new PVPData { MemberList = ["1"] };
        Server.Reply(U_SET_PVP_MEMBER, "{member$: [], strategy$: {}}", (int)EReturnCode.PVP_MEMBER_ERROR);
        Assert.Single(Send(RequestSetPvpMember, new USetPvpMember()));
        Assert.Equal(["1"], Player.PVPData.MemberList);

        Succeed(RequestSetPvpMember, new USetPvpMember(), "{member$: ['1', '5'], strategy$: {'5': [2, 1]}}");
        Assert.Equal(["1", "5"], Player.PVPData.MemberList);
        Assert.Equal([2, 1], Player.PVPData.StrategyList["5"]);
        Assert.Equal(["1", "5"], Player.PVPMemberListTemp);
    }

    [Fact]
    public void ATeamQuestKeepsItsPlaceUntilItIsSettled()
    {
        Player.TeamQuest = [new() { team_id = 1 }, new() { team_id = 2 }];
        Succeed(RequestTeamResult, new UTeamResult(), "{team_id: 2}");
        Succeed(RequestTeamResult, new UTeamResult(), "{team_id: 3}");
        Succeed(RequestProcTeam, new UProcTeam { TeamId = 1 }, "{}");
        Assert.Equal([3, 2], Player.TeamQuest.Select(quest => quest.team_id));
    }

    [Fact]
    public void ThePushRoomFollowsMembershipOfACoop()
    {
        Player.Uid = "1";
        Server.Reply(U_GET_USER_DATA, "{job: 1, level: 1}");
        Succeed(RequestJoinCoop, new UJoinCoop(), "{coop$: {current: 5000000000}}");
        Succeed(RequestGetCoop, new UGetCoop { Type = true }, "{roomData$: {member_list: [{user_id: '1', job: 1}]}}");
        Succeed(RequestGetCoop, new UGetCoop { Type = false }, "{roomData$: {member_list: []}}");
        Succeed(RequestGetCoop, new UGetCoop { Type = true }, "{roomData$: {member_list: []}}");
        Assert.Equal(["SetCoop coop=coop_5000000000", "RemoveCoop coop=coop_5000000000"], Push.Emitted);
        Assert.Equal(1, Server.Count(U_GET_USER_DATA));
    }

    [Fact]
    public void TheGuildRecordIsBuiltPatchedAndDropped()
    {
        Succeed(RequestApplyGuild, new UApplyGuild(), "{join: false, guild_id: 11}");
        Succeed(RequestGetGuildData, new UGetGuildData(),
            "{guild_id: 12, public_info: 'old', private_info: 'ours', member_list: [{user_id: '5', job: 1}]}");
        Succeed(RequestEditInfo, new UEditInfo(), "{public_info: 'new'}");
        Succeed(RequestGuildResult, new UGuildTeamResult(), "{boss_data: {level: 2}, total_dps: {'5': {dps: 77}}}");
        Succeed(RequestBossLock, new UBossLock(), "{lock_boss: true}");
        var guild = Player.MyGuildInfo!;
        Assert.Equal((12, "new", "ours"), (Player.GuildId, guild.public_info, guild.private_info));
        Assert.Equal((77, true), (guild.memberList.Single().dps, guild.bossData!.lock_boss));

        Succeed(RequestDisband, new UDisband(), "{guild_id: 0}");
        Assert.Equal((0, null), (Player.GuildId, Player.MyGuildInfo));
        Assert.Equal(["SetGuild guild=guild_12", "RemoveGuild guild=guild_12"], Push.Emitted);
    }
}
