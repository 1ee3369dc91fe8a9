namespace Orvanta.Engine;

/// <summary>
/// The interface as a whole, and its three spaces. Screen points start at the bottom left; canvas units are the same
/// size but start at the centre; world units also start at the centre, and the screen is ten of them high.
/// </summary>
public static class Canvases
{
    public const float UnitsPerWorldUnit = 108;

    private static readonly List<Canvas> Active = [];
    private static readonly PaintOrder Order = new();
    private static readonly UIPainter Painter = new();
    private static readonly UIPainter OverBlursPainter = new();

    public static Vector2 Size => Graphics.ScreenSize;

    /// <summary>The whole screen, in screen points.</summary>
    public static Rect Screen => new(Vector2.Zero, Size);

    public static Vector2 WorldToCanvas(Vector3 world) => new Vector2(world.X, world.Y) * UnitsPerWorldUnit;

    public static Vector2 WorldToScreen(Vector3 world) => WorldToCanvas(world) + Size / 2;

    public static Vector3 ScreenToWorld(Vector2 screenPoint) => new((screenPoint - Size / 2) / UnitsPerWorldUnit, 0);

    /// <summary>Builds the frame's picture. The list is reused by the next call.</summary>
    /// <param name="pixelsPerUnit">The height in pixels of what is drawn into, over 1080.</param>
    public static UIDrawList Draw(float pixelsPerUnit) => Draw(pixelsPerUnit, apartFromBlurs: false).Picture;

    /// <summary>
    /// The same, with what canvases <see cref="Canvas.OutOfBlurs"/> hold in a second list, to draw once the frame's
    /// blur has been taken, when <paramref name="apartFromBlurs"/>; else that list is empty. Both are reused.
    /// </summary>
    public static (UIDrawList Picture, UIDrawList OverBlurs) Draw(float pixelsPerUnit, bool apartFromBlurs)
    {
        Collect();
        GameLoop.Probe?.Reached(FrameStep.InterfaceOrder);
        Painter.PixelsPerUnit = OverBlursPainter.PixelsPerUnit = pixelsPerUnit;
        var generation = GlyphAtlas.Generation;
        Paint(apartFromBlurs);
        if (generation != GlyphAtlas.Generation)
        {
            // The atlas filled up half way through, which spoilt the text painted before that.
            Paint(apartFromBlurs);
        }

        return (Painter.List, OverBlursPainter.List);
    }

    internal static void Cast(Vector2 screenPoint, List<Hit> hits)
    {
        Collect();
        var point = screenPoint - Size / 2;
        for (var place = Order.Count - 1; place >= 0; place--)
        {
            var (drawable, state) = Order[place];
            if (drawable is Graphic { TakesTaps: true } graphic && state is { BlocksTaps: true, CanvasTakesTaps: true }
                && !state.IsClipped(point, point) && Matrix3x2.Invert(state.ToCanvas, out var toLocal)
                && graphic.RectNode.Area.Contains(Vector2.Transform(point, toLocal)))
            {
                hits.Add(new Hit(graphic.Node, ScreenToWorld(screenPoint), -Vector3.UnitZ, IsUI: true));
            }
        }
    }

    /// <summary>Takes a node's own x and y to canvas units.</summary>
    internal static Matrix3x2 PlaneOf(Node node)
    {
        ref readonly var world = ref node.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * UnitsPerWorldUnit;
    }

    internal static void Add(Canvas canvas) => Active.Add(canvas);

    internal static void Remove(Canvas canvas) => Active.Remove(canvas);

    private static void Collect()
    {
        Layouts.Flush();
        Order.Collect(Active);
    }

    private static void Paint(bool apartFromBlurs)
    {
        Painter.List.Clear();
        OverBlursPainter.List.Clear();
        for (var place = 0; place < Order.Count; place++)
        {
            var (drawable, state) = Order[place];
            if (state.Alpha > 0)
            {
                var painter = apartFromBlurs && state.OutOfBlurs ? OverBlursPainter : Painter;
                painter.State = state;
                drawable.Draw(painter);
            }
        }
    }
}
