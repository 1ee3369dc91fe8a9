namespace Orvanta.Client.UI;

/// <summary>
/// A list into which rewards pop one after another, the newest on top; or, for a list that reads in the order of its
/// rewards, the newest at the end, which the list keeps in view.
/// </summary>
public sealed class OrvantaRewardScrollView : OrvantaScrollRect
{
    private static readonly Vector2 SeedSize = new(15, 0);

    private TaskHandle? _popHandle;
    private Queue<RectNode> _rewards = [];
    private bool _isSkiping;

    [Authored] public float TweenTime { get; set; } = 0.3f;

    [Authored] public float PopTime { get; set; } = 0.8f;

    [Authored] public float SkipTime { get; set; } = 0.2f;

    /// <summary>Lets taps through to the screen behind while rewards pop; the view's own graphic by default.</summary>
    [Authored] public Graphic? RaycastTarget { get => field ?? Get<Graphic>(); set; }

    public bool IsPoping => _rewards.Count > 0;

    public void AddReward(RectNode item, bool immediately = false)
    {
        item.Active = true;
        item.SetParent(Content);
        item.MoveToFirst();

        if (!immediately)
        {
            item.TweenSizeDelta(item.SizeDelta, TweenTime).From(SeedSize).WithEase(Ease.OutBack);
        }
    }

    public void AddReward(Queue<RectNode> rewards)
    {
        _rewards = rewards;
        foreach (RectNode item in rewards)
        {
            item.Active = false;
        }

        StartPopping(isSkip: false);
    }

    /// <summary>Brings the remaining rewards in faster.</summary>
    public void Skip()
    {
        if (!_isSkiping && IsPoping && _popHandle is { IsRunning: true })
        {
            StartPopping(isSkip: true);
        }
    }

    protected override void OnDestroyed() => _popHandle?.Stop();

    private void StartPopping(bool isSkip)
    {
        _popHandle?.Stop();
        _isSkiping = isSkip;
        _popHandle = Tasks.Run(Pop(isSkip ? SkipTime : PopTime));
    }

    private Routine Pop(float interval)
    {
        RaycastTarget?.TakesTaps = false;
        while (_rewards.TryDequeue(out RectNode? item))
        {
            AddReward(item);
            for (double until = Time.Elapsed + interval; Time.Elapsed < until;)
            {
                yield return Wait.Frame;
            }
        }

        RaycastTarget?.TakesTaps = true;
        _isSkiping = false;
    }
}
