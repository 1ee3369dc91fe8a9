namespace Orvanta.Engine;

/// <summary>One of the three directions; its value indexes a vector.</summary>
public enum Coordinate
{
    X,
    Y,
    Z,
}
