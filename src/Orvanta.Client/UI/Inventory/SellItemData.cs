namespace Orvanta.Client.UI;

public sealed partial class InventoryUI
{
    /// <summary>One line of a sale: an entry, and how many of it are to go.</summary>
    public sealed class SellItemData(InventoryItemUi_2 itemUI, ItemData itemData, Entity_Item.Param itemParam)
    {
        /// <summary>The cell that shows the line, replaced when the list is built again.</summary>
        public InventoryItemUi_2 itemUI = itemUI;

        public ItemData itemData = itemData;
        public Entity_Item.Param itemParam = itemParam;

        /// <summary>How many to sell, from 0 to the entry's amount.</summary>
        public int count;
    }
}
