namespace Orvanta.Client.UI;

/// <summary>A motion that a template puts together and code plays: forward to open, backward to close.</summary>
public sealed class UITweener : Component
{
    private Sequence? _sequence;

    [Authored] public string SequenceID { get; set; } = "";

    [Authored] public float DelayStart { get; set; }

    [Authored] public bool IsLoop { get; set; }

    [Authored] public LoopType LoopType { get; set; }

    [Authored] public List<TweenSetting> Sequence { get; set; } = [];

    [Authored] public Signal OnCompleted { get; } = new();

    /// <summary>The callback of the last play.</summary>
    public Action? AddtionalOnCompleted { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Ignored while it plays. With no steps, or no way left to go, it completes at once.</summary>
    public void Play(bool forward = true, Action? onCompleted = null)
    {
        if (IsPlaying)
        {
            return;
        }

        if (!forward && _sequence is null && Sequence.Count > 0)
        {
            Log.Error("::UITweener:: --> Playing Backwards is not available before the tweener has been play "
                + "forward at least once!!");
            return;
        }

        IsPlaying = true;
        AddtionalOnCompleted = onCompleted;
        _sequence ??= Build();
        if (forward)
        {
            _sequence?.PlayForward();
        }
        else
        {
            _sequence?.PlayBackwards();
        }

        if (_sequence is not { IsPlaying: true })
        {
            Complete();
        }
    }

    /// <summary>Pauses where it is; no callback runs.</summary>
    public void Stop()
    {
        _sequence?.Pause();
        IsPlaying = false;
    }

    public void ResetToBegining()
    {
        Sequence.ForEach(static step => step.Init(forward: true));
        IsPlaying = false;
        _sequence?.Rewind();
    }

    private Sequence? Build()
    {
        if (Sequence.Count == 0)
        {
            return null;
        }

        Sequence sequence = Tweens.Sequence().Paused().WithDelay(DelayStart).KeepAlive().WithTarget(this);
        if (IsLoop)
        {
            sequence.WithLoops(Tween.Endless, LoopType);
        }

        if (SequenceID != "")
        {
            sequence.WithId(SequenceID);
        }

        foreach (TweenSetting step in Sequence)
        {
            step.Init(forward: true);
            step.AddTo(sequence);
        }

        return sequence.OnComplete(Complete).OnRewind(Complete);
    }

    /// <summary>The callbacks run while it still counts as playing, so a play that they start is ignored.</summary>
    private void Complete()
    {
        Action? callback = AddtionalOnCompleted;
        OnCompleted.Raise();
        callback?.Invoke();
        IsPlaying = false;
    }
}
