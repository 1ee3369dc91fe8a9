/*
 * Puts a signed-in knight through lost requests, a stopped server and a lost session, and checks
 * that the game neither hangs nor keeps anything twice. Act 1 runs its steps from the town, then
 * leaves for the title in two ways and compares a census of the live objects after each login. Act
 * 2 loses requests through the network interceptor while KeepResending taps its way on. Act 3
 * deletes the account, so it has to come last.
 */
using System.Collections.Concurrent;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>A knight in town whose server is slow, stops, and hands the account to another device.</summary>
public static class SessionJourney
{
    private const string LostLine = "The line is down";

    private static bool IsConnecting => OrvantaUIRoot.instance.uiConnecting.Active;

    [Journey("session")]
    public static void PlayOnABadLine(Player player)
    {
        player.AllowErrors("http.error", "NETWORK_ERROR", "[RequestApi", "DUPLICATE_FAILED", "回首頁");
        player.StartInTown();
        TryToLeave(player);
        ResendToARestartedServer(player);

        FetchAFailedListAgain(player);
        List<string> census = [];
        foreach (Action<Player> leave in (Action<Player>[])[BeSignedInElsewhere, SeeTheDayTurn])
        {
            leave(player);
            player.WaitForTitle();
            player.SignIn();
            player.DismissPopUps();
            census.Add(Census());
        }

        // The laps are compared with each other and not with a fixed list, so a manager or bundle
        // hold left over in the second shows as a second distinct text.
        player.Expect(census.Distinct().Count() == 1, "the same after each login: " + string.Join("\n", census));
    }

    /// <summary>Each request of the start-up and the login is lost once on its way, and then its reply is.</summary>
    [Journey("session", Act = 2)]
    public static void LoseEveryRequest(Player player)
    {
        // Concurrent, as lines and requests may come from several threads at once.
        var log = new ConcurrentQueue<string>();
        var attempts = new ConcurrentDictionary<string, int>();
        Log.Written += (_, text) => log.Enqueue(text);
        player.AllowErrors(LostLine, "處理連線失敗", "Retry:", "AssetBundleManifest", "NETWORK_ERROR");
        player.Network.Interceptor = async (request, send) =>
        {
            // Attempts are counted for each kind of request. The first throws before anything is
            // sent; the second is sent and its reply thrown away, so the server has already acted
            // on it when the third repeats it; from the third on replies pass.
            int attempt = attempts.AddOrUpdate(await WatchedNetwork.KindOf(request), 1, (_, count) => count + 1);
            var reply = attempt == 1 ? null : await send();
            return attempt > 2 ? reply! : throw new HttpRequestException(LostLine);
        };

        player.Launch();
        KeepResending(player, () => player.CanTap("ClickBtn"));
        player.Wait(2);
        player.Tap("ClickBtn");
        KeepResending(player, () => player.CanTap("UIEvent/Close"));
        player.Expect(PlayerData.instance.Name == "Maren" && !IsConnecting);

        // Read after the login, which brings the token, but held against lines gathered since
        // before the launch.
        string[] secrets = [CommonFunc.GetIntGuidString(), PlayerData.instance.SocketToken!];
        player.Expect(!log.Any(line => secrets.Any(line.Contains)), "no credential in the log");
    }

    [Journey("session", Act = 3)]
    public static void DeleteTheAccount(Player player)
    {
        player.ComeBack();
        // Without this wait the check for null below would pass even if the deletion had cleared
        // nothing.
        player.WaitUntil(() => PlayerData.instance.LatestSocketData is not null, "the push channel");
        player.Tap("MainUI/btnSettings");
        player.TapText("Account");
        player.TapText("Delete account");
        player.Tap("SettingsUI/checkToggle");
        player.TapText("Delete");
        player.WaitForTitle();
        player.Expect(PlayerData.instance is { SocketToken: null, LatestSocketData: null });
        player.EnterCreationAsGuest();
    }

    private static void KeepResending(Player player, Func<bool> hasArrived)
    {
        const int MostResends = 100;
        for (int resends = 0; !hasArrived(); resends++)
        {
            // Passes 0 to 99 may resend; the next fails the journey instead of looping for ever.
            player.Expect(resends < MostResends);
            player.WaitUntil(() => hasArrived() || player.CanTap("resendBtn"), "progress or an offer to try again");
            // The wait also ends on arrival, when there is no box to answer.
            if (player.CanTap("resendBtn"))
            {
                player.Expect(Sight.Find("NetworkMsgBox/textContent").Single().Require<Label>().Text != "");
                player.Tap("resendBtn");
            }
        }
    }

