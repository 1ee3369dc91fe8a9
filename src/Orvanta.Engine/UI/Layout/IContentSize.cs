namespace Orvanta.Engine;

/// <summary>A component that knows how large its rectangle would like to be.</summary>
public interface IContentSize
{
    /// <summary>Null when there is nothing to measure. Widths are settled before heights are asked for.</summary>
    float? Measure(Axis axis);
}
