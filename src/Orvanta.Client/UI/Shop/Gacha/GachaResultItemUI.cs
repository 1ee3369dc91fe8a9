namespace Orvanta.Client.UI;

/// <summary>One drawn item's row under the stage: its stars and its name in the colour of its quality.</summary>
public sealed class GachaResultItemUI : Component
{
    [Authored] private StarIconGroupUI starIconGroupUI = null!;
    [Authored] private Label textName = null!;

    public void Setup(Entity_Item.Param? row)
    {
        Node.Active = row is not null;
        if (row is null)
        {
            return;
        }

        starIconGroupUI.Setup(row);
        textName.Text = row.name;
        OrvantaTableUtility.SetColorByItemQuality(textName, row.color);
    }
}
