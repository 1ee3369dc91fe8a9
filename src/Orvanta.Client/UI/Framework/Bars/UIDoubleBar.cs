namespace Orvanta.Client.UI;

/// <summary>A bar with a second fill ahead of its value, for what a planned upgrade would reach.</summary>
public sealed class UIDoubleBar : UIBar
{
    /// <summary>Drawn behind the main fill.</summary>
    [Authored] public Image BarPreview { get; set; } = null!;

    public float PreviewAmount { get; private set; }

    public override void SetValue(float amount, bool animate = false)
    {
        Tweens.Kill(Bar.InstanceId);
        Tweens.Complete(BarPreview.InstanceId);
        Bar.Enabled = true;
        if (!animate)
        {
            ShowAmount(amount);
            return;
        }

        AnimateSteps(Bar, Amount, amount, value =>
        {
            ShowAmount(value);
            BarPreview.FillAmount = value >= MathF.Floor(PreviewAmount) ? GetShowAmount(PreviewAmount) : 1;
        });
    }

    /// <summary>The main fill hides once the preview is in a later bar than the value.</summary>
    public void SetPreview(float amount, bool animate = false)
    {
        Tweens.Complete(Bar.InstanceId);
        Tweens.Kill(BarPreview.InstanceId);
        float target = Math.Min(Math.Max(amount, Amount), Max);
        bool rises = animate && target > PreviewAmount;
        if (animate)
        {
            AnimateSteps(BarPreview, PreviewAmount, target, value => ShowPreview(value, rises));
        }
        else
        {
            ShowPreview(target, rises);
        }
    }

    private void ShowPreview(float value, bool rises)
    {
        PreviewAmount = value;
        BarPreview.FillAmount = GetShowAmount(value);
        float barEnd = MathF.Ceiling(Amount);
        Bar.Enabled = rises ? value <= barEnd : value < barEnd;
    }
}
