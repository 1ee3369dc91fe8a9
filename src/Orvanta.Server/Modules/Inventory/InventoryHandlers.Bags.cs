namespace Orvanta.Server;

internal static partial class InventoryHandlers
{
    /// <summary>
    /// Opens bag items: each gives one of every item that its Drop row names, for the price that its row asks. Any
    /// other item, or a bag that cannot be opened as asked, is refused with the code that the game answers with its
    /// box. Bags stack, so opening one and then another is the same request twice: only the request id tells a
    /// resend.
    /// </summary>
    [Handles(MessageMode.U_USE_ITEM, Resend = Resend.ById)]
    public static object UseItem(Call call)
    {
        var (player, bags) = (call.Player, call.Args.Number(1));
        var bag = player.Inventory.Find(call.Args.Text(0));
        var row = bag is null ? null : call.Tables.Item.Get(bag.ItemId);
        var contents = call.Tables.Drop.dicParam.GetValueOrDefault(row?.info_01 ?? 0)?.ItemIds.Where(id => id > 0);
        Require(
            bag is not null && row is { type: (int)ItemType.BAG } && BagRules.IsPricedToOpen(row) &&
            contents?.Any() == true && bags > 0 && bags <= bag.Amount && player.MaySpend(bag),
            WRONG_PARAMETER_NUM);

        var stock = new SmithyStock(player);
        var price = BagRules.PriceToOpen(row!, bags);
        if (price.Kind == ItemOpenType.Coin)
        {
            Require(player.Wallet.CanPay((ItemCoinType)price.Id, price.Amount), WRONG_PARAMETER_NUM);
            player.Wallet.Pay((ItemCoinType)price.Id, price.Amount);
        }
        else if (price.Kind == ItemOpenType.Item)
        {
            Require(price.Id != bag!.ItemId && stock.FreeAmount(price.Id) >= price.Amount, WRONG_PARAMETER_NUM);
            stock.Take(price.Id, price.Amount);
        }

        stock.TakeFrom(bag!, bags);
        var found = new Reward();
        foreach (var itemId in contents!)
        {
            found.Items.Increase(itemId, bags);
        }

        Require(call.Rules.HasRoomFor(player, found) && call.Rules.CanHold(player, found), INVENTORY_SPACE_NOT_ENOUGH);
        var payout = new Payout(call);
        payout.Add(found);
        return new
        {
            add = payout.ItemsToWire(),
            minus = stock.ToWire(),
            diffItems = Json.Text(payout.Gained.Items),
            legendRepeatMsg = false,
            coins = player.Wallet.ToWire(),
        };
    }
}
