namespace Orvanta.Engine;

/// <summary>A direction on the canvas. Its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
