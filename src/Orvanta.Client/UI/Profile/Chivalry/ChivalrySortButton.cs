namespace Orvanta.Client.UI;

/// <summary>A button of the hall's change-all layer: the ranking by which a suit is dressed in one go.</summary>
public sealed class ChivalrySortButton : Component
{
    [Authored] public OrvantaButton thisBtn { get; private set; } = null!;
    [Authored] public ChivalryUI.SortType sortType { get; private set; }
}
