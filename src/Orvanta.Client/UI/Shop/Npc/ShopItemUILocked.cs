namespace Orvanta.Client.UI;

/// <summary>A good that opens once the player has defeated a monster, which the cell names.</summary>
public sealed class ShopItemUILocked : ShopItemUI
{
    private const int DefeatMessage = 197;

    public void Setup(
        ShopUI shop,
        int message,
        Entity_Item.Param item,
        Action<ShopItemUI>? onClickItem,
        Action<ShopItemUI>? onClickIconBtn,
        Entity_Monster.Param? monster)
    {
        Setup(shop, message, item, onClickItem, null, onClickIconBtn);
        textDes?.Text = OrvantaTable.Message.GetString(DefeatMessage, monster?.name ?? "") ?? "";
    }
}
