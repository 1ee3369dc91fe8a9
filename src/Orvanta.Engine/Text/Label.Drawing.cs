namespace Orvanta.Engine;

public partial class Label
{
    private Color builtColor;

    /// <summary>Only the opacity: the colour is in the mesh, since tags and the outline have their own.</summary>
    protected override Color Tint => Color.White with { A = Color.A };

    protected override bool IsStale => builtColor != InkColor;

    private Color InkColor => OverrideColor ?? Color with { A = 1 };

    /// <summary>Where a line starts, from the top left of the rectangle, with y down.</summary>
    internal Vector2 LineOrigin(TextLine line, Vector2 box, float scale) => new Vector2(
        (box.X - line.Width * scale) * Alignment.X,
        (box.Y - layout.Size.Y * scale) * (1 - Alignment.Y) + line.Top * scale) - ScrollOffset;

    /// <summary>Moves the text left and up within the rectangle.</summary>
    internal Vector2 ScrollOffset { get; set => Redraw(ref field, value); }

    protected override void Build(UIMesh mesh, Rect area)
    {
        builtColor = InkColor;
        var scale = FitInto(area.Size);
        if (OutlineWidth > 0)
        {
            BuildLines(mesh, area, scale, OutlineWidth);
        }

        BuildLines(mesh, area, scale, outline: 0);
    }

    private void BuildLines(UIMesh mesh, Rect area, float scale, float outline)
    {
        var topLeft = new Vector2(area.Min.X, area.Max.Y);
        var lines = layout.Lines;
        foreach (var line in lines)
        {
            var pen = LineOrigin(line, area.Size, scale);
            pen.Y += (line.Baseline - line.Top) * scale;
            foreach (var cell in layout.Cells[line.Start..line.End])
            {
                foreach (var placed in layout.Glyphs.Slice(cell.FirstGlyph, cell.GlyphCount))
                {
                    var at = pen + placed.Offset * scale;
                    BuildGlyph(mesh, cell.Character, placed.Glyph, topLeft, at, scale, outline);
                }

                pen.X += cell.Advance * scale;
            }

            if (layout.IsCut && line == lines[^1])
            {
                var ellipsis = layout.Ellipsis.Character;
                foreach (var placed in layout.EllipsisGlyphs)
                {
                    BuildGlyph(mesh, ellipsis, placed.Glyph, topLeft, pen + (placed.Offset * scale), scale, outline);
                }
            }
        }
    }

    private void BuildGlyph(
        UIMesh mesh, StyledCharacter character, Glyph glyph, Vector2 topLeft, Vector2 pen, float scale, float outline)
    {
        // Sizes go in quarter pixels, so that resizing the window does not make endless variants.
        var size = character.Size * scale;
        var density = Math.Min(mesh.PixelsPerUnit, GlyphAtlas.MaxPixelSize / size);
        var pixelSize = MathF.Round(size * density * 4) / 4;
        var column = MathF.Floor(pen.X * density);
        var phase = (int)((pen.X * density - column) * GlyphAtlas.Phases);
        var image = GlyphAtlas.Get(glyph, pixelSize, MathF.Round(outline * scale * density * 4) / 4, phase);
        if (image == default)
        {
            return;
        }

        var origin = new Vector2(column, -MathF.Round(pen.Y * density));
        var quad = new Rect(topLeft + (origin + image.Pixels.Min) / density, image.Pixels.Size / density);
        var ink = outline > 0 ? OutlineColor : character.Color ?? builtColor;
        var shade = outline > 0 || character.Color is not null ? null : Gradient;
        mesh.AddQuad(quad, image.UV, InkAt(image.Pixels.Max.Y), InkAt(image.Pixels.Min.Y));

        // A gradient runs from the top of the capitals to the baseline.
        Color InkAt(float height) => shade is { } gradient ? ink * gradient.At(1 - height / (pixelSize * 0.75f)) : ink;
    }
}
