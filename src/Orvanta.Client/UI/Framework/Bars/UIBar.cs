namespace Orvanta.Client.UI;

/// <summary>A bar whose amount counts whole bars: 2.4 is two filled and the third at 40%.</summary>
public class UIBar : Component
{
    private const float TWEEN_TIME = 0.5f;
    private const float END_TWEEN_TIME = 0.8f;
    private const string FillSound = "sound014";

    [Authored] private int _max = 1;

    [Authored] public Image Bar { get; set; } = null!;

    /// <summary>A marker that rides on the end of the fill.</summary>
    [Authored] public RectNode? Sign { get; set; }

    public float Amount { get; protected set; }

    public int Max => _max;

    public void SetMax(int max) => _max = Math.Max(max, 1);

    public virtual void SetValue(float amount, bool animate = false)
    {
        float target = Math.Clamp(amount, 0, _max);
        Tweens.Kill(Bar.InstanceId);
        if (animate)
        {
            AnimateSteps(Bar, Amount, target, ShowAmount);
        }
        else
        {
            ShowAmount(target);
        }
    }

    public virtual void SetBarAmount(float value)
    {
        Bar.FillAmount = GetShowAmount(value);
        Sign?.AnchoredPosition = new Vector2(Bar.RectNode.Width * Bar.FillAmount, 0);
    }

    /// <summary>How full the bar looks: a whole number is an empty bar, except for the maximum.</summary>
    public float GetShowAmount(float amount) => amount >= _max ? 1 : Math.Max(amount, 0) % 1;

    protected override void OnCreated()
    {
        if (Sign is null)
        {
            return;
        }

        Sign.SetParent(Bar.Node);
        Sign.AnchorMin = Sign.AnchorMax = new Vector2(0, 0.5f);
        Sign.Pivot = new Vector2(0.5f);
        Sign.Active = true;
    }

    protected void ShowAmount(float amount)
    {
        Amount = amount;
        SetBarAmount(amount);
    }

    /// <summary>Runs evenly through each whole bar on the way, then eases into the rest.</summary>
    /// <param name="fill">Its id names the animation.</param>
    protected void AnimateSteps(Image fill, float start, float target, Action<float> show)
    {
        if (start == target)
        {
            return;
        }

        Sequence steps = Tweens.Sequence().WithId(fill.InstanceId).WithTarget(this);
        int direction = Math.Sign(target - start);
        float from = start;
        float stop = direction > 0 ? MathF.Floor(start + 1) : MathF.Ceiling(start - 1);
        for (; (target - stop) * direction > 0; stop += direction)
        {
            steps.Append(Tweens.Between(from, stop, TWEEN_TIME * Math.Abs(stop - from), show).WithEase(Ease.Linear));
            from = stop;
        }

        steps.Append(Tweens.Between(from, target, END_TWEEN_TIME, show).WithEase(Ease.OutCirc));
        if (direction > 0 && Node.ActiveInHierarchy)
        {
            AudioManager.instance.PlaySoundLoop(SoundABName.SoundFxUI, FillSound);
            steps.OnKill(AudioManager.instance.StopSoundLoop);
        }
    }
}
