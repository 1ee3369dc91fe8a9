using System.Collections.Concurrent;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// The mall from the hub: the age asked before the first store purchase, a child kept to the limit with no order sent
/// and told of it once for two quick taps, diamonds bought through the store, an advert that pays once and counts
/// down, goods that sell out, a contract and its prorated upgrade; then the game killed between payment and credit,
/// and the diamonds credited once on the next start, which says so; last the day's offer, taken by one knight and
/// left to run out by another.
/// </summary>
public static partial class MallJourney
{
    private const int Handful = 1001;
    private const int Pouch = 1002;
    private const int Hoard = 1005;
    private const int Advert = 1201;
    private const int Weekly = 2001;
    private const int Manual = 3003;
    private const int Monthly = 6001;
    private const string TakeIt = "Take it";
    private const string TillysStall = "npc_pos_10";
    private const string TreasurersPlace = "npc_pos_4";
    private const int Treasurer = 902;
    private const int TreasurersTerms = 1088;
    private const int Crystal = 13006;
    private const int IronOre = 13001;
    private const int CrystalPrice = 800;
    private const int AdeptsManual = 13302;
    private const int Bristleback = 1303;

    /// <summary>The least height of a cell's lines: the theme's small type of 26, less a half for rounding.</summary>
    private const float BodyType = 25.5f;

    /// <summary>The most room that a list scrolled to its end may leave under its last row: its own padding.</summary>
    private const float ListEndSlack = 16;

    /// <summary>The paid diamonds of the pouch and the handful, the last paid just before the crash.</summary>
    private const int PaidAfterCrash = 360;

    private static PlayerData Me => PlayerData.instance;

    /// <summary>The hub's door opens the mall on its first tab, and its help page over it the first time.</summary>
    public static void OpenFromTheHubFirstTime(Player player)
    {
        player.Tap("MainUI/btnShop");
        player.WaitFor<MallUI>();
        player.Expect(Sight.Find("MallUI/Tab0").First().Require<OrvantaToggle>().isOn, "the first tab chosen");
        player.WaitFor<UIHint>();
        player.WaitUntil(() => player.CanTap("UIHint/Close"), "the mall's help page");
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
    }

