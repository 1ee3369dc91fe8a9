namespace Orvanta.Client.UI;

public abstract partial class UICanvasBase
{
    private const float SafeAreaTolerance = 0.0001f;

    /// <summary>A backdrop reaches this far beyond the screen, so that no seam shows at the edge.</summary>
    private static readonly Vector2 Bleed = new(0.01f);

    private static Rect safeArea = Canvases.Screen;

    /// <summary>Children that keep their place on the screen when the safe area shrinks their parent.</summary>
    [Authored(Optional = true)] private List<RectNode> listReverseSafeArea = [];

    public static Vector2 safeAreaAnchorMin => safeArea.Min / Canvases.Size;

    public static Vector2 safeAreaAnchorMax => safeArea.Max / Canvases.Size;

    public static Vector2 reverseSafeAreaAnchorMin => -safeAreaAnchorMin - Bleed;

    public static Vector2 reverseSafeAreaAnchorMax => new Vector2(2) - safeAreaAnchorMax + Bleed;

    public bool UseSafeArea => Math.Abs(safeArea.Size.Y - Canvases.Size.Y) >= SafeAreaTolerance;

    /// <param name="area">The part of the screen that nothing covers; in a window that is all of it.</param>
    public static void SetupSafeArea(Rect? area = null) => safeArea = area ?? Canvases.Screen;

    public virtual void ApplySafeArea(RectNode rect)
    {
        var places = listReverseSafeArea.ConvertAll(static child => (child, child.Size, child.Position));
        (rect.AnchorMin, rect.AnchorMax) = (safeAreaAnchorMin, safeAreaAnchorMax);
        foreach (var (child, size, position) in places)
        {
            (child.Size, child.Position) = (size, position);
        }
    }

    /// <summary>Makes a child of a safe-area rectangle cover the whole screen again.</summary>
    public virtual void RevertSafeArea(RectNode rect) =>
        (rect.AnchorMin, rect.AnchorMax) = (reverseSafeAreaAnchorMin, reverseSafeAreaAnchorMax);

    public void RevertListSafeAreaLayout() => listReverseSafeArea.ForEach(RevertSafeArea);
}
