namespace Orvanta.Client.UI;

/// <summary>
/// The amount selector that the return rows share: it counts the points to give back, quotes the stones and the
/// diamonds, and sends the return. Holding a step button steps faster and faster.
/// </summary>
public sealed partial class UIAttributeReturnSelect : Component
{
    private const float FirstRepeatSeconds = 0.5f;
    private const float RepeatSeconds = 0.15f;
    private const float RepeatSpeedUp = 0.05f;
    private const float SpeedStep = 0.2f;

    private string _corTag = "";
    private int _count;
    private AttributeValue _value;
    private bool _isPointDown;
    private float _speedLerp;

    [Authored] public Label TextCount { get; set; } = null!;

    public AttributeType Type { get; set; }

    public int ItemId { get; set; }

    public Action? OnComplete { get; set; }

    public int Count => _count;

    public void OnClick(int step) => _count = Math.Clamp(_count + step, 1, Math.Max(_value.Improve, 1));

    public void OnPressDown(int step)
    {
        if (_isPointDown)
        {
            return;
        }

        _isPointDown = true;
        Tasks.Stop(_corTag);
        RunBound(StartChangeCount(step), tag: _corTag);
    }

    public void OnPressUp()
    {
        (_speedLerp, _isPointDown) = (0, false);
        Tasks.Stop(_corTag);
    }

    /// <summary>The step buttons of the template, which say whether they are held.</summary>
    public void OnPressLess(bool down) => Press(-1, down);

    public void OnPressMore(bool down) => Press(1, down);

    public void OnCancel() => Node.Active = false;

    protected override void OnCreated() => _corTag = $"{InstanceId}";

    protected override void OnActivated()
    {
        _count = 1;
        _value = AttributeValue.Of(Type, _value);
    }

    protected override void OnFrame() => TextCount.Text = $"{_count} / {_value.Improve}";

    private void Press(int step, bool down)
    {
        if (down)
        {
            OnPressDown(step);
        }
        else
        {
            OnPressUp();
        }
    }

    private Routine StartChangeCount(int step)
    {
        OnClick(step);
        yield return Wait.Seconds(FirstRepeatSeconds);
        while (_isPointDown)
        {
            OnClick(step);
            yield return Wait.Seconds(Speed());
        }
    }

    /// <summary>The wait before the next repeat, which reaches nothing after some fifteen repeats.</summary>
    private float Speed()
    {
        _speedLerp += SpeedStep;
        return RepeatSeconds - (RepeatSpeedUp * _speedLerp);
    }
}