    [Journey("mall")]
    public static void BuyInTheMall(Player player)
    {
        var sent = player.Network.WatchModes();
        player.StartInTown();
        OpenFromTheHubFirstTime(player);
        WaitForCells(player, MallUI.TabType.Deposit);
        SeeTheBanners(player);
        player.Shot("mall-deposit");

        // A child may not spend the hoard's price: the age is asked, and no order goes out. Another band chosen, or the
        // box closed, while the first is on its way is not taken, and the purchase goes on once.
        Buy(player, Hoard);
        player.WaitFor<UIAgeCheck>();
        player.Shot("mall-age");
        player.Tap("Age1");
        player.WaitForText("cannot be changed");
        player.Shot("mall-age-confirm");
        player.WithRepliesHeld(
            () =>
            {
                player.Tap("confirmButton");
                player.Tap("Age3");
                player.Wait(1);
                player.Expect(player.Visible<MsgBox>() is null, "no second band asked about while the first is on its way");

                // Nor does it close, which would let the mall open a second box and start a second purchase.
                player.Press(Key.Escape);
                player.Wait(1);
                player.Expect(player.Visible<UIAgeCheck>() is not null, "the age box kept while its band is on its way");
            },
            MessageMode.U_SET_AGE);
        player.WaitForText("still spend ¥5,000 this month");
        player.Shot("mall-age-refused");
        player.Dismiss("spending limit");
        player.Wait(1);
        player.Expect(player.Visible<MsgBox>() is null && player.Visible<UIAgeCheck>() is null, "the limit told once");
        player.Expect(PlayerData_JP.instance.AgeType == AgeType.Kid, "the age band kept");
        player.Expect(sent.Count(mode => mode == MessageMode.U_BUY_PRODUCT_WITH_IAP) == 0, "no order for the hoard");
        AskTheLimitOnce(player, sent);

        // The pouch is within the limit: ordered, paid in the store, checked and credited, with its first bonus. The
        // store's box shows what it sells, its picture and its price, in the currency that the cell shows.
        var (paid, free) = (Me.Diamond, Me.DiamondFree);
        string price = CellPrice(Pouch);
        player.Expect(price.StartsWith('¥'), $"a price with its currency, not {price}");
        TapUntilTheStoreAsks(player, Pouch);
        var box = player.WaitFor<StorePurchaseUI>().Node;
        int orders = sent.Times(MessageMode.U_BUY_PRODUCT_WITH_IAP);
        player.Expect(orders == 1, $"one order for taps until the store asks, not {orders}");
        player.Expect(box.FindDeep("textPrice")?.Get<Label>()?.Text == price, "the pouch's price in the store's box");
        player.WaitUntil(() => box.FindDeep("imageIcon")?.Get<Image>() is { Enabled: true, Sprite: not null }, "its picture");
        player.Shot("mall-store");
        player.TapText(TakeIt);
        player.WaitFor<RewardTipUI>();
        player.WaitForText("VIP Points");
        player.Expect(!player.Sees("Vyr"), "the points named as the VIP pages name them");
        ExpectCardLinesAtBodySize(player);
        ExpectTitlesInOneSize(player);
        ExpectFewLinesInTheMiddle(player);
        player.Shot("mall-diamonds");
        player.WaitUntilGone<RewardTipUI>();
        player.Expect((Me.Diamond, Me.DiamondFree) == (paid + 300, free + 300), $"300 and 300 more, not {Me.Diamond - paid}");
        int[] wire = [MessageMode.U_SET_AGE, MessageMode.U_BUY_PRODUCT_WITH_IAP, MessageMode.U_JP_BUY_PRODUCT_CHECK_TICKET];
        player.Expect(sent.Where(wire.Contains).SequenceEqual(wire), string.Join(", ", sent));
        player.Expect(OrvantaIAP.instance.PendingPurchases.Count == 0, "the purchase consumed once credited");

        // Once its first bonus is had the pouch adds no free diamonds, as a pack without a bonus does.
        player.WaitUntil(() => FreeLine(Pouch) == "+0 free", $"the pouch's bonus gone once had: {FreeLine(Pouch)}");
        player.Expect(FreeLine(Hoard) == "+0 free", $"the hoard adds no free diamonds, not {FreeLine(Hoard)}");

        WatchTheAdvert(player);
        BuyUntilSoldOut(player);
        SignAndUpgradeAContract(player);
        player.Tap("MallUI/Window/Close");
        player.WaitUntilGone<MallUI>();
        VisitTheTreasurer(player);
        ShopAtTheGeneralStore(player);
        player.Tap("MainUI/btnShop");
        player.WaitFor<MallUI>();
        PayAndCrash(player);
    }

    [Journey("mall", Act = 2)]
    public static void FindThePaymentCredited(Player player)
    {
        // The credit is told over the greetings, which wait behind it.
        player.BootToTitle();
        player.SignIn();
        player.WaitUntil(() => OrvantaIAP.instance.PendingPurchases.Count == 0, "the pending purchase to be credited");
        player.Expect(Me.Diamond == PaidAfterCrash, $"{PaidAfterCrash} diamonds, not {Me.Diamond}");
        player.WaitForText("has now been credited");
        player.Shot("mall-credited-later");
        player.Dismiss("Handful of Diamonds");
        CloseVipRise(player);
        player.DismissPopUps();

        // Signing in again finds nothing left to credit, and pays nothing twice.
        player.ComeBack();
        player.Wait(2);
        player.Expect(Me.Diamond == PaidAfterCrash, $"still {PaidAfterCrash} diamonds, not {Me.Diamond}");
    }

    /// <summary>Two quick taps on the hoard while the month's sum is on its way fetch it once and tell the limit once.</summary>
    private static void AskTheLimitOnce(Player player, ConcurrentQueue<int> sent)
    {
        int asked = sent.Times(MessageMode.U_GET_JP_PARAMS);
        player.WithRepliesHeld(
            () =>
            {
                player.DoubleTap(BuyButton(Hoard));
                player.Wait(1);
            },
            MessageMode.U_GET_JP_PARAMS);
        player.Dismiss("spending limit");
        player.Wait(1);
        player.Expect(player.Visible<MsgBox>() is null, "the limit told once for two quick taps");
        player.Expect(sent.Times(MessageMode.U_GET_JP_PARAMS) == asked + 1, "the month's sum fetched once");
        player.Expect(sent.Times(MessageMode.U_BUY_PRODUCT_WITH_IAP) == 0, "still no order for the hoard");
    }

