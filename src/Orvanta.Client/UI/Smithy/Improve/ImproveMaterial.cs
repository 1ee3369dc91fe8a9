namespace Orvanta.Client.UI;

/// <summary>One cost cell of the improve screen: a grade of star dust, or money, and how much of it is taken.</summary>
public sealed class ImproveMaterial
{
    [Authored] public Node Obj { get; set; } = null!;
    [Authored] public ItemCoinType Type { get; set; }
    [Authored] public ItemIcon Icon { get; set; } = null!;
    [Authored] public Label Amount { get; set; } = null!;

    /// <summary>The word that stands in the figure's place once a result has paid the cell and its show runs.</summary>
    [Authored] public Label Paid { get; set; } = null!;
}
