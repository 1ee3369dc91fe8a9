namespace Orvanta.Engine;

/// <summary>What a picture does in a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Shows whole and in proportion.</summary>
    Contain,

    /// <summary>Covers the rectangle in proportion, and is cropped.</summary>
    Cover,

    Stretch,
}
