namespace Orvanta.Client.UI;

/// <summary>
/// Keeps a backdrop, a dim or a veil on the whole screen, wherever its box stands. A blurred backdrop is a picture of
/// the whole screen: laid over a smaller box it would show a shrunken copy of the screen inside itself, and a dim that
/// covers only the box leaves the rest of the screen bright beside it.
/// </summary>
public sealed class ScreenCover : Component
{
    /// <summary>Less than this, in canvas units, is left as it is, so that a box that springs in does not relayout.</summary>
    private const float Slack = 0.5f;

    protected override void OnActivated() => Cover();

    protected override void OnLateFrame() => Cover();

    private void Cover()
    {
        if (Node is not RectNode node || node.Parent is not RectNode parent)
        {
            return;
        }

        var (from, to) = (parent.FromScreen(Vector2.Zero), parent.FromScreen(Canvases.Size));
        var area = parent.Area;
        var (min, max) = (Vector2.Min(from, to) - area.Min, Vector2.Max(from, to) - area.Max);
        node.IgnoresLayout = true;
        if (node.AnchorMin != Vector2.Zero || node.AnchorMax != Vector2.One)
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        }

        if (Vector2.Distance(node.OffsetMin, min) > Slack || Vector2.Distance(node.OffsetMax, max) > Slack)
        {
            (node.OffsetMin, node.OffsetMax) = (min, max);
        }
    }
}
