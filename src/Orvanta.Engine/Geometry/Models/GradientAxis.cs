namespace Orvanta.Engine;

/// <summary>The direction in which a shape's colours follow one another.</summary>
internal enum GradientAxis
{
    /// <summary>From the foot to the top, or from a tube's start to its end.</summary>
    Along,
    X,
    Y,
    Z,

    /// <summary>From the y axis outwards.</summary>
    Out,

    /// <summary>Around the y axis.</summary>
    Around,
}
