namespace Orvanta.Client.UI;

/// <summary>A line of a reward tip: it bounces in, stays a while, and rises as it fades.</summary>
public sealed class RewardTipMsgItemUI : UIComponent
{
    private const int Bounces = 2;
    private const float ExitHeight = 120;
    private const float ExitSeconds = 1;

    [Authored] private Image bg = null!;
    [Authored] private Label textMessage = null!;
    [Authored] private Vector3 Punch = new(0, 30, 0);

    /// <summary>How long the bounce lasts, in seconds.</summary>
    [Authored] private float Vibrato = 0.3f;

    public void Setup(string text, float interval)
    {
        textMessage.Text = text;
        Node.Active = true;
        Tweens.Sequence()
            .Append(Node.PunchPosition(Punch, Vibrato, Bounces))
            .AppendInterval(interval)
            .Append(RectNode.TweenAnchoredPosition(Coordinate.Y, ExitHeight, ExitSeconds))
            .Join(bg.TweenAlpha(0, ExitSeconds))
            .Join(textMessage.TweenAlpha(0, ExitSeconds))
            .WithTarget(Node)
            .OnComplete(Node.Destroy);
    }
}
