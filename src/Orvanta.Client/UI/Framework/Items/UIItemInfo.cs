namespace Orvanta.Client.UI;

/// <summary>A panel that shows an item's icon, name, tip and amount, or those of them that it has.</summary>
public class UIItemInfo : Component
{
    [Authored] protected Image? Base { get; set; }

    [Authored] protected ItemIcon? Icon { get; set; }

    [Authored] protected Label? Name { get; set; }

    [Authored] protected Label? Tip { get; set; }

    [Authored] protected Label? Amount { get; set; }

    [Authored(Optional = true)] protected List<Sprite> BaseSprites { get; set; } = [];

    /// <summary>No item hides the panel.</summary>
    public virtual void Set(Item? data)
    {
        Node.Active = data is not null;
        if (data is null)
        {
            return;
        }

        Base?.Sprite = BaseSprites.OfColor((int)data.Color);
        Icon?.Set(data.ItemId);
        Name?.ShowName(data);
        Tip?.Text = data.Tip;
        Amount?.Text = $"x{Figures.Plain(data.Amount)}";
    }

    public virtual void Set(ItemToggle toggle) => Set(toggle.Data);
}
