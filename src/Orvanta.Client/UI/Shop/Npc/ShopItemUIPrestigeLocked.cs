namespace Orvanta.Client.UI;

/// <summary>A good that opens once the player holds enough of a renown, which the cell names with the amount.</summary>
public sealed class ShopItemUIPrestigeLocked : ShopItemUI
{
    /// <summary>The line for each renown, from Loyalty on.</summary>
    private const int FirstRenownMessage = 10229;

    public override void Setup(
        ShopUI shop,
        int message,
        Entity_Item.Param item,
        Action<ShopItemUI>? onClickItem,
        Action<ShopItemUI>? onClickItemBtn,
        Action<ShopItemUI>? onClickIconBtn)
    {
        base.Setup(shop, message, item, onClickItem, null, onClickIconBtn);
        if (item.prestige_type is < (int)ItemCoinType.loyaltyPoint or > (int)ItemCoinType.ululuPoint)
        {
            Log.Error("ItemCoinType錯誤: " + item.prestige_type);
            return;
        }

        int line = FirstRenownMessage + item.prestige_type - (int)ItemCoinType.loyaltyPoint;
        textDes?.Text = OrvantaTable.Message.GetString(line, Figures.Plain(item.prestige_count)) ?? "";
    }
}
