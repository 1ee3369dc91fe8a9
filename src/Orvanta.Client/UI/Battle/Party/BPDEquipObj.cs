namespace Orvanta.Client.UI;

/// <summary>A worn item on a knight's detail board, with the effect that it grants.</summary>
public sealed class BPDEquipObj : Component
{
    [Authored] private ItemIcon Icon = null!;
    [Authored] private Label Name = null!, Info = null!;

    public void Set(Entity_Item.Param _itemData, string info)
    {
        Icon.Set(_itemData.id, false);
        Name.Text = _itemData.name;
        Info.Text = info;
    }
}
