namespace Orvanta.Client.UI;

/// <summary>A speech bubble whose tail stays over the speaker while its body keeps within the screen.</summary>
public sealed class DialogBubble : Component
{
    /// <summary>How near to the body's edge the tail may come.</summary>
    [Authored] private Vector2 Padding = new(80, 0);
    [Authored] private Image Bg = null!;
    [Authored] private Label Text = null!;

    public void Set(string text) => Text.Text = text;

    /// <summary>Puts the tip of the tail at a point counted from the middle of the screen.</summary>
    public void MoveTo(Vector2 point)
    {
        ((RectNode)Node).AnchoredPosition = point;
        float across = Math.Clamp((point.X / Canvases.Size.X) + 0.5f, 0, 1);
        RectNode body = Bg.RectNode;
        float slack = (body.Width / 2) - Padding.X;
        body.AnchoredPosition = body.AnchoredPosition with { X = float.Lerp(slack, -slack, across) };
    }
}
