namespace Orvanta.Engine;

/// <summary>
/// A rounded, shaded rectangle that needs no texture. It can stand wherever an image is wanted: it tints, greys and
/// fills like one, and shows a sprite instead when it is given one.
/// </summary>
public class Panel : Image
{
    /// <summary>A larger panel gets a batch of its own, since reading the atlas's white would cost more.</summary>
    private const float LargeArea = 150 * 150;

    [Authored]
    public PanelLook Look { get; set => Dress(ref field, value); } = new();

    [Authored]
    public PanelLook? ChosenLook { get; set => Dress(ref field, value); }

    /// <summary>Shown while the panel is grey, in place of the usual look drained of colour.</summary>
    [Authored]
    public PanelLook? DisabledLook { get; set => Dress(ref field, value); }

    /// <summary>Shows the chosen look, even while grey.</summary>
    [Authored]
    public bool Chosen { get; set => Dress(ref field, value); }

    /// <summary>The label on it, which follows the look's text colour and gives the panel a size to fit.</summary>
    [Authored]
    public Label? Caption { get; set; }

    protected override UIBlend Blend =>
        Grey && ShownSprite is null && SpecialLook is not null ? UIBlend.Alpha : base.Blend;

    protected override bool IsSolid => ShownSprite is null
        ? FillAmount >= 1 && (SpecialLook ?? Look) is { Radius: <= 0, Fill.IsOpaque: true }
        : base.IsSolid;

    private PanelLook? SpecialLook => (Chosen ? ChosenLook : null) ?? (Grey ? DisabledLook : null);

    public override float? Measure(Axis axis) => Caption.IsAlive()
        ? Caption.Measure(axis) - Caption.RectNode.SizeDelta[(int)axis]
        : base.Measure(axis);

    protected override void OnGreyChanged() => ColorCaption();

    protected override void OnActivated() => ColorCaption();

    protected override void Build(UIMesh mesh, Rect area)
    {
        if (ShownSprite is not null)
        {
            base.Build(mesh, area);
            return;
        }

        // Whole pixels keep the far edges as crisp as the top and left ones.
        var size = Vector2.Round(area.Size * mesh.PixelsPerUnit) / mesh.PixelsPerUnit;
        size = Vector2.Max(size, Vector2.Min(area.Size, new Vector2(1 / mesh.PixelsPerUnit)));
        var filled = Filled(new Rect(new Vector2(area.Min.X, area.Max.Y - size.Y), size));
        if (FillAmount > 0 && filled.Size is { X: > 0, Y: > 0 })
        {
            mesh.Texture = size.X * size.Y > LargeArea ? null : mesh.Texture;
            (SpecialLook ?? Look).Build(mesh, filled);
        }
    }

    private void Dress<T>(ref T setting, T value)
    {
        if (Redraw(ref setting, value))
        {
            ColorCaption();
        }
    }

    private void ColorCaption() => Caption?.OverrideColor = (SpecialLook ?? Look).TextColor;
}
