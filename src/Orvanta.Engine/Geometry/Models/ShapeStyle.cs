namespace Orvanta.Engine;

/// <summary>How a shape is painted and bound. Models, groups and bones hand it down to what they hold.</summary>
internal sealed record ShapeStyle
{
    public Color[] Colors { get; init; } = [Color.White];

    public GradientAxis Gradient { get; init; }

    /// <summary>Above 0, the colours take turns in this many hard stripes instead of blending.</summary>
    public int Bands { get; init; }

    public float Jitter { get; init; }

    public float Mottle { get; init; }

    public float Glow { get; init; }

    public float Shine { get; init; }

    public float Outline { get; init; }

    /// <summary>The sharpest edge that is shaded smoothly, in degrees; null leaves it to the kind of shape.</summary>
    public float? Crease { get; init; }

    /// <summary>Null gives a back to open shapes only.</summary>
    public bool? TwoSided { get; init; }

    public string Slot { get; init; } = "0";

    /// <summary>Several bones share the shape out along its length.</summary>
    public string[] Bones { get; init; } = [];

    /// <summary>The rectangle that a picture covers, seen from the front of the space it was written in.</summary>
    public (Rect Area, Matrix4x4 FromModel)? Picture { get; init; }

    /// <summary>Above 0, the picture repeats at this distance over every side.</summary>
    public float Tile { get; init; }

    /// <param name="toModel">From the space that the element is written in.</param>
    public ShapeStyle Overridden(Markup markup, Matrix4x4 toModel) => new()
    {
        Colors = markup.Get("color", Colors) is [_, ..] colors ? colors : throw markup.Error("color: none is given"),
        Gradient = markup.Get("gradient", Gradient),
        Bands = markup.Get("bands", Bands),
        Jitter = markup.Get("jitter", Jitter),
        Mottle = markup.Get("mottle", Mottle),
        Glow = markup.Get("glow", Glow),
        Shine = markup.Get("shine", Shine),
        Outline = markup.Get("outline", Outline),
        Crease = markup["smooth"] switch
        {
            "true" => 100,
            "false" => 0,
            _ => markup.Get("smooth", Crease),
        },
        TwoSided = markup.Get("two-sided", TwoSided),
        Slot = markup["slot"] ?? Slot,
        Bones = markup.Get("bone", Bones),
        Picture = markup.Has("uv") && Matrix4x4.Invert(toModel, out var fromModel)
            ? (markup.Require<Rect>("uv"), fromModel)
            : Picture,
        Tile = markup.Get("tile", Tile),
    };
}
