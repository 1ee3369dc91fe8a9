namespace Orvanta.Client.Foundation;

/// <summary>One countdown. It measures real time, and notices its end at ticks that follow game time.</summary>
public sealed class BaseTimer : Component
{
    public const float DefaultRepeatRate = 0.2f;

    private Action? _onUpdate;
    private Action? _onComplete;
    private float _updateRepeatRate = DefaultRepeatRate;
    private TimeSpan _tempDurationTsp;
    private TaskHandle? _processing;
    private double startedAt;
    private double pausedAt;

    public string ID { get; private set; } = "";

    /// <summary>The time that had passed at the last tick.</summary>
    public TimeSpan CurTime { get; private set; }

    public TimeSpan TimeLeft { get; private set; }

    /// <summary>The share of the duration that had passed at the last tick.</summary>
    public float Process { get; private set; }

    public bool IsStart { get; private set; }

    public bool IsPause { get; private set; }

    public bool KillOnFinished { get; set; }

    private TimeSpan Elapsed => TimeSpan.FromSeconds((IsPause ? pausedAt : Time.RealElapsed) - startedAt);

    /// <summary>A duration of zero or less is over at once, and no callback runs.</summary>
    public void Run(string id, float duration)
    {
        ID = id;
        TimeLeft = _tempDurationTsp = TimeSpan.FromSeconds(duration);
        startedAt = Time.RealElapsed;
        IsStart = duration > 0;
        IsPause = false;
        _processing?.Stop();
        _processing = IsStart ? RunBound(Count(), tag: id) : null;
    }

    /// <summary>Ends the run without its completion callback.</summary>
    public void Stop()
    {
        if (!IsStart)
        {
            return;
        }

        IsStart = IsPause = false;
        _processing?.Stop();
        if (KillOnFinished)
        {
            DestroyNow();
        }
    }

    public void Pause()
    {
        if (IsStart && !IsPause)
        {
            pausedAt = Time.RealElapsed;
            IsPause = true;
        }
    }

    public void Continue()
    {
        if (IsPause)
        {
            startedAt += Time.RealElapsed - pausedAt;
            IsPause = false;
        }
    }

    public void AddTime(float seconds) => _tempDurationTsp += TimeSpan.FromSeconds(seconds);

    public void SubtractTime(float seconds) =>
        _tempDurationTsp = TimeSpan.FromSeconds(Math.Max(0, _tempDurationTsp.TotalSeconds - seconds));

    public void SetOnUpdate(Action? callback, float repeatRate = DefaultRepeatRate) =>
        (_onUpdate, _updateRepeatRate) = (callback, repeatRate);

    public void SetOnComplete(Action? callback) => _onComplete = callback;

    private Routine Count()
    {
        TaskHandle? run;
        do
        {
            yield return Wait.Seconds(_updateRepeatRate);
            run = _processing;
            CurTime = Elapsed;
            TimeLeft = _tempDurationTsp - CurTime;
            Process = _tempDurationTsp > TimeSpan.Zero ? (float)(CurTime / _tempDurationTsp) : 1;
            _onUpdate?.Invoke();
        }
        while (Elapsed < _tempDurationTsp);

        // The update callback may have stopped this run; the completion callback may start the next.
        if (run is { IsRunning: true })
        {
            Stop();
            _onComplete?.Invoke();
        }
    }
}
