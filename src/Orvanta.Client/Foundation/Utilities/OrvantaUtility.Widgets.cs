namespace Orvanta.Client.Foundation;

public static partial class OrvantaUtility
{
    private const int FirstGradient = (int)DefaultTextColor.GoldGradient;

    /// <summary>Where a world point shows, in canvas units from the centre of the screen.</summary>
    public static Vector2 WorldToScreenPosition(Camera camera, Vector3 position) =>
        camera.WorldToScreenPoint(position).AsVector2() - (Graphics.ScreenSize / 2);

    public static void ReAlignToFullScreen(this RectNode rect) => rect.Stretch();

    /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
    public static void SetPivot(this RectNode rect, Vector2 pivot)
    {
        Vector3 position = rect.LocalPosition + new Vector3(rect.Size * (pivot - rect.Pivot), 0);
        rect.Pivot = pivot;
        rect.LocalPosition = position;
    }

    /// <summary>Resizes about the pivot.</summary>
    public static void SetRectTransformSize(this RectNode rect, Vector2 size) => rect.Size = size;

    /// <summary>Sets the anchors and keeps the size.</summary>
    public static void SetAnchor(this RectNode rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        Vector2 size = rect.Size;
        (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
        rect.Size = size;
    }

    public static void SetColor(this Label label, Color color)
    {
        label.Gradient = null;
        label.Color = color;
    }

    public static void SetColor(this Label label, DefaultTextColor color)
    {
        if ((int)color < FirstGradient)
        {
            label.SetColor(color.GetColorValue());
            return;
        }

        ColorGradient corners = color.GetColorGradientValue();
        label.Color = Color.White;
        label.Gradient = new Shade(corners.TopLeft, corners.BottomLeft);
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    /// <summary>Counts from the number that the label shows, or from 0 if it shows none.</summary>
    public static Tween DOIntJump(this Label label, int endValue, float time) =>
        Count(label, int.TryParse(label.Text, out int shown) ? shown : 0, endValue, time);

    public static Tween DOIntJump(this Label label, int startValue, int endValue, float time)
    {
        label.Text = $"{startValue}";
        return Count(label, startValue, endValue, time);
    }

    private static ValueTween<int> Count(Label label, int from, int to, float time) =>
        Tweens.Count(from, to, time, value => label.Text = $"{value}").WithTarget(label);
}