    /// <summary>
    /// Taps a product's button each frame from the first tap until the store's box lies over it: the order's reply
    /// comes before the box, and the button must not take a tap meanwhile.
    /// </summary>
    private static void TapUntilTheStoreAsks(Player player, int mallId)
    {
        const int MostTaps = 90;
        var button = Sight.AimAt(BuyButton(mallId))!.Value;
        for (int tap = 0; tap < MostTaps && player.Visible<StorePurchaseUI>() is null; tap++)
        {
            player.TapAt(button);
        }
    }

    /// <summary>The strip shows the server's banners in turn, each picture fetched as it is shown and not kept.</summary>
    private static void SeeTheBanners(Player player)
    {
        player.WaitUntil(() => Me.ListAdvertiseData is [_, _, ..], "the adverts");
        player.WaitUntil(() => ShownBanner() is not null, "a banner");
        player.Expect(!Me.ListAdvertiseData!.Exists(advert => BannerCache.Find(advert.img) is not null), "no banner kept");

        // Drawn for the strip's own shape, so that its words are neither squeezed nor stretched.
        var banner = ShownBanner()!;
        var (picture, slot) = (banner.Texture!, banner.RectNode.Size);
        float stretch = (slot.X / slot.Y) / ((float)picture.Width / picture.Height);
        player.Expect(Math.Abs(stretch - 1) < 0.02f, $"the banner drawn for its slot, not stretched {stretch:0.00} times across");
    }

    /// <summary>The picture of the banner that the mall's strip shows now, once it has come.</summary>
    internal static RawImage? ShownBanner() => World.FindAll<MallUIAdsBtn>()
        .Where(slot => slot.Node.ActiveInHierarchy)
        .Select(slot => slot.Node.FindDeep("image")?.Get<RawImage>())
        .FirstOrDefault(image => image is { Enabled: true, Texture: not null });

    /// <summary>The advert pays its free diamonds once, then counts the hours down to the next.</summary>
    private static void WatchTheAdvert(Player player)
    {
        int free = Me.DiamondFree;
        Buy(player, Advert);
        player.TapText("OK");
        player.WaitFor<RewardTipUI>();
        player.WaitUntilGone<RewardTipUI>();
        player.Expect(Me.DiamondFree == free + 15, $"15 free diamonds, not {Me.DiamondFree - free}");
        var price = Cell(Advert).Node.FindDeep("textPrice")!.Get<Label>()!;
        player.Wait(2);
        player.Expect(price.Text.StartsWith("03:59:5", StringComparison.Ordinal), $"four hours to wait, not {price.Text}");
        player.Expect(!Cell(Advert).Node.Find("button")!.Get<Button>()!.Interactable, "no second advert yet");
        player.Shot("mall-advert");
    }

    /// <summary>Three manuals at once, the most that may be bought, and the cell is gone; they come by mail.</summary>
    private static void BuyUntilSoldOut(Player player)
    {
        player.Tap("Tab3");
        WaitForCells(player, MallUI.TabType.DiamondFree);
        player.Shot("mall-free-goods");
        Buy(player, Manual);
        player.WaitFor<SelectAmountUI>();
        player.Tap("AddMax");
        player.WaitForText("3/3");
        ExpectTheStepsOfTenNamed(player);
        player.Shot("mall-amount");
        player.Tap("Ok");
        player.Dismiss("Buy for 360");
        player.Dismiss("bought");
        player.WaitUntil(() => !World.FindAll<MallUIItemBase>().Exists(cell =>
            cell.ProductData?.id == Manual && cell.Node.ActiveInHierarchy), "the manuals to be sold out");
    }

