using Newtonsoft.Json.Linq;
using static Orvanta.Client.Network.OrvantaMessageMgr;
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public class RequestFrameTests : ScriptedTest
{
    public enum Heard
    {
        Never,
        AtOnce,
        OnConfirm,
    }

    [Theory]
    [InlineData("Cdkey", 1014, "1209", Heard.Never)]
    [InlineData("Cdkey", 1017, "13000 UPDATE_CDKEY_ERROR", Heard.Never)]
    [InlineData("BroadcastWorld", 1004, null, Heard.Never)]
    [InlineData("SendChat", 1011, null, Heard.AtOnce)]
    [InlineData("GetTopDetail", 1006, null, Heard.AtOnce)]
    [InlineData("UpdateSeenRule", 1, null, Heard.Never)]
    [InlineData("GetMainstoryReward", 1501, "2002", Heard.OnConfirm)]
    [InlineData("JpBuyProductCheckTicket", 9104, null, Heard.AtOnce)] // the store path names the purchase it refuses
    [InlineData("JpBuyProductCheckTicket", 1913, null, Heard.AtOnce)]
    [InlineData("BuyProductWithIAP", 9104, null, Heard.AtOnce)] // a month's spending that another device raised
    [InlineData("SearchPlayer", 1004, null, Heard.AtOnce)]
    [InlineData("AttributesUpgrade", 1115, null, Heard.Never)]
    [InlineData("AttributesReturn", 1114, "ReturnCode: ATTRIBUTE_ERROR", Heard.OnConfirm)]
    [InlineData("KnowledgeUpgrade", 0, "13000 4", Heard.Never)]
    [InlineData("UpdateMessage", 1404, "2067", Heard.OnConfirm)]
    [InlineData("WeaponRankUp", 1616, "2009", Heard.OnConfirm)]
    [InlineData("GetNpcGift", 1007, null, Heard.AtOnce)]
    [InlineData("InviteFriend", 1004, "1385", Heard.OnConfirm)] // a refusal frees the button or card that waits on it
    [InlineData("InviteFriend", 1302, "1309", Heard.OnConfirm)]
    [InlineData("GetInvitationList", 1306, null, Heard.AtOnce)] // no invitation waits: an answer, not a failure
    [InlineData("ReceiveGift", 1316, null, Heard.Never)]
    [InlineData("SetPvpMember", 2017, null, Heard.AtOnce)]
    [InlineData("StartPvp", 2105, null, Heard.AtOnce)]
    [InlineData("StartBattle", 1828, "1278", Heard.OnConfirm)]
    [InlineData("BuyGuildTimes", 2219, null, Heard.AtOnce)]
    [InlineData("StartGuild", 2219, "13000 GUILD_QUEST_BUYCOUNT_LIMIT", Heard.Never)]
    [InlineData("BuyGacha", 1902, "13212", Heard.OnConfirm)]
    [InlineData("ChkTrans", 1926, null, Heard.AtOnce)]
    [InlineData("ApplyGuild", 2209, "13000 2209", Heard.Never)]
    [InlineData("PvpResult", 1001, null, Heard.AtOnce)]
    [InlineData("BattleResult", 1001, null, Heard.AtOnce)]
    [InlineData("ChallengeResult", 1001, null, Heard.AtOnce)]
    [InlineData("TeamResult", 1001, null, Heard.AtOnce)]
    public void AFailureTakesThePathOfItsCode(string name, int code, string? box, Heard heard)
    {
        var method = RequestMethod.Named(name);
        var request = method.NewRequest();
        Server.Reply(request.Mode, "null", code);

        var replies = Send(method.Invoke, request);

        Assert.Equal(box, Screens.Boxes.SingleOrDefault()?.Text);
        Assert.False(Screens.IsConnecting);
        Assert.Equal(heard == Heard.AtOnce ? 1 : 0, replies.Count);
        Screens.Boxes.SingleOrDefault()?.Confirm?.Invoke();
        Settle();
        Assert.Equal(heard == Heard.Never ? [] : [code], replies.Select(reply => (int)reply.ReturnCode));
    }

    /// <summary>The search setting shows nothing when it fails, so the log is the only trace of it.</summary>
    [Fact]
    public void AFailedSearchSettingIsLoggedAndLeavesTheSettingAsItWas()
    {
        Player.Search = false;
        Server.Reply(U_UPDATE_SEARCH, code: (int)EReturnCode.PARMETER_ERROR);
        var replies = Send(RequestUpdateSearch, new UUpdateSearch { Search = true });
        Assert.Equal((1, false, 0), (replies.Count, Player.Search, Screens.Boxes.Count));
        Assert.Contains(Errors, line => line.StartsWith("<b>[RequestUpdateSearch]</b> 處理連線失敗，ReturnCode: "));
    }

    [Theory]
    [InlineData(1004, "13003 AUTH_SESSION_FAILED")]
    [InlineData(1103, "2003 DUPLICATE_FAILED")]
    [InlineData(400, "2003 BAD_REQUEST")]
    [InlineData(503, "2001 SERVER_MAINTAIN")]
    public void ALostSessionOffersOnlyTheTitle(int code, string text)
    {
        Server.Reply(U_GET_VIP, code: code);
        Send(RequestGetVip, new UGetVip());
        var box = Screens.Take();
        Assert.Equal((text, null), (box.Text, box.Confirm));
        Press(box.Cancel);
        Assert.Equal(1, Screens.TitleLoads);
    }

    [Fact]
    public void AnInvalidAccountQuits()
    {
        Server.Reply(ULOGIN, code: 1131);
        Send(RequestLogin, new ULogin());
        Assert.Equal("471", Screens.Boxes[0].Text);
        Press(Screens.Take().Confirm);
        Assert.True(App.HasQuit);
    }

    [Fact]
    public void AResendKeepsTheFirstCodeUntilItSucceedsAndThenDoesEverything()
    {
        var replies = Send(RequestGetUserData, new UGetUserData());
        Server.Reply(U_GET_USER_DATA, code: 1004);
        Press(Screens.Take().Confirm);
        Assert.Equal("13000 NETWORK_ERROR", Screens.Boxes[0].Text);

        Server.Reply(U_GET_USER_DATA, "{name: 'Edda', job: 1, level: 4}");
        Press(Screens.Take().Confirm);

        Assert.Single(replies);
        Assert.Equal(("Edda", 70), (Player.Name, PlayerData_JP.instance.CashSum));
        Assert.False(Screens.IsConnecting);
    }

    [Fact]
    public void AResendRepeatsItsRequestIdAndAnotherRequestHasItsOwn()
    {
        Send(RequestGetUserData, new UGetUserData());
        Server.Reply(U_GET_USER_DATA, code: 1004);
        Press(Screens.Take().Confirm);
        Server.Reply(U_GET_USER_DATA, "{name: 'Edda', job: 1, level: 4}");
        Press(Screens.Take().Confirm);
        Send(RequestGetUserData, new UGetUserData());

        var ids = Server.Requests.Where(request => request.What == $"{U_GET_USER_DATA}")
            .Select(request => (string?)JObject.Parse(Xxtea.DecryptText(request.Secret!, Server.Key))["request_id"])
            .ToList();
        // Sent, resent into the same failure, resent into success; then a request of its own.
        Assert.Equal([3, 1], ids.GroupBy(id => id).Select(group => group.Count()));
        Assert.DoesNotContain(ids, string.IsNullOrEmpty);
    }

    [Fact]
    public void TheOneBoxResendsEveryRequestThatFailed()
    {
        Player.GuildId = 12;
        var quits = Send(RequestQuitGuild, new UQuitGuild());
        var uses = Send(RequestUseItem, new UUseItem());
        Server.Reply(U_QUIT_GUILD, "{guild_id: 0}");
        Server.Reply(U_USE_ITEM, $"{{add$: [{Item("a")}]}}");

        Press(Screens.Take().Confirm);

        Assert.Equal((1, 1, 0, "ax1"), (quits.Count, uses.Count, Player.GuildId, Bag));
        Assert.Equal(["RemoveGuild guild=guild_12"], Push.Emitted);
    }

    [Fact]
    public void ReturningToTheTitleForgetsRequestsUnderWay()
    {
        Server.Reply(U_RECEIVE_EXP, "{level: 9}");
        RequestReceiveExp(new UReceiveExp());
        Assert.True(Screens.IsConnecting);
        ReturnToTitle();
        Settle();
        Assert.Equal((0, false), (Player.Level, Screens.IsConnecting));
    }

    [Fact]
    public void AFailedGetIsLeftOnlyByAResendThatSucceeds()
    {
        var calls = 0;
        RequestApiGetTeamList(_ => calls++);
        Settle();
        Assert.Equal("RequestApi Error\nteam", Screens.Boxes[0].Text);
        Server.Answer("api/team", "<html>");
        Press(Screens.Take().Confirm);
        Press(Screens.Take().Cancel);
        Press(Screens.Take().Cancel);
        Assert.Equal((0, 0, 2), (Screens.TitleLoads, calls, Logged.Count(line => line.EndsWith("TODO 回首頁"))));
        Assert.EndsWith("RequestApi Error\nteam", Screens.Boxes.Single().Text);

        Server.Answer("api/team", """ {"teamList": [{"id": 3}]}""");
        Press(Screens.Take().Confirm);
        Assert.Equal((1, 3), (calls, Player.GradeMedalData.Single().id));
        Assert.Equal((1, 0), (Server.Count("api/team") - 2, Screens.Boxes.Count));
    }

    [Theory]
    [InlineData("errno=\"1010\";\r\nerrstr=\"e30=\";\r\n", 1010)]
    [InlineData("errno=\"1009\";\r\nerrstr=\"e30=\";\r\n", 1009)]
    [InlineData("errno=\"1010\";\r\nerrstr=\"?\";\r\n", -1)]
    [InlineData("", -1)]
    public void TheVersionCheckAlwaysAnswers(string body, int code)
    {
        Server.Answer("api/version", body);
        List<(int Code, bool HasSettings)> results = [];
        RequestCheckVersion("version", (result, text) => results.Add(((int)result, text == "{}")));
        Settle();
        Assert.Equal([(code, code != -1)], results);
    }
}
