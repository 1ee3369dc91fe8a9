namespace Orvanta.Client.UI;

/// <summary>A list of sprites inside a list, as a template gives one: the five tab sprites of a suit group.</summary>
public sealed record NestedList
{
    [Authored] public List<Sprite> MList { get; init; } = [];
}
