namespace Orvanta.Engine;

/// <summary>Everything in a later layer covers everything in an earlier one, whatever their sorting orders.</summary>
public enum SortingLayer
{
    Default,
    UITop,

    /// <summary>For the engine's own overlays, such as the text entry.</summary>
    System,
}
