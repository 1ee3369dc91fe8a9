namespace Orvanta.Engine;

/// <summary>
/// Something drawn in a rectangle. Its triangles are built only when it is drawn, and kept until it changes.
/// </summary>
public abstract class Graphic : UIComponent, IUIDrawable
{
    /// <summary>How far a shadow or an outline may reach beyond the rectangle.</summary>
    private const float Overhang = 64;

    private const float ScaleStep = 0.25f;

    private UIMesh? builtMesh;
    private (Rect Area, float PixelsPerUnit, int Atlas) builtFor;
    private bool isDirty = true;

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored(Cloned = false)]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    [Authored("taps")]
    public bool TakesTaps { get; set; }

    [Authored]
    public bool Grey
    {
        get;
        set
        {
            if (Redraw(ref field, value))
            {
                OnGreyChanged();
            }
        }
    }

    [Authored]
    public bool Additive { get; set; }

    /// <summary>Multiplies the colours of the mesh.</summary>
    protected virtual Color Tint => Color;

    protected virtual UIBlend Blend => Grey ? UIBlend.Grey : Additive ? UIBlend.Additive : UIBlend.Alpha;

    /// <summary>Whether the mesh is out of date for a reason that no setter has reported.</summary>
    protected virtual bool IsStale => false;

    /// <summary>Whether the mesh, before it is tinted, leaves nothing behind the rectangle to be seen.</summary>
    protected virtual bool IsSolid => false;

    public void Draw(UIPainter painter)
    {
        var (state, area) = (painter.State, RectNode.Area);
        var (min, max) = state.Enclose(area.Shrunk(-Overhang));
        if (Color.A <= 0 || state.IsClipped(min, max))
        {
            return;
        }

        var matrix = state.ToCanvas;
        var mesh = MeshFor(area, painter.PixelsPerUnit * Detail(matrix));

        // With its top left corner on a pixel's, a graphic at its natural scale has sharp text and edges.
        var corner = Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), matrix);
        matrix.Translation += painter.Snap(corner + new Vector2(0, state.Lift)) - corner;
        if (mesh.Texture is not { IsDestroyed: true })
        {
            if (HidesScreen(state, area))
            {
                painter.List.CoverScreen();
            }

            var vertices = mesh.Place(matrix, Tint * state.Tint);
            painter.List.Add(
                vertices, mesh.Indices, mesh.Texture, Blend, state.ClipMin, state.ClipMax, mesh, mesh.Version);
        }
    }

    protected abstract void Build(UIMesh mesh, Rect area);

    protected virtual void OnGreyChanged()
    {
    }

    protected void Redraw() => isDirty = true;

    /// <summary>
    /// Asks for a new layout if a size depends on this graphic: its own, or that of the panel it captions.
    /// </summary>
    protected void Remeasure()
    {
        if (Node is RectNode node and ({ FitsContent: true } or { Parent: RectNode { FitsContent: true } }))
        {
            Layouts.MarkDirty(node);
        }
    }

    /// <summary>Stores a setting that the mesh depends on and tells whether it changed.</summary>
    protected bool Redraw<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        isDirty = true;
        return true;
    }

    /// <summary>The scale to build for. It moves in steps, so that a growing text is not redrawn every frame.</summary>
    private static float Detail(Matrix3x2 matrix)
    {
        var scale = Math.Max(matrix.X.Length(), matrix.Y.Length());
        return Math.Clamp(MathF.Round(scale / ScaleStep) * ScaleStep, 0.5f, 4);
    }

    private bool HidesScreen(in DrawState state, Rect area) =>
        state.Covers(area) && (Tint * state.Tint).A >= 1 && Blend != UIBlend.Additive && IsSolid;

    private UIMesh MeshFor(Rect area, float pixelsPerUnit)
    {
        builtMesh ??= new UIMesh();
        var conditions = (area, pixelsPerUnit, GlyphAtlas.Generation);
        if (isDirty || IsStale || builtFor != conditions)
        {
            (isDirty, builtFor) = (false, conditions);
            builtMesh.Begin(pixelsPerUnit);
            Build(builtMesh, area);
        }

        return builtMesh;
    }
}
