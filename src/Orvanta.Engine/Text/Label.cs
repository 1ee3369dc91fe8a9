namespace Orvanta.Engine;

/// <summary>
/// Text in a rectangle. It wraps, and shrinks when it would not fit; its measures are always current.
/// </summary>
public partial class Label : Graphic, IContentSize
{
    private const float ShrinkStep = 0.04f;
    private const int LinesThatMaySplitWords = 2;

    private readonly TextLayout layout = new();
    private bool isShaped;

    [Authored]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    [Authored]
    public Font Font { get; set => Reshape(ref field, value); }

    [Authored]
    public float FontSize { get; set => Reshape(ref field, value); } = 30;

    [Authored]
    public bool Bold { get; set => Reshape(ref field, value); }

    /// <summary>
    /// Shows tags as they are typed. For a player's words within a longer text see <see cref="RichText.Escape"/>.
    /// </summary>
    [Authored]
    public bool Literal { get; set => Reshape(ref field, value); }

    [Authored("wrap")]
    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    /// <summary>The smallest fraction of its size that the text shrinks to; 1 never shrinks.</summary>
    [Authored]
    public float MinScale { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>Cuts text that would not fit even at its smallest, and ends what is left with an ellipsis.</summary>
    [Authored("ellipsis")]
    public bool CutsWithEllipsis { get; set => Reshape(ref field, value); }

    /// <summary>Canvas units added after each character.</summary>
    [Authored("spacing")]
    public float CharacterSpacing { get; set => Reshape(ref field, value); }

    /// <summary>A multiple of the usual distance between lines.</summary>
    [Authored]
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1;

    /// <summary>(0, 0) is bottom left and (1, 1) top right.</summary>
    [Authored]
    public Vector2 Alignment { get; set => Redraw(ref field, value); } = new(0.5f);

    /// <summary>Shades each line from top to bottom, on top of the colour.</summary>
    [Authored]
    public Shade? Gradient { get; set => Redraw(ref field, value); }

    /// <summary>Grows each glyph by this much all round; the spaces between words grow with it, lest it close them.</summary>
    [Authored]
    public float OutlineWidth { get; set => Reshape(ref field, value); }

    [Authored]
    public Color OutlineColor { get; set => Redraw(ref field, value); } = Color.Black;

    /// <summary>Shown in place of the colour while it is set.</summary>
    public Color? OverrideColor { get; set; }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => Shaped.Break(float.PositiveInfinity).X;

    /// <summary>The height of the text at full size in the rectangle's present width.</summary>
    public float PreferredHeight => RectNode.HugsWidth ? HeightAt(float.PositiveInfinity) : HeightAt(RectNode.Size.X);

    /// <summary>The size at which the text is shown, once it has shrunk to fit.</summary>
    public float FittedFontSize => FontSize * FitInto(RectNode.Size);

    /// <summary>Whether the text spills out of its rectangle even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            var scale = FitInto(RectNode.Size);
            return !layout.Fits(RectNode.Size / scale);
        }
    }

    /// <summary>The upright box on the screen that the lines cover at the size at which they are shown.</summary>
    public Rect ScreenTextArea
    {
        get
        {
            var box = RectNode.Size;
            var scale = FitInto(box);
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            foreach (var line in layout.Lines)
            {
                var x = LineOrigin(line, box, scale).X;
                if (line.Width > 0)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x + (line.Width * scale)));
                }
            }

            if (left > right)
            {
                return default;
            }

            var (area, top, height) = (RectNode.Area, LineOrigin(layout.Lines[0], box, scale).Y, layout.Size.Y * scale);
            var local = Rect.Between(
                new Vector2(area.Min.X + left, area.Max.Y - top - height),
                new Vector2(area.Min.X + right, area.Max.Y - top));
            var (min, max) = new DrawState { ToCanvas = Canvases.PlaneOf(Node) }.Enclose(local);
            return new Rect(min + (Canvases.Size / 2), max - min);
        }
    }

    internal TextLayout Shaped
    {
        get
        {
            if (!isShaped)
            {
                isShaped = true;
                layout.Shape(Text, !Literal, Font, FontSize, Bold, CharacterSpacing, LineSpacing, OutlineWidth);
            }

            return layout;
        }
    }

    public float HeightAt(float width) => Shaped.Break(Wraps ? width : float.PositiveInfinity).Y;

    public float? Measure(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : HeightAt(RectNode.Size.X);

    /// <summary>Breaks the lines for a box and returns the scale at which they are to be shown.</summary>
    internal float FitInto(Vector2 box)
    {
        for (var scale = 1f; ; scale = Math.Max(MinScale, scale - ShrinkStep))
        {
            Shaped.Break(Wraps ? box.X / scale : float.PositiveInfinity);

            // A name or a number shrinks rather than be cut in two; a paragraph is not shrunk for one long word.
            var keepsWords = !layout.SplitsWord || layout.Lines.Length > LinesThatMaySplitWords;
            if (scale <= Math.Max(MinScale, ShrinkStep) || (keepsWords && layout.Fits(box / scale)))
            {
                if (CutsWithEllipsis)
                {
                    layout.Cut(box / scale);
                }

                return scale;
            }
        }
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (Redraw(ref setting, value))
        {
            isShaped = false;
            Remeasure();
        }
    }
}
