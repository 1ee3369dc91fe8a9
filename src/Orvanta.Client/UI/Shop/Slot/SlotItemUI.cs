namespace Orvanta.Client.UI;

/// <summary>One prize of the lottery's row: its icon, its amount and its name.</summary>
public sealed class SlotItemUI : Component
{
    [Authored] private ItemIcon itemIcon = null!;
    [Authored] private Label textCount = null!;
    [Authored] private Label textName = null!;

    public TransData? Prize { get; private set; }

    /// <summary>A prize's amount as the row writes it: "x5".</summary>
    public static string AmountText(int quantity) => "x" + Figures.Plain(quantity);

    public void Setup(TransData transData)
    {
        Prize = transData;
        itemIcon.Set(transData.item_id);
        textCount.Text = AmountText(transData.item_quantity);
        textName.Text = OrvantaTable.Item.Get(transData.item_id)?.name ?? "";
    }
}
