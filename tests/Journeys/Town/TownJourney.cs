/*
 * Walks one knight through the towns in four acts, each resting on what the last one left in the
 * save and on the device. The first act makes the knight; the others begin with Arrive, which
 * checks the title's scene, enters the game and waits for the camera. AwaitSquare is the hinge
 * between steps: after a dialog or panel closes, the next tap on the square waits until the camera
 * is home and input is enabled. Sail changes towns, and the town it ends in decides which scene
 * the next act's title shows.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>A returning knight meets the people of Aldermere, sails to the other towns and wakes in the last.</summary>
public static class TownJourney
{
    /// <summary>
    /// The error expected when the map is asked to sail with no town chosen; it is allowed just
    /// before that tap.
    /// </summary>
    private const string NoTownChosen = "未選定前往場景";

    private const int Blessing = 820001;
    /// <summary>
    /// Quest ids: a town or door opens once its quest stands in the knight's record.
    /// </summary>
    private const int FirstBattle = 2002;
    private const int OpensTavern = 2004;
    private const int OpensSaltreach = 2008;
    private const int OpensFrosthollow = 2016;

    /// <summary>
    /// Searched for at each use, because sailing or entering the hall replaces the scene; code that
    /// needs the old town must keep its own reference, as Sail does.
    /// </summary>
    private static TownScene Town => World.Find<TownScene>()!;

    /// <summary>A knight woken in another town than the title's passes through no town at all meanwhile.</summary>
    private static bool IsCameraHome => World.Find<TownScene>() is { DefaultAnchor: { } home } &&
        Camera.Main!.Node.Position == home.Position && Input.UIEnabled;

    /// <summary>
    /// Ends at the opening film, leaving a named mage whom the later acts play on with.
    /// </summary>
    [Journey("towns")]
    public static void MakeAKnight(Player player)
    {
        player.BootToTitle();
        player.Shot("title-aldermere", settleSeconds: 2);
        player.EnterCreationAsGuest();
        player.OpenJobStep();
        player.ChooseJob(EJob.mage);
        player.SubmitName("Maren");
        player.WaitFor<VideoPlayer>();
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
    }

    /// <summary>
    /// The doors and the locked map come before quests are added to the client's record, as those
    /// additions unlock the other towns.
    /// </summary>
    [Journey("towns", Act = 2)]
    public static void WalkAndSail(Player player)
    {
        Arrive(player, "s012");
        // Slot 7 starts empty; after the added quests and the six hours below, slot 6 holds Vesper
        // and slot 7 Farmer Hob.
        player.Expect(NameAt(6) == "Old Wystan" && Slot(7).CurNPC is null);
        player.Shot("aldermere", settleSeconds: 6);
        player.ExpectFacesClear();

        HearTheWatch(player);
        StopAWalker(player);
        ReachTheSmithPastAWalker(player);
        TakeABlessing(player);
        TryTheDoors(player);

        player.Tap("Ship");
        player.WaitFor<ChangeSceneUI>();
        player.Shot("map-locked", settleSeconds: 1.5f);
        player.Expect(!player.Sees("Saltreach"), "the towns not yet open shown locked, without their names");
        player.AllowErrors(NoTownChosen);
        player.Tap("btnGotoScene");
        // Nothing is expected to happen, so there is no event to wait for, only a short time in
        // which the map could have closed.
        player.Wait(0.5f);
        player.Expect(player.Visible<ChangeSceneUI>() is not null, "the map still open with no town chosen");
        player.Tap("ChangeSceneUI/Close");
        AwaitSquare(player);

        // The ship and the people go by the client's record alone, which spares this journey sixteen battles.
        PlayerData.instance.RecordData.QuestList.AddRange([FirstBattle, OpensSaltreach, OpensFrosthollow]);
        Sail(player, "saltreach", "s013");
        // Moved on while the knight is in Saltreach, so that Aldermere is loaded at the later
        // hour.
        player.Clock.Advance(TimeSpan.FromHours(6));
        Sail(player, "aldermere", "s012");
        player.Expect(NameAt(6) == "Vesper" && NameAt(7) == "Farmer Hob");
        Sail(player, "frosthollow", "s014");
    }

    /// <summary>
    /// The device last stood in Frosthollow, which only the client's record had charted: the knight wakes in Aldermere,
    /// the device keeps that town from then on, and the ship offers what the knight's own record has charted.
    /// </summary>
    [Journey("towns", Act = 3)]
    public static void WakeOnlyInAChartedTown(Player player)
    {
        // The title still shows Frosthollow, the device's last town, and that is the scene Arrive
        // checks; the knight's own town is settled only after the title is tapped.
        Arrive(player, "s014");
        player.Expect(World.SceneName == "s012" && Prefs.GetString(Entrance.ORVANTA_CURRENT_TOWN) == "s012",
            $"the knight woken in Aldermere, not {World.SceneName}");
        player.Tap("Ship");
        player.WaitFor<ChangeSceneUI>();
        player.WaitForText("You are in");
        player.Expect(player.Sees("Aldermere") && !player.Sees("Frosthollow"), "the map naming Aldermere and no other town");
        player.Tap("ChangeSceneUI/Close");
        AwaitSquare(player);

        // This time the quests go into the saved record, so Frosthollow stays open after a
        // restart. The next act needs that, and needs the device to have stood there last.
        SavedKnight.Rewrite(player, knight => knight.Cleared(FirstBattle, OpensSaltreach, OpensFrosthollow));
        Sail(player, "frosthollow", "s014");
    }

    /// <summary>
    /// The ship is in sight as soon as the title has gone, while the camera is still coming down to the square: a tap
    /// on it then leaves no map under the hub, which opens once the camera is home.
    /// </summary>
    [Journey("towns", Act = 4)]
    public static void WakeInTheLastTown(Player player)
    {
        Arrive(player, "s014", whileArriving: () => player.Tap("Ship"));
        player.Expect(World.SceneName == "s014" && player.Visible<ChangeSceneUI>() is null, "no map of the ship's over the square");
        player.Shot("woken-in-frosthollow");
        player.Tap("Ship");
        player.WaitFor<ChangeSceneUI>();
        player.Shot("map-in-frosthollow", settleSeconds: 1.5f);
        player.Expect(player.Sees("Frosthollow"), "the map naming the town where the knight stands");
        player.Tap("ChangeSceneUI/Close");
        AwaitSquare(player);
    }

    /// <summary>
    /// Throws unless exactly one slot of the present town has this number.
    /// </summary>
    private static SceneNpc Slot(int place) => Town.listSceneNpc.Single(slot => slot.npcPos == place);

    /// <summary>
    /// An empty slot gives null, even if it still holds the details of a person.
    /// </summary>
    private static string? NameAt(int place) => Slot(place).CurNPC is null ? null : Slot(place).CurrentNpcParam?.name;

    /// <summary>
    /// Boots to the title, where the scene must be the given one and the camera at its login
    /// anchor, then enters the square. The optional action runs between the tap on the title and
    /// the camera's arrival, the only time when an early tap can be tried.
    /// </summary>
    private static void Arrive(Player player, string scene, Action? whileArriving = null)
    {
        player.BootToTitle();
        player.Shot($"title-{scene}", settleSeconds: 2);
        player.Expect(World.SceneName == scene && Camera.Main!.Node.Position == Town.LoginAnchor!.Position);

        // The event list and the first purchase's offer would cover the square.
        Prefs.SetInt(OrvantaPPKey.SHOW_EVENT_FLAG_CLEAR_TIME, int.MaxValue);
        Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, 1);
        // Marks every first-purchase product as already shown; with no product list, an empty list
        // is stored.
        var firstBuys = PlayerData.instance.ListProductData?.FindAll(product =>
            product.position == (int)MallPosition.FirstBuy).ConvertAll(product => product.id) ?? [];
        Prefs.SetString(OrvantaPPKey.FIRSTBUY_SHOWED_IDS, Orvanta.Client.Foundation.Json.Write(firstBuys));
        player.Tap("ClickBtn");
        whileArriving?.Invoke();
        AwaitSquare(player);
        player.Wait(1);
    }

    private static void AwaitSquare(Player player) => player.WaitUntil(() => IsCameraHome, "the camera to come home");

    private static void HearTheWatch(Player player)
    {
        player.Tap("npc_pos_5");
        // Parts of the watchman's lines, in the order he speaks them; each tap brings the next.
        // The first two letters name the picture, as in talk-We, so lines added here should begin
        // differently.
        foreach (string line in (string[])["Welcome to Aldermere", "in broad daylight", "Clear the way"])
        {
            player.WaitForText(line);
            player.Shot($"talk-{line[..2]}");
            player.ExpectTheBubbleClear();
            player.Tap("btnDialog");
        }

        AwaitSquare(player);
        player.Tap("npc_pos_6");
        player.Tap("btnDialog");
        player.WaitForText("a little slower");
        player.Shot("thought");
        player.ExpectTheBubbleClear();
        player.Tap("btnDialog");
        AwaitSquare(player);
    }

    private static void StopAWalker(Player player)
    {
        SceneNpc slot = Slot(20);
        // Walkers here move towards greater X, so this range catches one just before the centre.
        // An empty slot matches nothing and the wait goes on.
        player.WaitUntil(() => slot.CurNPC?.Position.X is > -0.6f and < 0, "a walker in the middle", 90);
        // Held on its own, so that the checks below follow this same walker whatever the slot
        // does.
        Node walker = slot.CurNPC!;
        player.TapAt(Sight.AimAt(walker)!.Value);
        // Read after the tap, then compared exactly once the dialog is up: any step in between
        // fails. After the dialog closes, X must grow again.
        Vector3 halt = walker.Position;
        player.WaitFor<DialogUI>();
        player.Shot("walker");
        player.Expect(walker.Position == halt);

        player.Press(Key.Escape);
        AwaitSquare(player);
        player.Expect(walker.Position.X > halt.X);
    }

    /// <summary>A walker who passes in front of the weaponsmith leaves the tap to him, and walks on.</summary>
    private static void ReachTheSmithPastAWalker(Player player)
    {
        SceneNpc smith = Slot(2);
        // Worked out anew at each call, so the tap lands where the smith appears at that moment.
        Vector2 SmithAt() => Camera.Main!.WorldToScreenPoint(smith.CurNPC!.Position + new Vector3(0, 0.9f, 0)).AsVector2();
        // True when the topmost thing under the smith's point belongs to a passer-by, which is the
        // case where the tap could go to the wrong person.
        bool WalkerInFront() => Hits.Top(SmithAt()) is { Node: var node } && node.GetInParents<PedestrianNpc>() is not null;
        player.WaitUntil(WalkerInFront, "a walker in front of the weaponsmith", 180);
        player.ReadingNewHelp(() =>
        {
            player.TapAt(SmithAt());
            player.WaitFor<ShopUI>();
        });
        player.Expect(!DialogShown(), "no word from the walker");
        player.Tap("ShopUI/Close");
        player.WaitUntilGone<ShopUI>();
        AwaitSquare(player);
    }

    /// <summary>The blesser's page ends under her last line, not under a blank stretch of parchment.</summary>
    private static void ExpectALineSizedPage(Player player)
    {
        const float MostRoom = 48;
        var words = World.FindAll<BlessingUI>().Single().Node.FindDeep("textMessage")!.Require<Label>();
        var page = (RectNode)words.Node.Parent!;
        // Screen units for one unit of the page, so that the limit holds at any window size. With
        // a page 400 high drawn 800 high, the scale is 2, and words ending 60 above the page's
        // lower edge leave a room of 30, within the 48 allowed.
        float scale = page.ScreenArea.Height / page.Height;
        float room = (words.ScreenTextArea.Y - page.ScreenArea.Y) / scale;
        player.Expect(room <= MostRoom, $"the blessing's page to end under its last line, not {room:0} below it");
    }

    private static bool DialogShown() => UICanvasBase.GetUI<DialogUI>() is { Node.ActiveInHierarchy: true };

    /// <summary>From the square: the blessing is taken, and its icon stays until its deadline and no longer.</summary>
    internal static void TakeABlessing(Player player)
    {
        player.Tap("npc_pos_1");
        player.WaitForText("Experience from quests");
        player.Shot("blessing", settleSeconds: 1.3f);
        ExpectALineSizedPage(player);
        player.Tap("btnGet");
        player.WaitFor<RewardTipUI>();
        player.Shot("blessed", settleSeconds: 0.7f);
        // The pattern asks for exactly one blessing, with this id.
        player.Expect(PlayerData.instance.ListNpcBuff is [{ buff_id: Blessing }] && !player.CanTap("btnGet"));
        player.WaitUntilGone<RewardTipUI>();
        player.Tap("BlessingUI/Close");
        AwaitSquare(player);

        // One long frame, as when the computer has slept.
        MainUIAddIcon icon = player.WaitFor<MainUIAddIcon>();
        player.Shot("blessing-icon", settleSeconds: 0.7f);
        int secondsLeft = PlayerData.instance.ListNpcBuff[0].deadline - OrvantaTime.Now;
        // The clock and the frame jump by the same amount, to three seconds before the deadline:
        // with 3600 left, both move 3597. After one more second the icon must still stand, and it
        // then has four to go.
        player.Clock.Advance(TimeSpan.FromSeconds(secondsLeft - 3));
        GameLoop.Step(secondsLeft - 3);
        player.Wait(1);
        player.Expect(!icon.IsDestroyed, "the blessing to last its time");
        player.WaitUntilGone<MainUIAddIcon>(4);
    }

    private static void TryTheDoors(Player player)
    {
        // The tavern is still locked for this knight, so its door names the quest that opens it.
        player.Tap("TavernDoor");
        player.WaitForText(OrvantaTable.Quest[OpensTavern].name);
        player.Shot("TavernDoor");
        player.Tap("confirmButton");
        AwaitSquare(player);

        player.EnterHall();
        player.Tap("Exit");
        // Until the new square exists Town is null, which fails the pattern and keeps the wait
        // going.
        player.WaitUntil(
            () => Town is { IsDestroyed: false } && !OrvantaUIRoot.instance.IsOpenLoading, "the square again");
        AwaitSquare(player);

        player.Tap("LeaderboardTrans");
        player.WaitFor<UILeaderboard>();
        player.Shot("board", settleSeconds: 1.5f);
        // The board opens with its help on top, which has to be closed first.
        player.Tap("UIHint/Close");
        player.Tap("UILeaderboard/Close");
        AwaitSquare(player);
    }

    /// <summary>
    /// Sails from the square to a town that the client's record has open, given by its name on the
    /// map and the scene it loads.
    /// </summary>
    private static void Sail(Player player, string town, string scene)
    {
        // Kept before leaving, because the voyage is over only when this very scene is destroyed
        // and the loading curtain has gone; Town then finds the new one.
        TownScene left = Town;
        player.Tap("Ship");
        player.Tap($"{town}/item");
        player.Shot($"map-{town}");
        player.Tap("btnGotoScene");
        player.Shot($"flight-{town}", settleSeconds: 1.8f);
        player.WaitUntil(() => left.IsDestroyed && !OrvantaUIRoot.instance.IsOpenLoading, town);
        player.Expect(World.SceneName == scene && Town.IsNPCInitialized);
        player.Shot($"town-{town}", settleSeconds: 7);
        player.ExpectFacesClear();
    }
}
