namespace Orvanta.Client.UI;

/// <summary>Replaces the refine selection with the improvement stones of the colours that the player chooses.</summary>
public sealed class RefineFastSelect : Component
{
    private const int FirstFilterMessage = 1251;

    private IReadOnlyList<ItemToggle>? _list;

    [Authored] public List<FilterToggle> Toggles { get; set; } = [];

    public Selection MySelection { get; private set; }

    public void SetList(IReadOnlyList<ItemToggle> list) => _list = list;

    public void OnSelectWhite() => MySelection ^= Selection.White;

    public void OnSelectGreen() => MySelection ^= Selection.Green;

    public void OnSelectBlue() => MySelection ^= Selection.Blue;

    public void OnSelectOrange() => MySelection ^= Selection.Orange;

    /// <summary>Unticks everything, then ticks the stones of the chosen colours in list order, as if tapped.</summary>
    public void OnConfirm()
    {
        if (_list is null)
        {
            return;
        }

        foreach (var toggle in _list.ToList())
        {
            if (toggle.isOn)
            {
                toggle.isOn = false;
                toggle.OnClick.Raise();
            }

            if (IsChosen(toggle) && !toggle.isOn)
            {
                toggle.isOn = true;
                toggle.OnClick.Raise();
            }
        }

        Close();
    }

    public void Close() => Node.Active = false;

    protected override void OnCreated()
    {
        for (int i = 0; i < Toggles.Count; i++)
        {
            var filter = Toggles[i];
            filter.Text.Text = OrvantaTable.Message.GetString(FirstFilterMessage + i, filter.Color.GetStringValue());
        }
    }

    protected override void OnActivated()
    {
        MySelection = Selection.None;
        Toggles.ForEach(static filter => filter.Toggle.isOn = false);
    }

    /// <summary>Purple and gold stones have no flag, so that they are never chosen by colour.</summary>
    private bool IsChosen(ItemToggle toggle) =>
        toggle is not EquipmentToggle && toggle.Data is { } item && (int)item.Color is >= 0 and <= 3 &&
        OrvantaTable.Item.dicParam.GetValueOrDefault(item.ItemId) is { } row && RefineRules.IsStone(row) &&
        MySelection.HasFlag((Selection)(1 << (int)item.Color));

    /// <summary>The item colours that the filters choose; flag 2 to the power c stands for colour c.</summary>
    [Flags]
    public enum Selection
    {
        None = 0,
        White = 1,
        Green = 2,
        Blue = 4,
        Orange = 8,
    }

    /// <summary>One colour's filter: its label's colour, its toggle and its label.</summary>
    public sealed class FilterToggle
    {
        [Authored] public DefaultTextColor Color { get; set; }
        [Authored] public OrvantaToggle Toggle { get; set; } = null!;
        [Authored] public Label Text { get; set; } = null!;
    }
}
