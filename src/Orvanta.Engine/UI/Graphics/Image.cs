/*
 * Builds the triangles that show a sprite within a rectangle. Setters that affect the mesh go
 * through Redraw, which marks it out of date, and the base class's Draw then calls Build with an
 * emptied mesh. Build chooses nine slices, a turning sector, a rounded rectangle or a plain quad.
 * Fitted places the picture and Filled cuts it to the fill amount. Vertices are white, as colour
 * is applied later through the tint.
 */
namespace Orvanta.Engine;

/// <summary>
/// A sprite: nine-sliced when it has a border, else kept in proportion. Without one it shows nothing.
/// </summary>
public class Image : Graphic, IContentSize
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    [Authored]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Redraw(ref field, value))
            {
                Remeasure();
            }
        }
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    [Authored]
    public Sprite? OverrideSprite { get; set => Redraw(ref field, value); }

    [Authored]
    public ImageFit Fit { get; set => Redraw(ref field, value); }

    /// <summary>Rounds the picture's corners; half its size or more makes a disc.</summary>
    [Authored("radius")]
    public float CornerRadius { get; set => Redraw(ref field, value); }

    /// <summary>
    /// Clamped before it is compared, so going from 1 to 1.5 rebuilds nothing; NaN fails the test
    /// and becomes 0.
    /// </summary>
    [Authored("amount")]
    public float FillAmount { get; set => Redraw(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    [Authored("toward")]
    public FillMethod FillMethod { get; set => Redraw(ref field, value); }

    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    /// <summary>
    /// A true result lets Draw drop everything painted earlier, so each condition rules out a gap.
    /// The picture may fall short of the rectangle by less than one unit in each direction, which
    /// allows for rounding.
    /// </summary>
    protected override bool IsSolid => FillAmount >= 1 && CornerRadius <= 0 && ShownSprite is { } sprite
        && Vector2.GreaterThanAll(Fitted(sprite.Size, RectNode.Area).Size + Vector2.One, RectNode.Area.Size)
        && sprite.Texture.IsOpaque;

    /// <summary>Gives the rectangle the size that the sprite was drawn for.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is { } sprite)
        {
            // With both anchors at one point the parent's size adds nothing, so SizeDelta is the
            // whole size.
            RectNode.AnchorMax = RectNode.AnchorMin;
            RectNode.SizeDelta = sprite.Size;
        }
    }

    public virtual float? Measure(Axis axis) => ShownSprite?.Size[(int)axis];

    protected override void Build(UIMesh mesh, Rect area)
    {
        // Leaving the mesh empty is enough, since the draw list ignores an addition without
        // indices.
        if (ShownSprite is not { } sprite || FillAmount <= 0)
        {
            return;
        }

        mesh.Texture = sprite.Texture;
        if (sprite.Border != default)
        {
            // The slices are laid out in the filled part, so the far border moves with the fill
            // instead of being cut off.
            BuildSliced(mesh, sprite, Filled(area));
            return;
        }

        var picture = new Projection(Fitted(sprite.Size, area), WholeTexture);
        // A covering picture overflows the area, so the area bounds it: a 200x100 sprite in
        // 100x100 shows the middle half of its width.
        var visible = Fit == ImageFit.Cover ? area : picture.Area;
        // Relies on the turning methods coming last in the enum.
        if (FillAmount < 1 && FillMethod >= FillMethod.Clockwise)
        {
            BuildSector(mesh, visible, picture);
        }
        else if (CornerRadius > 0)
        {
            new RoundedRect(mesh, Filled(visible), CornerRadius, picture).Fill(0, Color.White);
        }
        else
        {
            mesh.AddQuad(Filled(visible), picture.UVOf(Filled(visible)), Color.White, Color.White);
        }
    }

    /// <summary>The part of an area that a straight fill has reached.</summary>
    protected Rect Filled(Rect area)
    {
        // At 0.3 of a width of 100, 70 is empty, and Right keeps the 30 at the left edge.
        var empty = area.Size * (1 - FillAmount);
        return FillMethod switch
        {
            FillMethod.Right => Rect.Between(area.Min, area.Max - empty * Vector2.UnitX),
            FillMethod.Left => Rect.Between(area.Min + empty * Vector2.UnitX, area.Max),
            FillMethod.Up => Rect.Between(area.Min, area.Max - empty * Vector2.UnitY),
            FillMethod.Down => Rect.Between(area.Min + empty * Vector2.UnitY, area.Max),
            _ => area,
        };
    }

    private static void BuildSliced(UIMesh mesh, Sprite sprite, Rect area)
    {
        // The sprite's border runs left, top, right, bottom. Corners shrink together when there is no room for them.
        var low = new Vector2(sprite.Border.X, sprite.Border.W);
        var high = new Vector2(sprite.Border.Z, sprite.Border.Y);
        // The floor of one avoids dividing by zero where there is no border. Borders of 20 and 20
        // in a width of 30 give 0.75, so each is drawn 15 wide.
        var room = area.Size / Vector2.Max(low + high, Vector2.One);
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        var source = new Projection(new Rect(Vector2.Zero, sprite.Size), WholeTexture);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> sourceCuts = [Vector2.Zero, low, sprite.Size - high, sprite.Size];
        // Cells run from the bottom left, row by row: cell 5 is column 2, row 1.
        for (var cell = 0; cell < 9; cell++)
        {
            mesh.AddQuad(Cell(cuts, cell), source.UVOf(Cell(sourceCuts, cell)), Color.White, Color.White);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int cell) => Rect.Between(
            new Vector2(cuts[cell % 3].X, cuts[cell / 3].Y), new Vector2(cuts[cell % 3 + 1].X, cuts[cell / 3 + 1].Y));
    }

    private Rect Fitted(Vector2 size, Rect area)
    {
        var ratio = area.Size / size;
        var fitted = Fit switch
        {
            ImageFit.Contain => size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => size * Math.Max(ratio.X, ratio.Y),
            _ => area.Size,
        };
        return new Rect(area.Center - fitted / 2, fitted);
    }

    /// <summary>
    /// A fan from twelve o'clock, with a spoke every eighth of a turn so that it reaches the corners.
    /// </summary>
    private void BuildSector(UIMesh mesh, Rect area, Projection picture)
    {
        const int Spokes = 8;
        var side = FillMethod == FillMethod.Clockwise ? 1 : -1;
        mesh.Add(area.Center, picture.UVOf(area.Center), Color.White);
        // An amount of 0.3 gives spokes at 0, 0.125, 0.25 and 0.3 of a turn, the last cut short by
        // the Min.
        for (var spoke = 0; spoke <= MathF.Ceiling(FillAmount * Spokes); spoke++)
        {
            var (sin, cos) = MathF.SinCos(Math.Min(FillAmount, spoke / (float)Spokes) * MathF.Tau);
            // Dividing by the larger part pushes the point from the circle out to the square: an
            // eighth of a turn lands on (1, 1), a corner.
            var onSquare = new Vector2(sin * side, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos));
            var point = area.Center + (onSquare * area.Size / 2);
            mesh.Add(point, picture.UVOf(point), Color.White);
            if (spoke > 0)
            {
                // The centre is vertex 0, so this spoke is vertex spoke + 1 and the one before it
                // is vertex spoke.
                mesh.AddTriangle(0, spoke, spoke + 1);
            }
        }
    }
}
