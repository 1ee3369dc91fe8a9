/*
 * Drives the town, bag, mail, settings, round table, bar and quest board legs of a journey that
 * `Take` runs as one long session. The legs share one `player`, so each begins on the screen where
 * the one before it ended, and a leg that leaves a panel open would cover the controls that the
 * next one taps. Along the way `Stop` takes a numbered picture, runs the proofreading checks and
 * notes which screens were visible. Layout checks that fail through `Fault` or `faults.Add` are
 * gathered under the stop's name, and `Report` lists them at the end. A layout check therefore has
 * to run while its panel is still open, before the Escape that follows.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>What the bag's left half says while no item's description is open.</summary>
    private const string BagHint = "Tap an item to see what it is and what it does.";

    /// <summary>How far apart two heroes' speech bubbles stand at the least, in world units of 108 canvas pixels.</summary>
    private const float BubbleRoom = 0.75f;

    /// <summary>What the quest board says beside its list before a quest is chosen.</summary>
    private const string ChooseAQuest = "Choose a quest to see";

    private void UseTheHub()
    {
        player.DismissPopUps();
        Stop("aldermere");
        player.ExpectFacesClear();
        player.ExpectChatClearOfPanels();
        // `Shut` taps the second argument and presses Escape after the stop. The third argument is
        // not tapped: it is the control that must be tappable before Escape and out of sight after
        // it, which shows that Escape closed the right panel.
        Shut("events", "MainUI/btnEvent", "UIEvent/Close");
        player.Tap("MainUI/btnDailyReward");
        // Waits for exactly seven active day cells, so that the picture and the well check below
        // see a whole week and not a list still being filled.
        player.WaitUntil(() => World.FindAll<DailyRewardLoginItemUI>().Count(day => day.Node.ActiveInHierarchy) == 7, "the week");
        Stop("daily-reward", 1.5f);
        ExpectRowsToTheBottom("daily-reward", "layoutDailyLogin");
        Escape("DailyRewardUI/Close");
        Shut("purse", "MainUI/btnCoins", "coinsInfo/Close");
        ReadTheMail();
        Shut("shortcuts", "MainUI/btnMenu", "ShortCut/Outside");
    }

    /// <summary>The heroes at the round table sit spread round it, each bubble clear of the others.</summary>
    private void ExpectTheHeroesApart()
    {
        var tips = World.FindAll<Client.Scenes.HeroButton>().ConvertAll(static button => button.TipPosition);
        // Pairs each tip with the later ones, so no bubble is measured against itself and no pair
        // is counted twice: five tips give 4 + 3 + 2 + 1 = 10 pairs. Two tips exactly `BubbleRoom`
        // apart still pass.
        var crowded = tips.SelectMany((tip, index) => tips.Skip(index + 1).Select(other => (tip, other)))
            .Where(static pair => Vector3.Distance(pair.tip, pair.other) < BubbleRoom).ToList();
        player.Expect(crowded.Count == 0, $"the heroes' bubbles apart, not {crowded.Count} pairs over each other");
    }

    /// <summary>
    /// Goes through the bag in an order that matters: the help page lies over it first, a voucher's
    /// description must be open before its use button can be tapped, and selling is ended before
    /// the bag's room is looked at.
    /// </summary>
    private void OpenTheBag()
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnInventory");
        player.WaitFor<UIHint>();
        Stop("bag-help");
        player.Tap("UIHint/Close");
        Stop("bag");
        // Opens the filters for the picture, then picks `filter19` and taps the filter button once
        // more on the way out.
        Visit("bag-filters", "btnFilterGrocery", "groupFilterGrocery/filter19", "btnFilterGrocery");
        // `First` throws when no visible cell holds a voucher, so the knight must own one by this
        // point of the tour.
        var voucher = World.FindAll<InventoryItemUiBase>().First(cell =>
            cell.Node.ActiveInHierarchy && OrvantaTable.Item[cell.itemData.item_id].type == (int)ItemType.VOUCHER);
        player.Tap(voucher.Node);
        Stop("bag-voucher");
        BagJourney.ExpectTheCardInItsPane(player);
        ExpectTheDescriptionInItsRoom("bag-voucher");
        // The hint belongs to the empty left half. Seeing it while the voucher's description is
        // open means that the two are drawn together.
        if (player.Sees(BagHint))
        {
            faults.Add($"bag-voucher: '{BagHint}' under the item's description");
        }

        player.Tap("use1");
        player.WaitFor<SelectGetUI>();
        Stop("voucher-choice");
        player.Tap("SelectGetUI/Close");
        player.WaitUntilGone<SelectGetUI>();
        player.TapText("Sell items");
        // Looks the cell up anew at each call, so the tap below goes to a cell that is active at
        // that moment. An amount above 1 is asked for because the next steps choose how many to
        // sell.
        InventoryItemUi_2? Stack() =>
            World.FindAll<InventoryItemUi_2>().Find(cell => cell.Node.ActiveInHierarchy && cell.itemData.amount > 1);
        player.WaitUntil(() => Stack() is not null, "a stack for sale");
        player.Tap(Stack()!.Node);
        player.TapText("All");
        Stop("bag-count");
        player.TapText("OK");
        Stop("bag-sale");
        player.TapText("Done selling");
        Visit("bag-room", "btnLevelUp", "btnLevelUpCancel");
        player.Tap("InventoryUI/Close");
        player.WaitUntilGone<InventoryUI>();
    }

    private void ReadTheMail()
    {
        player.Tap("MainUI/btnMail");
        player.WaitFor<UIHint>();
        Stop("mail-help");
        player.Tap("UIHint/Close");
        player.TapText("Welcome, knight");
        Stop("mail");
        MailJourney.ExpectGiftsClearOfTheirClaims(player);
        MailJourney.ExpectTheLetterAsItIs(player);
        player.Tap("_getRewardBtn");
        player.WaitFor<RewardTipUI>();
        // The reward tip goes away without a key press, so its picture is taken after 0.7 seconds
        // instead of the usual 1, while it still stands.
        Stop("mail-claimed", 0.7f);
        player.WaitUntilGone<RewardTipUI>();
        Escape("UIMailBox/Close");
        // Closing the mailbox uncovers the bar, not the town. `Exit` can be tapped once nothing
        // lies over it, and the knight then has to leave by the door before the town's own
        // controls are used again.
        player.WaitUntil(() => player.CanTap("Exit"), "the bar, whose box it is");
        BarMailJourney.LeaveByTheDoor(player);
    }

    private void MeetTheTownsfolk()
    {
        Visit("talk", "npc_pos_5", "btnDialog", "btnDialog", "btnDialog");
        // Given no ways back, `Visit` leaves the blessing open, which the tap on its `btnGet`
        // below needs.
        Visit("blessing", "npc_pos_1");
        player.Tap("btnGet");
        player.WaitFor<RewardTipUI>();
        Stop("reward-tip", 0.7f);
        // Counted while the reward tip is still up. No banner is a fault, and so are two.
        Fault(Notices.Banners().Count == 1, "reward-tip", "the blessing's banner standing");
        player.WaitUntilGone<RewardTipUI>();
        Escape("BlessingUI/Close");

        // The shop's sign answers as the shopkeeper under it does.
        VisitTheShop();
    }

    private void ReadTheRankings()
    {
        player.Tap("LeaderboardTrans");
        // Closes the help page that lies over the rankings. `Escape` first waits until the page's
        // close button can be tapped, so no separate wait is needed.
        Escape("UIHint/Close");
        Stop("rankings");
        Shut("rankings-leagues", "Arrow", "MedalBlocker");
        player.TapText("Fortunes");
        Stop("rankings-unclaimed");
        player.TapText("Gold");
        Stop("rankings-gold");
        Escape("UILeaderboard/Close");
    }

    private void Chat()
    {
        player.Tap("layoutSmallBtn");
        player.Tap("inputfiledMsg");
        player.Type("Well met, everyone!");
        player.Tap("btnSend");
        // The message counts as sent when the latest socket data carries the knight's own id.
        // While no data has come, the null-conditional chain gives null and the wait goes on.
        player.WaitUntil(() => Me.LatestSocketData?.user?.id == Me.Uid, "the line to come back");
        Stop("chat");
        ExpectRowsToTheBottom("chat", "ChatUI/ScrollView");
        player.TapText("Guild");
        Stop("chat-guild");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.CanTap("LeaderboardTrans"), "Escape to close the chat");
    }

    private void ChangeSettings()
    {
        Visit("settings", "MainUI/btnSettings");
        player.TapText("About");
        Stop("settings-about");

        // The pages over the settings close before the settings do.
        player.TapText("Credits");
        Stop("settings-credits");
        ExpectRowsToTheBottom("settings-credits", "layoutCredit/ScrollView");
        player.Press(Key.Escape);
        // The settings' close button being tappable shows both halves of the rule: the credits no
        // longer cover it, and the same Escape did not take the settings away too.
        player.WaitUntil(() => player.CanTap("SettingsUI/Close"), "Escape to close the credits alone");
        player.TapText("Account");
        Stop("settings-account");
        player.TapText("Delete account");
        Stop("settings-delete");
        player.Press(Key.Escape);
        // Checks the settings button and the absence of "Keep it" together, so that the question
        // is gone and the settings are still open before the next Escape.
        player.WaitUntil(() => player.CanTap("SettingsUI/Close") && !player.Sees("Keep it"), "Escape to keep the account");
        Escape("SettingsUI/Close");
    }

    private void SailToTheOtherTowns()
    {
        Shut("favour", "npc_pos_7", "UIQuest/_cancelBtn");
        foreach (string town in (string[])["saltreach", "frosthollow"])
        {
            // Holds the old scene before sailing. A search made after the voyage could not tell
            // the town left from the town reached, whereas this one being destroyed proves the
            // change.
            TownScene left = World.Find<TownScene>()!;
            player.Tap("Ship");
            Visit($"chart-{town}", $"{town}/item", "btnGotoScene");
            player.WaitUntil(() => left.IsDestroyed && !OrvantaUIRoot.instance.IsOpenLoading, town);
            // Gives pop-ups that come up after arrival time to appear, so that they are dismissed
            // before the picture and the face check.
            player.Wait(5);
            player.DismissPopUps();
            Stop(town);
            Fault(Framing.FacesHidden() is [], town, $"every townsperson's face clear: {string.Join(", ", Framing.FacesHidden())}");
        }
    }

    /// <summary>The hero whose panel and new rank the tour shows.</summary>
    private const int Anwen = 104;

    /// <summary>
    /// The heroes at the round table, one of them chosen, and the pop-up of her new rank: Sister Anwen's intimacy has
    /// reached the full mark of her rank, and a tap on her at the table takes the next.
    /// </summary>
    private void SitAtTheRoundTable()
    {
        // The id that holds the heroes' feature locked. The saved knight is rewritten as having
        // cleared it, and heroes are seated in the same rewrite, before the menu is opened.
        int gate = ProgressLock.instance.Ids[ProgressLockType.Hero];
        SavedKnight.Rewrite(player, knight => knight.Cleared(gate)
            .SeatHeroes((101, 3, 120, 1), (102, 1, 20, 2), (Anwen, 2, 150, 0), (107, 1, 50, 0), (109, 1, 0, 3)));
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnRoundTable");
        player.WaitFor<UIRoundTable>();
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the hall to rise");
        ReadHelp("round-table-help", "The Round Table");
        ExpectTheHeroesApart();
        Stop("round-table", 2);
        player.Tap($"UIRoundTable/hero_{Anwen}");
        Stop("round-table-hero", 2);
        // Found while her panel is open and kept, since the same button gives her state here and
        // is tapped again once the table is back.
        var anwen = World.FindAll<HeroButton>().Find(static hero => hero.Group == Anwen)!;
        Fault(anwen.State == HeroState.Friendship, "round-table-hero", "Sister Anwen ready for the rank that the next stop shows");
        Escape("UIRoundTable/BackToTable");
        // Her state is now ready for a rank, so this tap is expected to bring up `UIHeroRankup`.
        // She was seated with 2 as her second value, and the pop-up is awaited with "Lv.3".
        player.Tap(anwen.Node);
        var rankup = player.WaitFor<UIHeroRankup>();
        player.WaitForText("Lv.3");
        Stop("hero-rankup", 4);
        player.ExpectPortraitsInTheirRings(rankup.Node, "Sister Anwen's portrait");
        Escape("UIHeroRankup/Close");
        Escape("UIRoundTable/Leave");
        player.WaitForHall();
        player.DismissPopUps();
    }

    /// <summary>The recruiting screen over the lounge bar's guests, and the bar itself with the guests at the counter.</summary>
    private void VisitTheBar()
    {
        SavedKnight.Rewrite(player, knight => knight.Cleared(ProgressLock.instance.Ids[ProgressLockType.Recruit]));
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnRecruit");
        player.WaitFor<UIHint>();
        Stop("recruit-help");
        Escape("UIHint/Close");
        // Waits for five standing guests as well as for the curtain, because the pictures and the
        // edge check below judge where those figures stand.
        player.WaitUntil(
            () => World.Find<LoungeBarScene>() is { } bar && bar.StandingGuests.Count() == 5
                && !OrvantaUIRoot.instance.IsOpenLoading,
            "the guests at the counter");
        Stop("recruit", 2);
        ExpectLegible("recruit", "RecruitListItem/PlayerStatus");
        ExpectLegible("recruit", "RecruitListItem/PlayerAbility");
        ExpectNoGuestCutByTheEdge();
        Escape("RecruitUI/back");
        Stop("bar", 2);
        player.ExpectFacesClear();
        player.Tap("MainUI/btnMail");
        Stop("bar-mailbox", 1.5f);
        ExpectAnIdleRoomFilled("bar-mailbox", "UIMailBox/ReaderSide");
        Escape("UIMailBox/Close");
        ReadTheBoard();
        player.Tap("Exit");
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
        player.DismissPopUps();
    }

    /// <summary>
    /// Each guest or keeper whom the recruiting view looks past is whole in the room, wholly behind the screen's panel or
    /// out of the picture, never a sliver between the panel and the picture's edge.
    /// </summary>
    private void ExpectNoGuestCutByTheEdge()
    {
        // Half a figure's width and the height of its chest, in world units, as the battle's views measure them.
        const float HalfWidth = 0.5f, Chest = 0.9f;
        float edge = Canvases.Screen.Max.X;
        // `Single` throws unless exactly one panel is found, so this check must run before the
        // recruiting screen is closed.
        Rect panel = ((RectNode)Sight.Find("RecruitUI/recruitPanel").Single()).ScreenArea;
        var eye = Camera.Main!;
        static bool IsStand(Node node) =>
            node.Name.StartsWith("guest_pos_", StringComparison.Ordinal) || node.Name.StartsWith("npc_pos_", StringComparison.Ordinal);
        // A stand without a renderer below it shows no figure and is passed over.
        foreach (var stand in World.AllNodes().Where(static node => IsStand(node) && node.GetAllInChildren<Renderer>().Any()))
        {
            Vector3 chest = stand.Position + new Vector3(0, Chest, 0);
            // Steps half a width to either side along the camera's own right, so the two points
            // span the figure as seen from the camera, whichever way the camera is turned.
            var (one, other) = (eye.WorldToScreenPoint(chest - (eye.Node.Right * HalfWidth)), eye.WorldToScreenPoint(chest + (eye.Node.Right * HalfWidth)));
            // A point at or behind the camera's plane has no usable place in the picture, so such
            // a figure is not judged.
            if (one.Z <= 0 || other.Z <= 0)
            {
                continue;
            }

            // Across only: the chosen guest's feet go under the card of its words, which is no edge.
            var (left, right) = (Math.Min(one.X, other.X), Math.Max(one.X, other.X));
            // Say the picture is 1920 wide and the panel runs from 1200 to 1900. A figure from
            // 1000 to 1100 is whole and one from 1250 to 1350 is hidden. One from 1150 to 1250 is
            // cut by the panel, and one from 1890 to 1915 shows a sliver past it, so both are
            // faults.
            bool outside = right <= 0 || left >= edge;
            bool hidden = left >= panel.X && right <= panel.Max.X;
            bool whole = left >= 0 && right <= panel.X;
            Fault(outside || hidden || whole, "recruit",
                $"the figure at {stand.Name} whole, behind the panel or out of the picture, but from x {left:0} to {right:0}");
        }
    }

    /// <summary>A quest's story stands in the middle of the room that its sheet gives it, above the sheet's foot.</summary>
    private void ExpectTheQuestSheetFilled(string stop, string info)
    {
        var story = Sight.Find($"{info}/_description").First().Require<Label>();
        // Null means that the words sit where they should; otherwise the string says how they are
        // off, and it ends up in the fault's text.
        string? off = SheetSteps.WordsOffTheMiddle(story, story.RectNode);
        Fault(off is null, stop, $"the story in its room's middle: {off}");
    }

    /// <summary>The bar's quest board: a team quest with its members' damage, and the bar's own quests.</summary>
    private void ReadTheBoard()
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnBoard");
        var help = player.WaitFor<UIHint>();
        string? off = SheetSteps.PageOffItsSheet(player, help);
        Fault(off is null, "board-help", $"the page in its sheet's middle: {off}");
        Stop("board-help");
        Escape("UIHint/Close");
        Stop("board-team-quests");
        ExpectAnIdleRoomFilled("board-team-quests", "UIBoard/QuestSide");
        // Seen here and expected to be gone after a quest is chosen: the two checks together show
        // that the hint gives way, not merely that it is missing.
        player.Expect(player.Sees(ChooseAQuest), "the board to say what to tap before a quest is chosen");
        player.Tap("TeamQuest");
        Stop("board-team-quest");
        ExpectTheQuestSheetFilled("board-team-quest", "_teamQuestInfo");
        var damage = (RectNode)Sight.Find("_teamQuestInfo/_infoBtn").First();
        const float ButtonHeight = 80;
        Fault(damage.Height >= ButtonHeight, "board-team-quest", $"the damage button as high as a button, but {damage.Height:0}");
        player.Expect(!player.Sees(ChooseAQuest), "the board's hint to give way to the chosen quest");
        player.Tap("_teamQuestInfo/_infoBtn");
        player.WaitFor<TeamQuestDamageInfo>();
        Stop("board-team-damage", 1.5f);
        ExpectACardSizedByWhatItHolds("the boss's life and its damage list", "TeamQuestDamageInfo/Damage");
        player.Press(Key.Escape);
        player.WaitUntilGone<TeamQuestDamageInfo>();
        player.Tap("BoardTab2");
        player.Tap("Quest");
        Stop("board-bar-quest");
        ExpectTheQuestSheetFilled("board-bar-quest", "_questInfo");
        // `Quest` is tapped under both tabs with different results: under `BoardTab2` it fills the
        // sheet `_questInfo`, under this one it opens `UniteCoopInfoUI`.
        player.Tap("BoardTab1");
        player.Tap("Quest");
        player.WaitFor<UniteCoopInfoUI>();
        Stop("coop-banner", 1.5f);
        player.Tap("startPopCanvas/Button");
        player.WaitUntil(() => Sight.Find("UniteCoopRoomListItem").Any(Sight.IsVisible), "the open rooms");
        Stop("coop-rooms");
        ExpectACardSizedByWhatItHolds("the unite quest's sheet", "UniteCoopInfoUI/questSheet");
        ExpectTheSheetsColumnFilled("coop-rooms");
        TakeACoopRoom();
        // The unite quest lies over the board, so it takes the first Escape and the board the
        // second. Waiting for each to go keeps the second key press from coming too early.
        player.Press(Key.Escape);
        player.WaitUntilGone<UniteCoopInfoUI>();
        player.Press(Key.Escape);
        player.WaitUntilGone<UIBoard>();
    }

    /// <summary>
    /// The unite quest's left column holds something down to the foot of the rewards beside it, just above the buttons,
    /// and is no bare stretch under a sheet sized by its words.
    /// </summary>
    private void ExpectTheSheetsColumnFilled(string stop)
    {
        var screen = player.Visible<UniteCoopInfoUI>()!.Node;
        var buttons = ((RectNode)screen.FindDeep("_cancelBtn")!).ScreenArea;
        // The lower edge of whichever is visible and reaches furthest down, the sheet or the
        // picture; screen y grows upwards. `Min` throws if neither is visible.
        float foot = new[] { "questSheet", "questPicture" }.Select(name => screen.FindDeep(name)).OfType<RectNode>()
            .Where(static part => Sight.IsVisible(part)).Min(static part => part.ScreenArea.Y);
        // Canvas units per screen unit, taken from one button measured both ways. A button 80 high
        // that covers 40 on screen gives 2, so a gap of 10 on screen is 20 units and passes, while
        // 15 is 30 and is a fault.
        float scale = ((RectNode)screen.FindDeep("_cancelBtn")!).Height / buttons.Height;
        float bare = (foot - buttons.Max.Y) * scale;
        Fault(bare <= 24, stop, $"the unite quest's left column filled down to its buttons, not bare for {bare:0}");
    }

    /// <summary>The last seat of a coop room: its members, its countdown, and its reward once the fight is over.</summary>
    private void TakeACoopRoom()
    {
        const string Room = "190102";
        player.Tap($"{Room}/joinRoomBtn");
        player.WaitForText($"Room {Room}");
        Stop("coop-my-room");
        player.Tap("RoomsTab0");
        player.WaitUntil(() => Sight.Find($"{Room}/countdownText").Any(Sight.IsVisible), "the room's countdown");
        Stop("coop-countdown");
        // Moves the game's clock on instead of waiting out the countdown, after which the reward
        // button is expected in the room's row.
        player.Clock.Advance(TimeSpan.FromMinutes(3));
        player.WaitUntil(() => player.CanTap($"{Room}/getRewardBtn"), "the room's reward");
        Stop("coop-claim");
        player.Tap($"{Room}/getRewardBtn");
        player.WaitUntil(() => PlayerData.instance.CoopData.current == 0, "the reward claimed");
        player.Wait(2);
        // Handles no reward tip, one or several in a row. The second's wait after Escape lets the
        // next one come up before the loop looks again, and `Stop` numbers its pictures, so the
        // repeated name does not clash.
        while (UICanvasBase.GetUI<RewardTipUI>() is { } tip && Sight.IsVisible(tip.Node))
        {
            Stop("coop-reward");
            player.Press(Key.Escape);
            player.Wait(1);
        }
    }

    /// <summary>Screens whose way in is a purchase, or a feature that is not in the game yet.</summary>
    private void SeeWhatNothingLeadsToYet()
    {
        (Me.OldVipLevel, Me.VipLevel) = (1, 3);
        Stage<UIVipUpgrade>("vip", UIVipUpgrade.ASSET_NAME, screen => screen.Open(() => { }));
        // Shows the knight's first item, so her list must not be empty. The description is
        // measured through `look`, which `Stage` calls while the screen is still open.
        Stage<ItemDescriptionUI>("item", ItemDescriptionUI.ASSET_NAME, screen =>
            screen.Setup(Me.ListItemData[0], ItemDescriptionUI.POS_CENTER, true, true, true),
            () => ExpectTheDescriptionInItsRoom("item"));
    }

    private void ExpectTheDescriptionInItsRoom(string stop)
    {
        player.Wait(0.5f);
        string? off = BagJourney.DescriptionOffItsRoom();
        Fault(off is null, stop, $"the description in the middle third of its room, but {off}");
    }

    /// <summary>
    /// Loads a screen directly, with `open` to fill it, then takes its picture, runs `look` and
    /// closes it with Escape. The stop also enters the screen's type in `seen`; without that,
    /// `Report` would name it as never shown.
    /// </summary>
    private void Stage<T>(string name, string assetName, Action<T> open, Action? look = null)
        where T : UICanvasBase
    {
        UICanvasBase.LoadDetached(assetName, open);
        T screen = player.WaitFor<T>();
        Stop(name, 4);
        look?.Invoke();
        player.Press(Key.Escape);
        player.WaitUntilGone<T>();
    }
}
