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

    private bool fading;

    /// <summary>When the line begins to fade, on the scaled clock; never, until it is set up.</summary>
    public double FadesAt { get; private set; } = double.MaxValue;

    /// <summary>When its bounce ends: the line never fades before that.</summary>
    private double Landed { get; set; }

    /// <param name="interval">How long the line stays after its bounce.</param>
    public void Setup(string text, float interval)
    {
        textMessage.Text = text;
        Node.Active = true;
        Landed = Time.Elapsed + Vibrato;
        FadesAt = Landed + interval;
        Node.PunchPosition(Punch, Vibrato, Bounces).WithTarget(Node);
    }

    /// <summary>Brings the fade forward to <paramref name="at"/>, but not into the bounce.</summary>
    public void FadeBy(double at) => Retime(Math.Max(Math.Min(FadesAt, at), Landed));

    /// <summary>Puts the fade off until <paramref name="at"/>.</summary>
    public void HoldUntil(double at) => Retime(Math.Max(FadesAt, at));

    /// <summary>A fade under way keeps the time it began at.</summary>
    private void Retime(double at) => FadesAt = fading ? FadesAt : at;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (fading || Time.Elapsed < FadesAt)
        {
            return;
        }

        fading = true;
        Tweens.Sequence()
            .Append(RectNode.TweenAnchoredPosition(Coordinate.Y, ExitHeight, ExitSeconds))
            .Join(bg.TweenAlpha(0, ExitSeconds))
            .Join(textMessage.TweenAlpha(0, ExitSeconds))
            .WithTarget(Node)
            .OnComplete(Node.Destroy);
    }
}
