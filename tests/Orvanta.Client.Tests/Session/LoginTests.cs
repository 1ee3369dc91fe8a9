/*
 * Drives the login manager singleton against scripted server replies and checks which ids a login
 * sends, what is saved in Prefs and what its timers set off. A test scripts a reply before it
 * acts, because a request without one is answered with NotFound and counts as failed. It then
 * answers the boxes that come up and compares the recorded requests with what it expects. Timed
 * tests move the clock with Pass, while login tests read the sent request through
 * ParametersOfCheckUser.
 */
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public class LoginTests : ScriptedTest
{
    private static OrvantaLoginManager Login => OrvantaLoginManager.instance;

    [Fact]
    public void AGuestLogsInWithTheDeviceAndSavedServicesTakePrecedenceInOrder()
    {
        Server.Reply(ULOGIN, "{hasAccount: false}");
        // The expected text lists the names of the parameters in the order sent, not their values.
        Assert.Equal("0 1 2", ParametersOfCheckUser());
        // No key is removed between turns, so each turn sets the new id against those saved before
        // it: the Facebook id must win while the Google id is still there, and the Twitter id over
        // both.
        foreach (var (key, parameters) in new[] { ("GOOGLE_ID", "4 1"), ("FACEBOOK_ID", "3"), ("TWITTER_ID", "5") })
        {
            Prefs.SetString(key, "someone");
            Assert.Equal(parameters, ParametersOfCheckUser());
            Assert.Equal("someone", Prefs.GetString(key));
        }
    }

    [Fact]
    public void TheSavedIdIsSentAndWhoeverSignedInIsSavedButNeitherIsLogged()
    {
        Prefs.SetString("GOOGLE_ID", "someone else");
        Server.Reply(ULOGIN, "{hasAccount: true}");
        ParametersOfCheckUser();
        var id = PlatformServices.GoogleSignIn.User!.Id;
        // The request carries the id saved beforehand, while Prefs afterwards holds the id of
        // whoever actually signed in.
        Assert.Equal(("someone else", id), ((string?)Server.Parameters(ULOGIN)["4"], Prefs.GetString("GOOGLE_ID")));

        Prefs.SetString("TWITTER_ID", "bound before");
        Server.Reply(U_BIND);
        Login.BindingAccountWithTwitter((_, _) => { });
        Press(Screens.Take().Confirm);
        Assert.Equal("bound before", (string?)Server.Parameters(U_BIND)["4"]);
        Assert.DoesNotContain(Logged, line => line.Contains(id) || line.Contains("someone else"));
    }

    [Fact]
    public void ACancelledSignInAsksOnceMoreAndAnUnknownIdGetsAnAccount()
    {
        List<(bool, bool)> results = [];
        Login.CreateAccountWithTwitter((ok, hasUser) => results.Add((ok, hasUser)));
        // The first Cancel brings up a second box, and only cancelling that one ends the attempt
        // with (false, false), before any request has gone out.
        Press(Screens.Take().Cancel);
        Press(Screens.Take().Cancel);
        Assert.Empty(Server.Requests);

        // With no account under the id, the login goes on to UCREATE, and the caller hears success
        // with hasUser false.
        Server.Reply(ULOGIN, "{hasAccount: false}");
        Server.Reply(UCREATE);
        Login.CreateAccountWithTwitter((ok, hasUser) => results.Add((ok, hasUser)));
        Press(Screens.Take().Confirm);
        Assert.Equal([(false, false), (true, false)], results);
        Assert.Equal(Prefs.GetString("TWITTER_ID"), (string?)Server.Parameters(UCREATE)["5"]);
    }

    [Theory]
    [InlineData(0, "910401 919101 910402 910403 api/mall/2 api/team api/leaderboard/guild 910701")]
    [InlineData(12, "910401 919101 910402 910403 api/mall/2 api/team 911304 api/leaderboard/guild 910701")]
    public void TheFetchAsksForOneThingAtATimeAndSucceedsOnlyWhenAllHaveCome(int guild, string order)
    {
        // The guild id decides the length of the chain: 12 adds request 911304 before the guild
        // leaderboard, and 0 leaves it out.
        Server.Reply(U_SCENE_LOGIN, $"{{userData: {{job: 1, level: 1, guild: {guild}}}}}");
        Array.ForEach([U_SCENE_FRIEND, U_GET_GUILD_DATA, U_GET_MESSAGE_LIST], mode => Server.Reply(mode));
        Array.ForEach(["api/mall/2", "api/team", "api/leaderboard/guild"], path => Server.Answer(path, "{}"));
        List<bool> results = [];
        Login.GetAllKnightData(results.Add);
        // U_SCENE_BAR has no reply yet, so the chain stops at its third request with a box, and
        // the caller has heard nothing.
        Settle();
        Assert.Empty(results);

        // Takes out the failed third request, so that the resend fills its place and the expected
        // order names 910402 once.
        Server.Requests.RemoveAt(2);
        Server.Reply(U_SCENE_BAR);
        Press(Screens.Take().Confirm);
        Assert.Equal(order, string.Join(' ', Server.Asked));
        Assert.Equal([true], results);
    }

    [Theory]
    [InlineData("05:59:59", false, true)]
    [InlineData("05:59:59", true, false)]
    [InlineData("04:59:59", false, false)]
    public void TheReLoginFallsAtOneMinutePastSixOutsideABattle(string serverTime, bool isInBattle, bool isDue)
    {
        OrvantaTime.SetLoginTime(OrvantaTime.LocalTimeToUTC(DateTime.Parse("2026-03-01 " + serverTime)));
        Screens.IsInBattle = isInBattle;
        Login.SetupAutoUpdateUserData();
        // Sixty steps take 05:59:59 to 06:00:59, still short of the limit; the two after them
        // reach 06:01:01, when the box is due.
        Pass(60);
        Assert.Empty(Screens.Boxes);
        Pass(2);
        Assert.Equal(isDue ? "2000" : null, Screens.Boxes.SingleOrDefault()?.Text);
    }

    [Fact]
    public void FriendsAreRefreshedEveryTenMinutesExceptInTheHallOrAtTheTitle()
    {
        Server.Reply(U_SCENE_FRIEND);
        Login.SetupAutoUpdateUserData();
        Login.IsChivalryHallOpen = true;
        // Each stretch is one second longer than ten minutes. Only the middle one, with the hall
        // closed and the player logged in, may add a request, hence the count of 1.
        Pass(601);
        Login.IsChivalryHallOpen = false;
        Pass(601);
        OrvantaMessageMgr.ReturnToTitle();
        Pass(601);
        Assert.Equal(1, Server.Count(U_SCENE_FRIEND));
    }

    /// <summary>While a window of the sign-in service covers the game, the game stands still.</summary>
    [Fact]
    public void TheGameStandsStillWhileTheSignInServiceCoversIt()
    {
        // The service and the time scale are static, so both are put back in the finally block;
        // otherwise a failed assertion here would leave later tests with a stub service or a
        // stopped clock.
        var (service, covering) = (PlatformServices.FacebookSignIn, new CoveringSignIn());
        PlatformServices.FacebookSignIn = covering;
        try
        {
            Login.Init();
            covering.OnGameShown!(false);
            Assert.Equal(0, Time.Scale);
            covering.OnGameShown(true);
            Assert.Equal(1, Time.Scale);
        }
        finally
        {
            PlatformServices.FacebookSignIn = service;
            Time.Scale = 1;
        }
    }

    private static void Pass(int seconds)
    {
        // Steps in single seconds rather than one long frame, so that timers see each second go
        // by, and then settles whatever requests they started.
        for (var second = 0; second < seconds; second++)
        {
            GameLoop.Step(1);
        }

        Settle();
    }

    private string ParametersOfCheckUser()
    {
        Login.CheckUser((_, _) => { });
        // The box is confirmed only if one came up, as not every login asks first. A ULOGIN
        // request must have gone out by the end, or Parameters throws.
        if (Screens.Boxes.Count > 0)
        {
            Screens.Take().Confirm!();
        }

        Settle();
        return string.Join(' ', Server.Parameters(ULOGIN).Properties().Select(parameter => parameter.Name));
    }

    /// <summary>
    /// Finishes Initialize and SignIn within the call and keeps the onGameShown callback, so that
    /// the test can play the covering window itself.
    /// </summary>
    private sealed class CoveringSignIn : ISignInService
    {
        public Action<bool>? OnGameShown { get; private set; }

        public bool IsInitialized { get; private set; }

        public SignInUser? User => null;

        public void Initialize(Action? onFinished = null, Action<bool>? onGameShown = null)
        {
            (IsInitialized, OnGameShown) = (true, onGameShown);
            onFinished?.Invoke();
        }

        public void SignIn(SignInOptions options, Action<SignInResult> onFinished) => onFinished(new(User: null));

        public void ActivateApp()
        {
        }

        public void SignOut()
        {
        }
    }
}
