/*
 * Fills the shop's list and handles taps on its goods. StartOpen calls SetupScrollViewItem slot by
 * slot; it copies one of three templates, hands the cell its callbacks and adds it to the shared
 * cells list, which StartOpen later counts for the content's height. A tap on a buy cell's button
 * checks bag and balance here before a request goes to the server.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class ShopUI
{
    private const int ShopGoodsCount = 20;
    private const int FullBagMessage = 2002;
    private const int NotEnoughMessage = 2007;

    /// <summary>The name of each coin's shortfall, by coin; free diamonds are diamonds here.</summary>
    private static readonly Dictionary<int, int> ShortNames = new()
    {
        [1] = 391,
        [2] = 392,
        [3] = 393,
        [4] = 394,
        [5] = 395,
        [6] = 396,
        [7] = 397,
        [8] = 392,
        [101] = 398,
        [102] = 399,
        [103] = 400,
        [104] = 401,
        [105] = 402,
        [106] = 403,
    };

    /// <summary>Makes the cell of a goods slot, by what keeps it locked; tells whether the slot holds a good.</summary>
    public bool SetupScrollViewItem(int index, Entity_Shop.Param shopRow)
    {
        // An empty slot, or one whose item the table lacks, adds no cell and so leaves no gap in
        // the list.
        if (index < 0 || index >= ShopGoodsCount || shopRow.Goods[index] is not { ItemId: not 0 } good
            || OrvantaTable.Item.Get(good.ItemId) is not { } item)
        {
            return false;
        }

        // Type 0 means no renown is needed; Balance would take it for an item's id.
        int renown = item.prestige_type == 0 ? 0 : Balance(item.prestige_type);
        int killed = Player.RecordData.KilledMonsters.GetValueOrDefault($"{good.MonsterId}");
        ShopItemUI cell;
        // Renown is tested first, so a good held back by both locks shows the renown it needs.
        if (ShopRules.IsPrestigeLocked(item, renown))
        {
            cell = Copy(scrollViewItemPrestigeLocked);
            cell.Setup(this, good.MessageId, item, OnClickItem, null, OnClickItemIcon);
        }
        else if (!ShopRules.IsMonsterLocked(good, killed))
        {
            cell = Copy(scrollViewItemBuy);
            cell.Setup(this, good.MessageId, item, OnClickItem, OnClickItemBtn, OnClickItemIcon);
        }
        else
        {
            // Keeps its own type because the Setup that takes a monster exists only on this cell.
            var locked = Copy(scrollViewItemLocked);
            locked.Setup(this, good.MessageId, item, OnClickItem, OnClickItemIcon, OrvantaTable.Monster.Get(good.MonsterId));
            cell = locked;
        }

        // OnCreated switches the templates off, so a copy has to be switched on.
        cell.Node.Active = true;
        cells.Add(cell);
        return true;
    }

    /// <summary>The keeper says the good's line, if it has one, and the good is described.</summary>
    public void OnClickItem(ShopItemUI cell)
    {
        SayLine(cell.messageId);

        OnClickItemIcon(cell);
    }

    public void OnClickItemIcon(ShopItemUI cell) =>
        itemDescriptionUI?.Setup(cell.itemParam, ItemDescriptionUI.POS_LEFT, true, false, true);

    /// <summary>Buys one piece, once the bag has room and the player can pay.</summary>
    public void OnClickItemBtn(ShopItemUI cell)
    {
        var item = cell.itemParam;
        if (Player.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, FullBagMessage);
            return;
        }

        if (!Player.IsCoinEnough(item.price_type, item.price_count, item.price_type))
        {
            // A price in an item, such as type 500, has no entry here, so the box shows the
            // general message alone.
            string coin = ShortNames.TryGetValue(item.price_type, out int name)
                ? OrvantaTable.Message.Get(name)?.message ?? ""
                : "";
            OrvantaUIRoot.instance.ShowMsgBox(false, coin + OrvantaTable.Message.Get(NotEnoughMessage)?.message);
            return;
        }

        var request = new UBuyItem { ShopID = currentShopId, ItemID = item.id, Amount = 1 };
        OrvantaMessageMgr.RequestBuyItem(request, reply =>
        {
            // The shop's balances and the buy cells' price colours both redraw on this event.
            EventManager.Send(EventID.PlayerDataCoins);
            if (reply.AddItems is [var first, ..])
            {
                // Copied through JSON so that setting the amount to 1 leaves the reply's item
                // unchanged.
                var shown = Json.Read<ItemData>(Json.Write(first))!;
                shown.amount = 1;
                LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(shown, null));
            }
        });
    }

    private T Copy<T>(T template)
        where T : ShopItemUI =>
        template.Node.Instantiate(template.Node.Parent).Require<T>();
}
