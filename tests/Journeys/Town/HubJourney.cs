/*
 * Plays the hub in three acts, each starting from a fresh boot. The first registers a knight and
 * goes through the events, the overlay, the news bar, the blessings and the rankings' help. The
 * later acts sign in without registering, so they need the knight saved by the first. The second
 * also checks what the first left behind: the event list seen today, the labels switched off and
 * the help already read. The third rewrites the save to unlock two doors, then taps both almost at
 * once.
 */
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>The hub overlay and what opens from it.</summary>
public static class HubJourney
{
    /// <summary>
    /// The intro guide is marked as done before the sign-in, since it would otherwise take the taps
    /// meant for the hub. The events come first because they open over the hub, and the labels are
    /// awaited before the overlay scene switches them off.
    /// </summary>
    [Journey("hub")]
    public static void LookAround(Player player)
    {
        player.BootToTitle();
        player.RegisterKnight();
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        ReadTheEvents(player);
        player.WaitForText("Weaponsmith");
        player.Shot("hub");
        UseTheOverlay(player);
        HearBroadcasts(player);
        WatchABlessingEnd(player);
        ReadTheHelpOnce(player);
    }

    [Journey("hub", Act = 2)]
    public static void ComeBack(Player player)
    {
        player.BootToTitle();
        player.SignIn();
        // The checks below are for things that must not appear, so a late pop-up is given three
        // seconds to show itself first.
        player.Wait(3);
        player.Expect(player.Visible<UIEvent>() is null, "the event list to stay away today");
        player.Expect(!player.Sees("Weaponsmith"), "the labels to stay off");
        OpenRankings(player);
        player.Expect(player.Visible<UIHint>() is null, "no help after a restart");
    }