    /// <summary>A week's contract from the store shows its end; topaz upgrades it for the days that it has left.</summary>
    private static void SignAndUpgradeAContract(Player player)
    {
        player.Tap("Tab1");
        WaitForCells(player, MallUI.TabType.Cash);
        Buy(player, Weekly);
        player.TapText(TakeIt);
        player.Dismiss("bought");
        CloseVipRise(player);
        var contract = Me.ListContract.Find(held => held.mall_id == Weekly);
        player.Expect(contract is not null, "the week's contract signed");
        player.WaitForText(MallUIItemContract.UntilText(contract!));
        player.Shot("mall-contract");

        SavedKnight.Rewrite(player, knight => knight.WithCoins(ItemCoinType.topaz, 2000));
        player.Tap("Tab4");
        WaitForCells(player, MallUI.TabType.Topaz);
        ExpectCentred(player, MallUI.TabType.Topaz);
        ExpectCardLinesAtBodySize(player);
        ExpectTitlesInOneSize(player);
        player.Shot("mall-topaz");
        int days = MallRules.UpgradeDays(contract!.deadline, OrvantaTime.Now, OrvantaTime.DateLine);
        int cost = MallRules.UpgradeCost(1500, days, contract.daily_reward_list.Length);
        player.Tap(Cell(Monthly).Node.Find("btnUpdrade")!);
        player.WaitForText($"Its 7 days left cost {Figures.Plain(cost)} topaz");
        player.Shot("mall-upgrade");
        player.Tap("confirmButton");
        player.Dismiss("bought");
        CloseVipRise(player);
        player.Expect(Me.Topaz == 2000 - cost, $"{cost} topaz paid, not {2000 - Me.Topaz}");
        player.Expect(Me.ListContract.Exists(held => held.mall_id == Monthly), "the contract upgraded");
    }

    /// <summary>The month's contract brings its treasurer to the square, who pays the day's gift once.</summary>
    private static void VisitTheTreasurer(Player player)
    {
        var month = Me.ListContract.Find(held => held.mall_id == Monthly)!;

        // The upgrade sets the square's contract places up again, and a tap while the treasurer is still on his way
        // finds nobody to answer it.
        SceneNpc place = World.Find<TownScene>()!.listSceneNpc.Single(slot => slot.npcPos == 4);
        player.WaitUntil(
            () => place.CurNPC is not null && place.CurrentNpcParam?.id == Treasurer && player.CanTap(TreasurersPlace),
            "the treasurer in the square");
        player.Tap(TreasurersPlace);
        player.WaitFor<ContractUI>();
        player.WaitForText(OrvantaTable.Message.GetString(TreasurersTerms));
        var end = OrvantaTime.UnixTimeToLocalDateTime(month.deadline);
        player.Expect(month.npc_id == Treasurer && player.Sees($"{end:yyyy-MM-dd}"), "the month's last day");
        player.Shot("contract-keeper", 1);
        player.Expect(World.FindAll<SceneNpc>().TrueForAll(static npc => !npc.isSeat || npc.CurNPC is not { ActiveInHierarchy: true }),
            "no one on the bench behind the treasurer's panel");
        ExpectALineSizedPage(player);

        int free = Me.DiamondFree;
        player.Tap("ContractUI/btnGet");
        player.WaitFor<RewardTipUI>();
        player.WaitUntilGone<RewardTipUI>();
        int gift = OrvantaTable.DailyReward.GetDailyRewardByGroup(month.daily_reward_group_id)[0].reward_quantity_1;
        player.Expect(Me.DiamondFree == free + gift, $"{gift} free diamonds, not {Me.DiamondFree - free}");
        player.Expect(!player.CanTap("ContractUI/btnGet"), "no second gift today");
        player.Tap("ContractUI/Close");
        player.WaitUntilGone<ContractUI>();
        player.WaitUntil(() => player.CanTap("MainUI/btnShop"), "the square again");
    }

