namespace Orvanta.Client.UI;

/// <summary>A board quest's entry in the board's list: its quality seal and its name, stamped while it is chosen.</summary>
public sealed class Quest : OrvantaToggle
{
    /// <summary>A chosen entry is gold, and takes the dark ink that all gold does.</summary>
    private static readonly Color ChosenTitle = Color.Parse("#3A2608"), RestingTitle = Color.Parse("#F7F1E3");

    [Authored] private Image _qualityIcon = null!;
    [Authored] private Label _titleText = null!;
    [Authored] private Image _stamp = null!;
    [Authored] private List<Sprite> _qualitySprite = [];

    public override bool isOn
    {
        get => base.isOn;
        set
        {
            if (base.isOn != value)
            {
                base.isOn = value;
                _stamp.Node.Active = value;
                _titleText.Color = value ? ChosenTitle : RestingTitle;
            }
        }
    }

    public void Set(Entity_Quest.Param row)
    {
        _qualityIcon.Sprite = _qualitySprite.ElementAtOrDefault(row.quality);
        _titleText.Text = row.name;
        _stamp.Node.Active = isOn;
        _titleText.Color = isOn ? ChosenTitle : RestingTitle;
    }
}
