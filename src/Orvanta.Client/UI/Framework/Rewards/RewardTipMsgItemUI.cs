namespace Orvanta.Client.UI;

/// <summary>A line of a reward tip: it bounces in, stays a while, and rises as it fades.</summary>
public sealed class RewardTipMsgItemUI : UIComponent
{
    private const int Bounces = 2;
    private const float ExitSeconds = 1;

    [Authored] private Image bg = null!;
    [Authored] private Label textMessage = null!;
    [Authored] private Vector3 Punch = new(0, 30, 0);

    /// <summary>How long the bounce lasts, in seconds.</summary>
    [Authored] private float Vibrato = 0.3f;

    /// <summary>Room kept between this line and the one above it, for the bounce with which it comes in.</summary>
    [Authored] public float Gap { get; private set; } = 24;

    /// <summary>How far the line rises as it fades; the lines above it make way, so a low stack keeps it short.</summary>
    [Authored] private float ExitHeight = 120;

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
