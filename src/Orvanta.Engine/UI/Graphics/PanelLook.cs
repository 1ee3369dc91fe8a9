namespace Orvanta.Engine;

/// <summary>How a <see cref="Panel"/> is painted.</summary>
public sealed record PanelLook
{
    private const float InlayGap = 6;
    private const float InlayWidth = 1.5f;
    private const float GlossMargin = 4;

    public Shade Fill { get; init; }

    public float Radius { get; init; }

    public Shade Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>A fine line a little inside the rim.</summary>
    public Color Inlay { get; init; }

    /// <summary>The opacity of a shine over the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>How far a soft shadow, cast a little downward, reaches.</summary>
    public float Shadow { get; init; }

    /// <summary>How far a light all round reaches.</summary>
    public float Glow { get; init; }

    public Color GlowColor { get; init; }

    /// <summary>When set, the panel's caption takes this colour.</summary>
    public Color? TextColor { get; init; }

    internal void Build(UIMesh mesh, Rect area)
    {
        var shape = new RoundedRect(mesh, area, Radius);
        if (Shadow > 0)
        {
            var drop = Shadow * 0.4f;
            var cast = new Rect(area.Min - new Vector2(0, drop), area.Size);
            new RoundedRect(mesh, cast, Radius).Glow(drop + 1, Shadow, new Color(0.02f, 0.02f, 0.08f, 0.75f));
        }

        if (Glow > 0)
        {
            shape.Glow(1, Glow, GlowColor);
        }

        if (Fill.IsVisible)
        {
            bool isFramed = Rim.IsVisible && RimWidth * mesh.PixelsPerUnit >= 1;
            shape.Fill(0, Fill, smooth: !isFramed);
        }

        BuildTrim(mesh, area, shape);
    }

    private void BuildTrim(UIMesh mesh, Rect area, RoundedRect shape)
    {
        var inside = area.Shrunk(RimWidth + GlossMargin);
        if (Gloss > 0 && inside.Size is { X: > 0, Y: > 0 })
        {
            var upper = new Rect(inside.Min.X, inside.Center.Y, inside.Size.X, inside.Size.Y / 2);
            var shine = new Shade(Color.White with { A = Gloss }, Color.White with { A = Gloss * 0.3f });
            new RoundedRect(mesh, upper, Radius - RimWidth - GlossMargin).Fill(0, shine);
        }

        if (Inlay.A > 0)
        {
            shape.Stroke(RimWidth + InlayGap, InlayWidth, Inlay);
        }

        if (RimWidth > 0)
        {
            shape.Stroke(0, RimWidth, Rim);
        }
    }
}
