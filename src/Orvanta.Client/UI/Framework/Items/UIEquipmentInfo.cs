namespace Orvanta.Client.UI;

/// <summary>An item panel with the required level, rank and improve level of a piece of equipment.</summary>
public class UIEquipmentInfo : UIItemInfo
{
    [Authored] protected Label? RequireLevel { get; set; }

    [Authored] protected Label? Rank { get; set; }

    [Authored] protected Label? ImproveLevel { get; set; }

    public virtual void Set(Equipment? data) => ShowHeader(data);

    public virtual void Set(EquipmentToggle toggle) => Set(toggle.Data);

    protected void ShowHeader(Equipment? data)
    {
        base.Set(data);
        if (data is null)
        {
            return;
        }

        RequireLevel?.ShowRequiredLevel(data);
        Rank?.Text = $"{data.Rank}";
        ImproveLevel?.Text = $"{data.ImproveLevel}";
    }
}