    /// <summary>
    /// Tilly's general store keeps its mana crystals until the bristleback of the mill road is defeated; then they
    /// sell, and each price turns red once the gold left no longer pays it.
    /// </summary>
    private static void ShopAtTheGeneralStore(Player player)
    {
        OpenTheStore(player);
        player.Expect(Good<ShopItemUILocked>(Crystal) is not null, "the crystals locked");
        player.Expect(Good<ShopItemUIPrestigeLocked>(AdeptsManual) is not null, "the manual waiting for loyalty");
        player.Expect(World.FindAll<PedestrianNpc>().TrueForAll(static walker => walker.CurNPC is not { ActiveInHierarchy: true }),
            "no passer-by drawn between the camera and the keeper");
        player.Shot("shop-locked");
        player.ExpectTheShopsWordsInTheirMiddle();
        player.ExpectNoOneCutBeside();
        player.Tap("ShopUI/Close");
        player.WaitUntilGone<ShopUI>();

        SavedKnight.Rewrite(player, knight => knight.Defeated(Bristleback).WithGold(2000));
        OpenTheStore(player);
        for (int gold = 2000; gold >= CrystalPrice; gold -= CrystalPrice)
        {
            player.Expect(Price(Crystal).m_DefaultTextColor == DefaultTextColor.White, $"a white price with {gold} gold");
            player.Tap(Good<ShopItemUIBuy>(Crystal)!.Node.Find("Buy")!);
            player.WaitFor<RewardTipUI>();
            player.WaitUntilGone<RewardTipUI>();
        }

        player.Expect(Price(Crystal).m_DefaultTextColor == DefaultTextColor.Red, "a red price for what cannot be paid");
        player.Expect(Me.GetItemCount(Crystal) == 2 && Me.Money == 400, $"two crystals for 1,600 gold, not {Me.Money}");

        // The crystals have no line of their own: the keeper keeps quiet, and the crystal is described.
        var speech = player.Visible<ShopUI>()!.Node.FindDeep("textMessage")!.Get<Label>()!;
        string greeting = speech.Text;
        player.Tap(Good<ShopItemUIBuy>(Crystal)!.Node);
        player.WaitFor<ItemDescriptionUI>();
        player.Expect(speech.Text == greeting, $"the keeper quiet, not saying {speech.Text}");
        player.Tap("ItemDescriptionUI/bgBlock");
        player.WaitUntilGone<ItemDescriptionUI>();
        player.Shot("shop");
        player.ExpectTheShopsWordsInTheirMiddle();
        player.ExpectNoOneCutBeside();
        ExpectThePursesDiamonds(player);
        player.Tap(Good<ShopItemUIBuy>(Crystal)!.Node.Find("Buy")!);
        player.Dismiss("do not have enough");

        // The ore's line takes two: the keeper's box grows by it, and still ends above the goods.
        player.Scroll("ShopUI/Panel/Goods", 40);
        player.Wait(1);
        player.Tap(Good<ShopItemUIBuy>(IronOre)!.Node);
        player.WaitFor<ItemDescriptionUI>();
        player.Tap("ItemDescriptionUI/bgBlock");
        player.WaitUntilGone<ItemDescriptionUI>();
        player.Expect(player.Sees("Iron ore from the northern pits"), "the keeper's word on the ore");
        player.Shot("shop-ore");
        player.ExpectTheShopsWordsInTheirMiddle();
        player.Tap("ShopUI/Close");
        player.WaitUntilGone<ShopUI>();
    }

    /// <summary>
    /// The shop's diamonds count both kinds, as the hub's purse does, and carry the purse's sign rather than the gem of
    /// the paid ones alone.
    /// </summary>
    private static void ExpectThePursesDiamonds(Player player)
    {
        var icon = player.Visible<ShopUI>()!.Node.FindDeep("bgCoin_1")!.GetInChildren<ItemIcon>()!;
        string? sign = icon.Image.Sprite?.Name;
        player.Expect(sign == ItemCoinType.diamondFree.GetStringValue(), $"the purse's sign by both kinds of diamonds, not {sign}");
    }

    private static void OpenTheStore(Player player)
    {
        player.Tap(TillysStall);
        var shop = player.WaitFor<ShopUI>();
        player.WaitUntil(() => Good<ShopItemUI>(AdeptsManual) is not null && shop.uiCanvasGroup.Interactable, "the goods");
        player.Wait(1);
        if (player.CanTap("UIHint/Close"))
        {
            player.ExpectThePageInItsSheet(player.Visible<UIHint>()!);
            player.Shot("shop-help");
            player.Tap("UIHint/Close");
        }

        // The crystals and the manual stand at the end of the list, which ends under its last good.
        player.Scroll("ShopUI/Panel/Goods", -40);
        player.Wait(1);
        var well = Sight.Find("ShopUI/Panel/Goods").First().Require<ScrollView>().RectNode.ScreenArea;
        float last = World.FindAll<ShopItemUI>().Where(static cell => cell.Node.ActiveInHierarchy)
            .Min(static cell => ((RectNode)cell.Node).ScreenArea.Y);
        player.Expect(last - well.Y is >= -1 and <= ListEndSlack,
            $"the goods' list scrolled to its end and ending under its last good, not {last - well.Y:0} above its end");
    }

