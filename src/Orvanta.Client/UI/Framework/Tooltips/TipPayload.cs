namespace Orvanta.Client.UI;

/// <summary>What a tip button hands to a board. Each board reads the members that concern it.</summary>
public sealed record TipPayload
{
    public string Title { get; init; } = "";

    public string Content { get; init; } = "";

    /// <summary>An item by its table row.</summary>
    public int TableID { get; init; }

    /// <summary>An item that the player owns.</summary>
    public string? UID { get; init; }

    public Equipment? Equipment { get; init; }

    public bool UsePreview { get; init; }

    public SkillData? SkillData { get; init; }

    public string PlayerUID { get; init; } = "";

    public ProductData? ProductData { get; init; }

    /// <summary>The button whose picture the board repeats.</summary>
    public TipButton? Button { get; init; }
}
