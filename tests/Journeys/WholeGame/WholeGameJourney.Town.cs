using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

// The town's own doors: the hall of chivalry, the mail, the lounge bar's guests and the general store.
public sealed partial class WholeGameJourney
{
    private const string GeneralStore = "npc_pos_10";

    /// <summary>The share of the bag's room past which a player sells the gear that nobody wears.</summary>
    private const float CrowdedBag = 0.6f;

    /// <summary>A gift to the first friend whose wait is over, from the best that the bag may give.</summary>
    private void GiveAGift()
    {
        var friend = Me.FriendData.Find(
            friend => friend.status == FriendStatus.TWO_WAY_FRIEND && Gifts.CooldownIsOver(friend));
        var gift = Gifts.Givable(Me.ListItemData).FirstOrDefault();
        if (friend is null || gift is null)
        {
            return;
        }

        var hall = player.ShowFriend(friend.name);
        ledger.Pays($"a gift to {friend.name}", () => player.GiveGift(hall, gift.item_id));
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
        player.WaitFor<MainUI>();
    }

    /// <summary>Claims whatever the letters hold, all at once.</summary>
    private void ReadTheMail()
    {
        player.Tap("MainUI/btnMail");
        player.WaitFor<UIMailBox>();
        CloseHelp();
        if (player.CanTap("_getAllRewardButton"))
        {
            ledger.Pays($"the letters of day {day}", () =>
            {
                player.Tap("_getAllRewardButton");
                player.Tap("confirmButton");
                player.WaitFor<RewardTipUI>();
                player.WaitUntilGone<RewardTipUI>();
            });
        }

        player.Tap("UIMailBox/Close");
        player.WaitUntilGone<UIMailBox>();
    }

    /// <summary>Recruits the first guest who stands at the counter, who becomes a friend.</summary>
    private void RecruitAGuest()
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnRecruit");
        var screen = player.WaitFor<RecruitUI>();
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the bar to rise");
        CloseHelp();
        var bar = World.Find<LoungeBarScene>()!;
        if (bar.StandingGuests.FirstOrDefault() is { } guest)
        {
            player.WaitUntil(() => screen.ShownRows.Contains(guest), "the guest's row");
            player.Tap($"rowGrid/{guest}");
            player.Wait(1.5f);
            player.Tap("inviteButton");
            player.Tap("confirmButton");
            player.WaitUntil(() => Me.IsFriendExist(guest), "the guest to join the knight's friends");
        }

        player.Wait(2.5f);
        if (World.Find<RecruitUI>() is { Node.ActiveInHierarchy: true })
        {
            player.Tap("RecruitUI/back");
        }

        GoBackToTown();
    }

    /// <summary>
    /// Buys the store's cheapest good and sells it back from the bag: the sale brings no more than the purchase cost.
    /// </summary>
    private void BuyAndSellBack()
    {
        GoBackToTown();
        player.Tap(GeneralStore);
        var shop = player.WaitFor<ShopUI>();
        player.WaitUntil(
            () => shop.uiCanvasGroup.Interactable && World.FindAll<ShopItemUIBuy>().Count > 0, "the goods");
        CloseHelp();
        var good = World.FindAll<ShopItemUIBuy>()
            .Where(cell => cell.Node.ActiveInHierarchy && Sight.IsVisible(cell.Node)
                && cell.itemParam.price_type == (int)ItemCoinType.money && cell.itemParam.price_count <= Me.Money)
            .MinBy(cell => cell.itemParam.price_count)!;
        var bought = ledger.Pays($"a {good.itemParam!.name} from the store", () =>
        {
            player.Tap(good.Node.Find("Buy")!);
            player.WaitFor<RewardTipUI>();
            player.WaitUntilGone<RewardTipUI>();
        });
        player.Tap("ShopUI/Close");
        player.WaitUntilGone<ShopUI>();

        var bag = BagJourney.OpenBag(player, fromChest: false);
        player.TapText("Sell items");
        var sold = ledger.Pays($"the {good.itemParam.name} sold back", () => SellOne(bag, good.itemParam.id));
        int cost = -bought[ItemCoinType.money];
        player.Expect(
            cost == good.itemParam.price_count && sold[ItemCoinType.money] <= cost,
            $"{good.itemParam.price_count} gold asked, {cost} paid and {sold[ItemCoinType.money]} back for the sale");
        var dearer = OrvantaTable.Item.param.Where(item => item.price_type == (int)ItemCoinType.money
            && item.price_count > 0 && item.des_count > item.price_count).Select(item => item.name).ToList();
        player.Expect(
            dearer.Count == 0, $"nothing to sell for more gold than it is bought for: {string.Join(", ", dearer)}");
        SellSpareGear(bag);
        player.TapText("Done selling");
        player.Tap("InventoryUI/Close");
        player.WaitUntilGone<InventoryUI>();
    }

    /// <summary>
    /// Once the spoils crowd the bag, sells the armour and weapons that nobody wears, as many as its first screen of
    /// each kind shows, for the gold that the sale's total shows.
    /// </summary>
    private void SellSpareGear(InventoryUI bag)
    {
        if (Me.ListItemData.Count < Me.MAX_LISTITEMDATA_COUNT * CrowdedBag)
        {
            return;
        }

        foreach (string kind in (string[])["Armour", "Weapons"])
        {
            player.TapText(kind);
            player.Wait(0.5f);
            var cells = bag.Node.GetAllInChildren<InventoryItemUi_2>()
                .Where(cell => cell.Node.Name.EndsWith("(Clone)") && Sight.AimAt(cell.Node) is not null).ToList();
            foreach (var cell in cells.Take(BagRules.MaxSaleKinds - bag.SaleLines.Count))
            {
                player.Tap(cell.Node);
            }
        }

        int shown = bag.SaleTotals.Gold;
        if (bag.SaleLines.Count > 0)
        {
            var sold = ledger.Pays($"{bag.SaleLines.Count} pieces of spare gear", () =>
            {
                int gold = Me.Money;
                player.TapText("Sell");
                player.WaitUntil(() => Me.Money != gold && bag.SaleLines.Count == 0, "the sale's gold");
            });
            player.Expect(sold[ItemCoinType.money] == shown, $"the {shown} gold that the sale showed, not {sold}");
        }
    }

    /// <summary>Sells one of an item from the bag's goods, in the bag's sale.</summary>
    private void SellOne(InventoryUI bag, int itemId)
    {
        int gold = Me.Money;
        player.WaitUntil(() => BagJourney.FindCell(bag, itemId) is not null, "the good among those for sale");
        for (int turns = 0; Sight.AimAt(BagJourney.CellOf(bag, itemId).Node) is null; turns++)
        {
            player.Expect(turns < 20, "the good to come into sight");
            player.Scroll("layoutScrollview", -3);
        }

        player.Tap(BagJourney.CellOf(bag, itemId).Node);
        if (OrvantaTable.Item[itemId].limit != 0)
        {
            player.TapText("0");
            player.TapText("+1");
            player.TapText("OK");
        }

        player.TapText("Sell");
        player.WaitUntil(() => Me.Money != gold && bag.SaleLines.Count == 0, "the sale's gold");
    }

    /// <summary>Back in the square with the hub up, by the door of the bar or the hall after a visit there.</summary>
    private void GoBackToTown()
    {
        if (World.Find<TownScene>() is null)
        {
            BarMailJourney.LeaveByTheDoor(player);
        }

        player.WaitFor<MainUI>();
    }
}