    private static T? Good<T>(int itemId)
        where T : ShopItemUI =>
        World.FindAll<T>().Find(cell => cell.Node.ActiveInHierarchy && cell.itemParam?.id == itemId);

    private static OrvantaTextMesh Price(int itemId) =>
        Good<ShopItemUIBuy>(itemId)!.Node.FindDeep("textPrice")!.Get<OrvantaTextMesh>()!;

    /// <summary>Paid in the store, then the game dies before the server has heard of the receipt.</summary>
    private static void PayAndCrash(Player player)
    {
        player.Tap("Tab0");
        WaitForCells(player, MallUI.TabType.Deposit);
        player.Network.Interceptor = async (request, send) => await IsTicketCheck(request)
            ? throw new HttpRequestException("The line went down")
            : await send();
        player.AllowErrors("The line went down", "NETWORK_ERROR");
        Buy(player, Handful);
        player.TapText(TakeIt);
        player.WaitUntil(() => OrvantaIAP.instance.PendingPurchases.Count == 1, "the purchase paid and pending");
        player.WaitUntil(() => player.CanTap("resendBtn"), "the offer to send again");
        player.PullThePlug();
    }

    private static async Task<bool> IsTicketCheck(HttpRequestMessage request) => !WatchedNetwork.IsBundle(request)
        && (await WatchedNetwork.KindOf(request)).EndsWith($"={MessageMode.U_JP_BUY_PRODUCT_CHECK_TICKET}", StringComparison.Ordinal);

    private static void CloseVipRise(Player player)
    {
        player.Wait(1);
        if (player.Visible<UIVipUpgrade>() is not null)
        {
            player.Wait(1.5f);
            player.TapAt(new Vector2(100, 100));
            player.WaitUntilGone<UIVipUpgrade>();
        }
    }

    private static void WaitForCells(Player player, MallUI.TabType tab) => player.WaitUntil(
        () => World.FindAll<MallUIItemBase>().Exists(cell => Sight.IsVisible(cell.Node)), $"the cells of {tab}");

    /// <summary>
    /// A tab of fewer goods than fill its shelf stands them in its middle, on no dark well that they would leave bare
    /// either side of them; the tap that follows shows they still take taps.
    /// </summary>
    private static void ExpectCentred(Player player, MallUI.TabType tab)
    {
        const float Room = 24;
        player.Step(2);
        var shown = World.FindAll<MallUIItemBase>().FindAll(static cell => cell.Node.ActiveInHierarchy);
        var cells = shown.ConvertAll(static cell => ((RectNode)cell.Node).ScreenArea);
        var shelf = shown[0].Node.GetInParents<ScrollView>()!;
        var well = shelf.RectNode.ScreenArea;
        float left = cells.Min(static cell => cell.X) - well.X;
        float right = well.Max.X - cells.Max(static cell => cell.Max.X);
        player.Expect(Math.Abs(left - right) <= 2, $"the {tab} goods in the middle of their shelf, {left:0} from its left and {right:0} from its right");
        bool dark = shelf.Node.Get<Panel>() is { Enabled: true };
        player.Expect(!dark || left <= Room, $"the {tab} goods on no dark well that they leave bare by {left:0} either side");
    }

    /// <summary>
    /// The lines of the cells shown, their descriptions, counts and captions, in no smaller type than the screens' body
    /// text. A name is a heading, which may shrink to the least type to stay on its one line; the badges on the cells'
    /// corners keep the theme's badge type.
    /// </summary>
    private static void ExpectCardLinesAtBodySize(Player player)
    {
        var small = World.FindAll<MallUIItemBase>().Where(static cell => Sight.IsVisible(cell.Node))
            .SelectMany(static cell => cell.Node.GetAllInChildren<Label>())
            .Where(static label => label.Text != "" && label.Node.Name != "textName" && Sight.IsVisible(label.Node) && !IsBadge(label.Node))
            .Where(static label => label.FittedFontSize < BodyType)
            .Select(static label => $"\"{label.Text.ReplaceLineEndings(" ")}\" at {label.FittedFontSize:0}").ToList();
        player.Expect(small.Count == 0, $"the cells' lines at {BodyType + 0.5f:0} or more, not {string.Join(", ", small)}");
    }

