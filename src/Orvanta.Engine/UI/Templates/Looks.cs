/*
 * Turns markup attributes into the look of a Panel and the type of a Label. Paint reads the usual
 * look first, then the chosen and disabled looks on top of it, all through Read, so a variant
 * needs to name just what differs. AddCaption makes a label for an element with text and passes it
 * to SetType. Rims, glows and outlines share one notation, a width and then colours, which Edge
 * parses.
 */
namespace Orvanta.Engine;

/// <summary>Reads the attributes that paint a panel and those that set text.</summary>
internal static class Looks
{
    /// <summary>
    /// HasPaint is true when the markup has at least one of these; a radius, tint, shadow or
    /// disabled look alone does not count.
    /// </summary>
    private static readonly string[] PaintAttributes = ["fill", "rim", "glow", "sprite", "chosen-fill", "chosen-rim"];
    /// <summary>
    /// IgnoreType reads each of these and drops the value when an element has no caption.
    /// </summary>
    private static readonly string[] TypeAttributes = ["font", "font-size", "bold", "color", "outline"];

    public static bool HasPaint(Markup markup) => PaintAttributes.Any(markup.Has);

    public static void Paint(Panel panel, Markup markup)
    {
        // The radius is read here alone and the variants inherit it from the usual look, so there
        // is no chosen or disabled radius.
        panel.Look = Read(markup, "", new PanelLook { Radius = markup.Get("radius", 0f) });
        panel.ChosenLook = ReadVariant(markup, "chosen-", panel.Look);
        panel.DisabledLook = ReadVariant(markup, "disabled-", panel.Look);
        panel.CornerRadius = panel.Look.Radius;
        panel.Color = markup.Get("tint", Color.White);
        // Depends on the usual fill alone: a panel with just a rim or a glow lets taps through.
        panel.TakesTaps = panel.Look.Fill.IsVisible;
    }

    public static void SetType(Label label, Markup markup)
    {
        label.Font = markup.Get("font", label.Font);
        label.FontSize = markup.Get("font-size", label.FontSize);
        // Must follow the font, since without the attribute the label is bold exactly when the
        // font just chosen is Title, whatever it was before.
        label.Bold = markup.Get("bold", label.Font == Font.Title);
        label.Color = markup.Get("color", label.Color);
        label.Alignment = Placement.Spot(markup, "align") ?? label.Alignment;
        if (Edge(markup, "outline") is var (width, shade))
        {
            (label.OutlineWidth, label.OutlineColor) = (width, shade.Start);
        }
    }

    /// <summary>Gives an element with a <c>text</c> a label over its whole rectangle, less its <c>pad</c>.</summary>
    public static Label? AddCaption(RectNode node, Markup markup, Insets padding, Vector2? alignment = null)
    {
        if (!markup.Has("text"))
        {
            IgnoreType(markup);
            return null;
        }

        var label = Parts.Stretched("Text", node, markup.Get("pad", padding)).Add<Label>();
        label.Text = markup["text"]!;
        // Set before SetType, so that an align attribute in the markup wins over the caller's
        // alignment.
        label.Alignment = alignment ?? label.Alignment;
        SetType(label, markup);
        return label;
    }

    /// <summary>A style may set type for a caption that this use of it does not have.</summary>
    public static void IgnoreType(Markup markup) => Array.ForEach(TypeAttributes, attribute => _ = markup[attribute]);

    /// <summary>
    /// Gives null when the variant comes out equal to the usual look, so an element without such
    /// attributes gets no second look.
    /// </summary>
    private static PanelLook? ReadVariant(Markup markup, string prefix, PanelLook usual)
    {
        var look = Read(markup, prefix, usual);
        look = markup.Has($"{prefix}color") ? look with { TextColor = markup.Require<Color>($"{prefix}color") } : look;
        return look == usual ? null : look;
    }

    private static PanelLook Read(Markup markup, string prefix, PanelLook basis)
    {
        // An absent attribute keeps the basis, while "none" overrides it with width 0. With a
        // usual rim of width 2, leaving out chosen-rim keeps the 2, and chosen-rim "none" removes
        // the rim.
        var (rimWidth, rim) = Edge(markup, $"{prefix}rim") ?? (basis.RimWidth, basis.Rim);
        var (glow, glowShade) = Edge(markup, $"{prefix}glow") ?? (basis.Glow, basis.GlowColor);
        return basis with
        {
            Fill = markup.Get($"{prefix}fill", basis.Fill),
            RimWidth = rimWidth,
            Rim = rim,
            Glow = glow,
            GlowColor = glowShade.Start,
            Inlay = markup.Get($"{prefix}inlay", basis.Inlay),
            Gloss = markup.Get($"{prefix}gloss", basis.Gloss),
            Shadow = markup.Get($"{prefix}shadow", basis.Shadow),
        };
    }

    /// <summary>Reads a width followed by its colours, or "none".</summary>
    private static (float Width, Shade Shade)? Edge(Markup markup, string attribute) =>
        markup[attribute]?.Trim().Split(' ', 2) switch
        {
            null => null,
            ["none" or "0"] => (0, default),
            [var width, var colors] => (Values.Parse<float>(width), Shade.Parse(colors)),
            _ => throw markup.Error($"{attribute}: give a width and a colour"),
        };
}
