namespace Orvanta.Engine;

/// <summary>The way in which an image is uncovered as its fill amount grows.</summary>
public enum FillMethod
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