    /// <summary>Neither the hub nor the hidden, preloaded battle HUD is the back key's to close.</summary>
    private static void TryToLeave(Player player)
    {
        player.Press(Key.Escape);
        player.WaitForText("leave the game");
        player.Tap("cancelButton");
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the hub");
        player.Expect(UICanvasBase.GetUI<BattleUI>() is not null);
    }

    private static void ResendToARestartedServer(Player player)
    {
        player.Tap("npc_pos_1");
        player.WaitUntil(() => player.CanTap("btnGet"), "the blessing");
        player.StopServer();
        player.Tap("btnGet");
        player.WaitForText("did not go through");
        player.Shot("resend");
        player.Tap("resendBtn");
        // The server is still down, so the resend has to bring the box back with no blessing
        // granted.
        player.WaitFor<NetworkMsgBox>();
        player.Expect(!IsConnecting && PlayerData.instance.ListNpcBuff is []);

        player.StartServer();
        player.WithRepliesHeld(() =>
        {
            player.Tap("resendBtn");
            player.WaitForText("Connecting");
            player.Shot("slow-reply", settleSeconds: 5);
            player.Expect(!Sight.Tappable().Any(), "no control to answer meanwhile");

            // The back key still works, so the reply comes to a screen that has gone.
            player.Press(Key.Escape);
            player.WaitUntilGone<BlessingUI>();
        });
        // The pattern takes a list of exactly one, so the failed sends and the late reply together
        // may grant a single blessing.
        player.WaitUntil(() => PlayerData.instance.ListNpcBuff is [_] && !IsConnecting, "one blessing");
        player.WaitUntil(() => player.CanTap("LeaderboardTrans"), "the square");
    }

    private static void BeSignedInElsewhere(Player player)
    {
        using var other = new WireClient(player.ServerAddress);
        other.ExchangeKey().Wait();
        var login = new ULogin { Device_ID = CommonFunc.GetIntGuidString(), Email = "", Password = "" };
        // Result blocks until the server has answered, so the account has changed hands before the
        // wait below begins.
        player.Expect(other.Send(login.Mode, [.. login.Params.Values]).Result.Code == EReturnCode.RETURN_SUCCESS);

        // The next request is the timed refresh of the friends.
        player.WaitForText("another device", seconds: 620);
        player.Shot("signed-in-elsewhere");
        player.Expect(!player.CanTap("resendBtn") && !IsConnecting);
        player.Tap("restartBtn");
    }

    /// <summary>A list that could not be fetched is left only by fetching it again: its restart shows the box again.</summary>
    private static void FetchAFailedListAgain(Player player)
    {
        player.Tap("LeaderboardTrans");
        player.Tap("UIHint/Close");
        player.StopServer();
        player.TapText("Fortunes");
        player.WaitFor<NetworkMsgBox>();
        player.Shot("failed-list");
        player.Tap("restartBtn");
        // Gives the first box time to go, since its own button would end the next wait at once.
        player.Wait(1);
        player.WaitUntil(() => player.CanTap("resendBtn"), "the box again");
        player.StartServer();
        player.Tap("resendBtn");
        player.WaitUntilGone<NetworkMsgBox>();
        player.Press(Key.Escape);
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the hub");
    }

    private static void SeeTheDayTurn(Player player)
    {
        // Sets off the new login directly, so no real change of day is needed.
        OrvantaLoginManager.instance.ProcessReLogin();
        player.WaitForText("A new day");
        player.Tap("confirmButton");
    }

    /// <summary>The managers, screens and holds on their bundles, none of which may pile up.</summary>
    private static string Census()
    {
        // Climbs the base types; a generic base's name carries an arity suffix, so it is matched
        // by its start.
        static bool IsManager(Type? type) =>
            type is not null && (type.Name.StartsWith("TSingleton") || IsManager(type.BaseType));

        // Inactive ones count too, so a hidden screen left behind is found.
        var parts = World.FindAll<Component>(includeInactive: true)
            .Where(part => part is UICanvasBase || IsManager(part.GetType()));
        var bundles = Bundle.All.Where(open => open.Name.StartsWith("ui/")).Select(open =>
            $"{open.Name}:{AssetBundleManager.instance.GetLoadedAssetBundle(open.Name)?.m_ReferencedCount}");
        // Sorted, so the order of finding does not matter, while repeats stay: two BattleUI give
        // the name twice.
        return string.Join(" ", parts.Select(part => part.GetType().Name).Concat(bundles).Order());
    }
}
