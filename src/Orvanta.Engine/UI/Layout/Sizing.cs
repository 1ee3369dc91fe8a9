namespace Orvanta.Engine;

/// <summary>Where a rectangle's width or height comes from.</summary>
public enum Sizing
{
    /// <summary>Its own anchors and size delta.</summary>
    Fixed,

    /// <summary>
    /// As <see cref="Fit"/>, but as <see cref="Fill"/> across a column or when there is nothing to fit.
    /// </summary>
    Auto,

    /// <summary>Its content: a text, a picture or laid-out children.</summary>
    Fit,

    /// <summary>The room that the row or column around it has to spare.</summary>
    Fill,
}