    /// <summary>
    /// Two doors tapped within two frames of each other, the first to a screen that waits on a load and a reply: the
    /// player gets the first screen and no other, and the hub takes taps again once it is closed.
    /// </summary>
    [Journey("hub", Act = 3)]
    public static void TapTwoDoorsAtOnce(Player player)
    {
        player.BootToTitle();
        player.SignIn();
        var locks = ProgressLock.instance.Ids;
        // Both doors are locked behind quests. The save is rewritten with those quests cleared and
        // then loaded again, or the taps would bring up the lock's message instead of the screens.
        SavedKnight.Rewrite(player, knight => knight.Cleared(locks[ProgressLockType.PvpBtn], locks[ProgressLockType.GuildCreate]));
        player.ComeBack();

        // The lobby comes from the server this time, and the line is slow: the hub stays in sight while it comes.
        string lobby = ResourceManager.BundleNameOf(UICanvasBase.ASSETBUNDLE_NAME, UIPVP.ASSET_NAME);
        // Deleting a folder that does not exist throws, so this also requires the lobby to have
        // been cached before.
        Directory.Delete(Path.Combine(player.DataFolder, BundleFetch.CacheFolder, $"{lobby}.bundle"), recursive: true);
        // Both points are worked out before the first tap, so no search for a button comes between
        // the two taps. A button with no point to aim at throws here.
        Vector2 PointOn(string query) => Sight.Find(query).Select(Sight.AimAt).First(point => point is not null)!.Value;
        var (arena, guild) = (PointOn("MainUI/btnPvp"), PointOn("MainUI/btnGuild"));
        // Replies are held back while this block runs, so the second tap and the second after it
        // fall while the arena is still waiting for its lobby.
        player.WithRepliesHeld(() =>
        {
            player.TapAt(arena);
            player.TapAt(guild);
            player.Wait(1);
        });
        // Had the lobby come from the cache, the arena could have opened too soon for the second
        // tap to test anything.
        player.Expect(player.Network.Bundles.Contains(lobby), "the lobby fetched while the second door was tapped");
        player.WaitUntil(() => player.Visible<UIPVP>() is { IsReady: true }, "the arena's lobby");
        // A guild list that was merely queued behind the arena gets time to open before its
        // absence is checked.
        player.Wait(3);
        player.Expect(UICanvasBase.GetUI<CreateGuildUI>() is null, "no guild list over the arena");

        // The arena's help lies over its lobby and has to close before the return button is
        // tapped.
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<UIHint>() is null, "the arena's help to close");
        player.Tap("UIPVP/ReturnBtn");
        // The door that was ignored before must open now, which shows that the hub's block on taps
        // was lifted.
        player.Tap("MainUI/btnGuild");
        player.WaitFor<CreateGuildUI>();
    }

    private static void ReadTheEvents(Player player)
    {
        player.WaitForText("Welcome to Orvanta");
        player.Tap("UIEvent/Tab1");
        player.WaitForText("Chests for the Flawless");
        player.Tap("UIEvent/Notification");
        player.Shot("events");
        player.Tap("UIEvent/Close");
        player.WaitUntilGone<UIEvent>();

        // Then the first purchase's offer, once.
        player.Tap("TimelimitProductUI/Close");
        player.WaitUntilGone<TimelimitProductUI>();
    }

    private static void UseTheOverlay(Player player)
    {
        // The check runs while the button is held down. A newly registered knight has no
        // experience yet, hence the zero.
        player.Hold("MainUI/btnExp", 0.6f, () =>
        {
            player.WaitForText("0.00%");
            player.Shot("experience");
        });
        player.Tap("MainUI/btnCoins");
        player.Shot("purse", 1);
        player.Tap("coinsInfo/Close");

        // The arena is locked for a new knight, so the tap must name the quest that opens it and
        // not lead to the lobby.
        player.Tap("MainUI/btnPvp");
        player.WaitForText(OrvantaTable.Quest[ProgressLock.instance.Ids[ProgressLockType.PvpBtn]].name);
        player.Tap("confirmButton");

        player.Tap("MainUI/btnMenu");
        player.Shot("shortcuts");
        ExpectTheLastRowCentred(player);
        // Changing scene takes the hub away, and closing that screen has to bring it back for the
        // settings button below.
        player.Tap("ShortCut/btnShip");
        player.WaitFor<ChangeSceneUI>();
        player.WaitUntilGone<MainUI>();
        player.Tap("ChangeSceneUI/Close");

        player.Tap("MainUI/btnSettings");
        player.WaitFor<SettingsUI>();
        player.Tap("SettingsUI/Close");
        // The labels stay off after this, and the second act relies on it.
        player.Tap("MainUI/btnTips");
        player.WaitUntil(() => !player.Sees("Weaponsmith"), "the labels to go");
    }

    /// <summary>The menu's short last row of places stands in the middle of the full rows above it.</summary>
    private static void ExpectTheLastRowCentred(Player player)
    {
        const float Slack = 2;
        var grid = World.Find<ShortCut>()!.Node.GetInChildren<GridLayout>()!.Node;
        // Cells whose rounded height on the screen is equal form a row, and the highest row comes
        // first. With a single row, first and last are the same and the count check below fails.
        var rows = grid.Children.OfType<RectNode>().Where(static cell => cell.Active).Select(static cell => cell.ScreenArea)
            .GroupBy(static area => MathF.Round(area.Y)).OrderByDescending(static row => row.Key).ToList();
        // The middle lies halfway between the row's leftmost and rightmost edges. A full row from
        // 100 to 700 and a short one from 200 to 600 both give 400, so they are 0 apart.
        static float Middle(IEnumerable<Rect> row) => (row.Min(static area => area.X) + row.Max(static area => area.Max.X)) / 2;
        float off = Middle(rows[0]) - Middle(rows[^1]);
        player.Expect(rows[0].Count() > rows[^1].Count() && MathF.Abs(off) <= Slack,
            $"the menu's short last row in the middle of the others, not {off:0} off it");
    }

    private static void HearBroadcasts(Player player)
    {
        string[] news = ["The harvest fair opens at dawn!", "All hail the <color=#FFE9A8>new champion</color>!"];
        player.WaitFor<MainUI>();
        var marquee = World.Find<BroadcastController>()!;
        Label line = marquee.Node.GetInChildren<Label>()!;
        // News sent before the push channel has delivered anything might reach no one, so the
        // channel is awaited first.
        player.WaitUntil(() => PlayerData.instance.LatestSocketData is not null, "the push channel");
        player.Expect(!Sight.IsVisible(marquee.Node), "no news bar while there is no news");
        // Both lines are sent at once, so the bar must queue them and show them one after the
        // other in the order sent.
        Array.ForEach(news, player.Server.Broadcast);
        foreach (var (text, heard) in news.Select((text, index) => (text, index + 1)))
        {
            // The text is compared with its colour tags still in it, as the label keeps the markup
            // it was given.
            player.WaitUntil(() => line.Text == text && Sight.IsVisible(marquee.Node), $"the broadcast '{text}'");
            player.Shot($"broadcast-{heard}", 4);
        }

        player.WaitUntil(() => !marquee.IsScrolling, "the marquee to leave after one run", 8);
        player.Wait(1);
        player.Expect(!Sight.IsVisible(marquee.Node), "the news bar to go with the last line");
    }

    private static void WatchABlessingEnd(Player player)
    {
        int buffId = OrvantaTable.Npc[101].p_1;
        // One blessing ends in 6 seconds. The other is given no deadline, which leaves it at 0 and
        // means that it never ends.
        PlayerData.instance.ListNpcBuff =
        [
            new NpcBuffData { buff_id = buffId, deadline = OrvantaTime.Now + 6 },
            new NpcBuffData { buff_id = buffId + 1 },
        ];
        // The list was replaced by hand, so the hub is told to draw its icons again.
        player.WaitFor<MainUI>().UpdateAddIcon();
        player.Tap($"iconModule_[{buffId + 1}]");
        player.WaitForText(OrvantaTable.Buff[buffId + 1].tip_content);
        player.Shot("blessing");
        // Single throws unless exactly one label carries the words, so the tip cannot be drawn
        // twice unnoticed.
        var words = Sight.Labels().Single(label => label.Text == OrvantaTable.Buff[buffId + 1].tip_content);
        var cover = CoveringOf(words);
        player.Expect(cover is null, $"the blessing's words over the hub, not under {cover?.Path}");
        // A deadline of 0 formatted as a date would fall in 1970.
        player.Expect(!player.Sees("1970"), "no date on a blessing that never ends");
        player.TapAt(new Vector2(960, 300));
        player.WaitUntil(() => World.FindAll<MainUIAddIcon>().Count == 1, "the timed blessing to end", 8);
        // The ended blessing must leave the player's data as well as the hub's icons, and the
        // endless one must stay.
        player.Expect(PlayerData.instance.ListNpcBuff is [{ deadline: 0 }]);
    }

    /// <summary>
    /// The first widget of the hub that lies over a tip's words somewhere along them. Taps and painting share one
    /// order, so the words are made to catch taps for the moment of asking, and the tip's layer is left out.
    /// </summary>
    private static Node? CoveringOf(Label words)
    {
        var area = words.ScreenTextArea;
        var layer = TipUI.instance.Node;
        bool took = words.TakesTaps;
        words.TakesTaps = true;
        // Points are taken every 16 units along the middle of the words; a width of 100 gives 7 of
        // them, from 0 to 96. At each point the topmost hit outside the tip's layer counts, and
        // null means that the words themselves came first at every one.
        var cover = Enumerable.Range(0, (int)(area.Width / 16) + 1)
            .Select(step => new Vector2(area.X + (step * 16), area.Center.Y))
            .Select(point => Hits.At(point).Select(hit => hit.Node).First(node => !node.IsWithin(layer)))
            .FirstOrDefault(node => node != words.Node);
        // The query has already run to its end in FirstOrDefault, so the label can take back its
        // own setting before the answer is returned.
        words.TakesTaps = took;
        return cover;
    }

    private static void ReadTheHelpOnce(Player player)
    {
        // The first visit must open the help unasked and record it in a file. The text is compared
        // whole, so help recorded for another screen would fail it. Afterwards the help opens
        // again just by its button.
        OpenRankings(player);
        player.WaitFor<UIHint>();
        player.Shot("help");
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
        player.Expect(Files.ReadText(HintBtnRecord.FilePath) == """{"Leaderboard":1}""");
        player.Tap("hintButton");
        player.Tap("UIHint/Close");
    }

    private static void OpenRankings(Player player)
    {
        // The rankings open from a model in the scene and not from a button of the overlay, so the
        // model is found by the anchor it points to. Exactly one must match.
        player.Tap(World.FindAll<ModelButton>().Single(model => model.targetAnchor?.Name == "BoardView").Node);
        player.WaitFor<UILeaderboard>();
        // The pause gives the help time to open by itself, without which the second act's check
        // that none appears would prove little.
        player.Wait(2);
    }
}