    /// <summary>The names of the cells shown stand in one size, the one at which the longest fits, not each its own.</summary>
    private static void ExpectTitlesInOneSize(Player player)
    {
        var sizes = World.FindAll<MallUIItemBase>().Where(static cell => Sight.IsVisible(cell.Node))
            .Select(static cell => cell.Node.FindDeep("textName")?.Get<Label>())
            .OfType<Label>().Where(static name => name.Text != "" && Sight.IsVisible(name.Node))
            .Select(static name => (name.Text, Size: MathF.Round(name.FittedFontSize))).ToList();
        player.Expect(sizes.Select(static name => name.Size).Distinct().Count() <= 1,
            $"the cells' names in one size, not {string.Join(", ", sizes.Select(static name => $"\"{name.Text}\" at {name.Size:0}"))}");
    }

    /// <summary>A card of few lines, as the Guild's notice is, stands them in the middle of their room, not at its top.</summary>
    private static void ExpectFewLinesInTheMiddle(Player player)
    {
        const float Slack = 24;
        foreach (var cell in World.FindAll<MallUIItemDiamond>().Where(static cell => Sight.IsVisible(cell.Node)))
        {
            var room = (RectNode)cell.Node.FindDeep("Lines")!;
            var rows = room.Children.OfType<RectNode>().Where(static row => row.ActiveInHierarchy).ToList();
            var area = room.ScreenArea;
            float scale = area.Height / room.Height;
            float above = (area.Max.Y - rows.Max(static row => row.ScreenArea.Max.Y)) / scale;
            float below = (rows.Min(static row => row.ScreenArea.Y) - area.Y) / scale;
            bool few = room.Height - above - below < room.Height / 2;
            string name = cell.Node.FindDeep("textName")!.Require<Label>().Text;
            player.Expect(!few || Math.Abs(above - below) <= Slack, $"{name}: its few lines in their room's middle, not {above:0} above and {below:0} below");
        }
    }

    private static bool IsBadge(Node node) => node.Name.StartsWith("imageTag", StringComparison.Ordinal)
        || node.Name.Contains("Bonus", StringComparison.Ordinal) || node.Parent is { } parent && IsBadge(parent);

    /// <summary>The chooser's steps of ten say so on their own faces, as large as its other words, not in a caption under them.</summary>
    private static void ExpectTheStepsOfTenNamed(Player player)
    {
        foreach (var (name, step) in new[] { ("SubMax", "-10"), ("AddMax", "+10") })
        {
            var button = (RectNode)Sight.Find($"SelectAmountUI/{name}").First(Sight.IsVisible);
            var words = button.GetAllInChildren<Label>().Where(static label => label.Text != "" && Sight.IsVisible(label.Node)).ToList();
            bool named = words is [var face] && face.Text == step && face.FittedFontSize >= BodyType
                && button.ScreenArea.Contains(face.ScreenTextArea.Min) && button.ScreenArea.Contains(face.ScreenTextArea.Max);
            player.Expect(named, $"{name} to read {step} on its face, not {string.Join(", ", words.Select(static w => $"\"{w.Text}\" at {w.FittedFontSize:0}"))}");
        }
    }

    private static MallUIItemBase Cell(int mallId) =>
        World.FindAll<MallUIItemBase>().Find(cell => cell.Node.ActiveInHierarchy && cell.ProductData?.id == mallId)
        ?? throw new JourneyException($"no cell for product {mallId}");

    private static string CellPrice(int mallId) => Cell(mallId).Node.FindDeep("textPrice")!.Get<Label>()!.Text;

    private static string FreeLine(int mallId) => Cell(mallId).Node.FindDeep("textItem_1")?.Get<Label>()?.Text ?? "";

    /// <summary>The keeper's page ends under his last line, not under a blank stretch of parchment.</summary>
    private static void ExpectALineSizedPage(Player player)
    {
        const float MostRoom = 48;
        var words = World.FindAll<ContractUI>().Single().Node.FindDeep("textMessage")!.Require<Label>();
        float room = Sight.RoomUnder(words);
        player.Expect(room <= MostRoom, $"the contract's page to end under its keeper's last line, not {room:0} below it");
    }

    private static void Buy(Player player, int mallId) => player.Tap(BuyButton(mallId));

    private static Node BuyButton(int mallId) => Cell(mallId).Node.Find("button")!;
}
