namespace Orvanta.Client.UI;

/// <summary>The inventory entry that an item cell of the one-key gift panel shows.</summary>
public sealed class GiftItemListData : Component
{
    public ItemData? itemData;
}
