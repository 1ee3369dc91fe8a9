/*
 * Boots the whole game on the project's built content against a local server, and follows it to
 * the title screen and into the town. The constructor builds the content and starts the server,
 * then each test calls Start and steps frames until a box, a log line or the title appears. Wire
 * passes requests on and can replace answers by path, which is how failures are staged. Start,
 * Confirm, Tap and ReachTitle carry the steps that the tests have in common.
 */
using Orvanta.Client.Flow;
using Orvanta.Content;
using Orvanta.Server;

namespace Orvanta.Client.Tests;

/// <summary>The real start-up, on the real content, against the real server.</summary>
public class StartupTests : FoundationTest
{
    private static readonly ContentPaths Content = ContentPaths.OfProject();

    private readonly List<Uri> openedPages = [];
    private readonly LocalServer server;

    public StartupTests()
    {
        // Comes before the server, which is given the bundle folder that this build fills.
        Assert.Empty(new ContentBuild(Content).Run().Errors);
        // Task.Run keeps the asynchronous start off this thread's synchronisation context, so that
        // blocking on Result cannot deadlock.
        server = Task.Run(() => LocalServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "server"),
            ContentFolder = Content.Source,
            BundleFolder = Content.Bundles,
        })).Result;
    }

    private static UIEntrance? Title => World.Find<UIEntrance>();

    private static string VersionPath => "version/android/" + BuildSettings.Current.Version;

    public override void Dispose()
    {
        // Ends the message session while the server is still there, then stops the server, and
        // leaves the check of the log to the base class.
        OrvantaMessageMgr.EndSession();
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        base.Dispose();
    }

    [Fact]
    public void AFirstStartDownloadsOnceAndLaterOnesFetchOnlyTheManifest()
    {
        Start();
        Confirm("DOWNLOAD_RES");
        StepUntil(() => Logged.Contains("=== OnDownloadComplete ==="));
        Assert.EndsWith(" 100.00%", World.Find("textProgress")!.Require<Label>().Text);
        // These bundles are left out of the download at the start.
        Assert.DoesNotContain(Wire.AskedBundles, name => name.StartsWith("weapon/") || name.Contains("dialog_"));
        ReachTitle();

        // Forgets the first run's requests, so that the list below shows only the second start.
        // That start uses the same data folder and so finds the cache and the stored version.
        Wire.Asked.Clear();
        Start();
        StepUntil(() => Title != null);
        Assert.Equal([BundleManifest.PlatformFolder], Wire.AskedBundles);

        // Goes from the title back to the title three times, to bring out managers created twice
        // and bundles released too often.
        for (int visit = 0; visit < 3; visit++)
        {
            ReachTitle();
            new GameSessionScreens().LoadTitle();
            StepUntil(() => Title == null);
        }

        ReachTitle();
        Assert.Distinct(World.Roots.Select(root => root.Name).Where(name => name.EndsWith("Manager")));
        Assert.DoesNotContain(Errors, line => line.Contains("Unload"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBootSceneComesUpWhileTheServerStartsAndAsksNothingBeforeIt(bool starts)
    {
        // Completed by the test, so the boot scene has to run while the server's address is still
        // unknown.
        var starting = new TaskCompletionSource<Uri>();
        Start(skipDownload: true, starting.Task);
        StepUntil(() => World.Find("uiLogo") is { Active: true });
        Pass(0.5f);
        // Half a second after the logo shows, no request may have gone out, as there is no address
        // to send it to.
        Assert.Empty(Wire.Asked);
        if (starts)
        {
            starting.SetResult(server.Address);
            ReachTitle();
            return;
        }

        starting.SetException(new IOException("no free port"));
        // Without a server the game quits, and even then sends nothing.
        StepUntil(() => App.HasQuit);
        Pass(0.5f);
        Assert.Empty(Wire.Asked);
    }

    [Theory]
    [InlineData("https://example.org/get", "https://example.org/get")]
    [InlineData("file:///bin/sh", null)]
    public void AnOutdatedClientOpensOnlyAWebPageAndAsksAgain(string address, string? opened)
    {
        Start(skipDownload: true);
        // The first answer fails, which leads to the network box. The next one reports an outdated
        // client with an address in Base64.
        Wire.Overrides[VersionPath] = null;
        StepUntil(() => Screens.Boxes.Count > 0);
        Wire.Overrides[VersionPath] = $"errno=\"1009\";\r\nerrstr=\"{Base64.Encode(address)}\";\r\n";
        Confirm("NETWORK_ERROR");
        StepUntil(() => Screens.Boxes.Count > 0);
        // An address that is not a web page is replaced by the default store page. The page has
        // been opened by the time the box is up.
        Assert.Equal([new Uri(opened ?? UrlDefine.GooglePlay)], openedPages);

        // With the real answer back, confirming the box repeats the version check and the start
        // goes on.
        Wire.Overrides.Clear();
        Confirm("UPDATE_RES");
        ReachTitle();
    }

    /// <summary>The box says what to do, then what stopped the start, in the words of the step that failed.</summary>
    [Theory]
    [InlineData("/game", null, "HTTP/1.1 500 Internal Server Error")]
    [InlineData("/game", "", "StartExchangeKey_1: No header")]
    [InlineData("api/adjust", null, "RequestApi Error\nadjust")]
    public void AFailedStepShowsItsReasonAndIsTriedAgain(string path, string? body, string shown)
    {
        Wire.Overrides[path] = body;
        Start(skipDownload: true);
        StepUntil(() => Screens.Boxes.Count > 0);
        Box box = Screens.Take();
        // Compared here and not through Confirm, which expects the localised text alone without a
        // reason after it.
        Assert.Equal($"{OrvantaLocalString.Get("NETWORK_ERROR")}\n{shown}", box.Text);

        Wire.Overrides.Clear();
        box.Confirm!();
        ReachTitle();
    }

    [Fact]
    public void AllButTheTitleIsReadyWhenTheLogoEnds()
    {
        Start(skipDownload: true);
        // Stops at the first frame where this line is in the log, so the steps checked below must
        // have finished during the logo.
        StepUntil(() => Logged.Contains("StartWaitingLogo: end"));
        Assert.Contains(Logged, line => line.StartsWith("ExchangeKey: isSuccess2=True", StringComparison.Ordinal));
        Assert.Contains("End Init TipUI", Logged);
        Assert.Contains("StartInitialize OrvantaIAP", Logged);
        ReachTitle();
    }

    [Fact]
    public void MaintenanceEndsTheStartOnItsScreen()
    {
        Wire.Overrides["api/server"] = "errno=\"503\";\r\n";
        Start(skipDownload: true);
        StepUntil(() => World.Find<UIMaintenance>() != null);
        Pass(2);
        // After two more seconds the boot scene is still there, so the start did not go on behind
        // the maintenance screen.
        Assert.Equal(("2001", "bootup"), (Screens.Take().Text, World.SceneName));
    }

    /// <summary>
    /// A failure of the title's own interface bundle is reported with the same text as a failure of
    /// its scene.
    /// </summary>
    [Theory]
    [InlineData("table/pack", "TABLE_ERROR")]
    [InlineData("scene/entrance", "SCENE_ERROR")]
    [InlineData("ui/uientrance", "SCENE_ERROR")]
    public void WhatCannotBeLoadedIsReportedAndCanBeTriedAgain(string bundle, string text)
    {
        Wire.Overrides[bundle] = null;
        Start(skipDownload: true);
        StepUntil(() => Screens.Boxes.Count > 0);
        Assert.Null(Title);

        Wire.Overrides.Clear();
        Confirm(text);
        ReachTitle();
    }

    [Fact]
    public void ANewPlayerAcceptsBothPoliciesBeforeBeingOfferedALogin()
    {
        Start(skipDownload: true);
        ReachTitle();
        Tap("ClickBtn");
        Tap("ContractConfirmBtn");
        // Declining the privacy policy leads back to the contract, which has to be accepted a
        // second time. No login is offered until both are accepted in a row.
        Tap("PrivacyCancelBtn");
        Tap("ContractConfirmBtn");
        Assert.Null(World.Find("Login"));
        Tap("PrivacyConfirmBtn");
        Assert.NotNull(World.Find("Login"));
    }

    [Fact]
    public void ARefusedSocialSignInShowsTheBoxAndThenTheLoginPanel()
    {
        Start(skipDownload: true);
        ReachTitle();
        // With a stored social id, tapping the title tries that sign-in instead of offering the
        // login panel.
        Prefs.SetString("FACEBOOK_ID", "someone");
        Tap("ClickBtn");
        StepUntil(() => Screens.Boxes.Count > 0);
        // Cancelling the sign-in must bring up a second box, and only confirming that one makes
        // the panel usable.
        Screens.Take().Cancel!();
        StepUntil(() => Screens.Boxes.Count > 0);
        Screens.Take().Confirm!();
        Assert.True(Group.Allows(World.Find("Login")!));
    }

    [Fact]
    public void ThePushTokenStaysOutOfTheLog()
    {
        Start(skipDownload: true);
        ReachTitle();
        // Calls the handler directly, as the messaging service would when a token arrives.
        PlatformServices.PushMessaging.TokenReceived!("secret-token");
        Assert.DoesNotContain(Logged, line => line.Contains("secret-token"));
    }

    [Fact]
    public void AFailedStateFetchCanBeTriedAgainAndThenReleasesTheTown()
    {
        Start(skipDownload: true);
        ReachTitle();
        bool hasKnight = false;
        var knight =
            new UCreateUser { Name = "Edda", Job = EJob.warrior, Appearance = new KnightData { Job = EJob.warrior } };
        // The knight is created inside the account's callback, because it needs the account to
        // exist first.
        OrvantaLoginManager.instance.CreateAccount(
            (_, _) => OrvantaLoginManager.instance.CreateKnight(knight, (isMade, _) => hasKnight = isMade));
        StepUntil(() => hasKnight);
        var town = new UISceneArgs { IsWaitLogin = true };
        // Hands the title the arguments whose flag holds the town back.
        Title!.Setup(town);

        Run(Title.GetAllUserDataFinish(isSuccess: false));
        // The failure keeps the town waiting. Only the retry from the box clears the flag and lets
        // the title go.
        Assert.True(town.IsWaitLogin);
        Confirm("NETWORK_ERROR");
        StepUntil(() => !town.IsWaitLogin && Title == null);
    }

    private static void Tap(string name)
    {
        StepUntil(() => World.Find(name) != null);
        // Leaves time for an opening animation, then looks the node up again in case it was
        // replaced meanwhile.
        Pass(1.5f);
        var button = (RectNode)World.Find(name)!;
        // Finds what a real tap at the button's centre would hit, so a button covered by something
        // else fails the test.
        Assert.Same(button, Hits.TapTarget(Hits.Top(button.ScreenArea.Center)?.Node));
        Hits.Tap(button);
    }

    private void Start(bool skipDownload = false, Task<Uri>? address = null)
    {
        var host = new Host
        {
            DataFolder = DataFolder,
            ContentFolder = Content.Output,
            Network = Wire,
            OpenBrowser = page =>
            {
                // Records the page instead of opening a browser.
                openedPages.Add(page);
                return true;
            },
        };
        Game.Start(new GameOptions(host, address ?? Task.FromResult(server.Address)));
        if (skipDownload)
        {
            string version = File.ReadAllText(Path.Combine(Content.Bundles, "version.txt"));
            // Stored after Game.Start but before any frame is stepped, so the boot scene finds the
            // current version and does not offer the download.
            Prefs.SetString(BootupScene.PREFS_RESOURCE_VERSION, version);
        }
    }

    private void Confirm(string localString)
    {
        StepUntil(() => Screens.Boxes.Count > 0);
        Box box = Screens.Take();
        // Requires the exact text, so an unexpected box fails here instead of being confirmed by
        // mistake.
        Assert.Equal(OrvantaLocalString.Get(localString), box.Text);
        box.Confirm!();
    }

    /// <summary>Waits for the title, and for the switch to the town behind it.</summary>
    private void ReachTitle()
    {
        StepUntil(() => Title != null);
        Pass(2);
        // Drops boxes that came up on the way, so that a later wait for a box sees only a new one.
        Screens.Boxes.Clear();
    }
}
