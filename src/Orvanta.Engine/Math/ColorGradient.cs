namespace Orvanta.Engine;

/// <summary>A colour for each corner of a rectangle.</summary>
public readonly record struct ColorGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public ColorGradient(Color top, Color bottom)
        : this(top, top, bottom, bottom)
    {
    }
}
