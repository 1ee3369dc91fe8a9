namespace Orvanta.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. A tween that is added belongs to the sequence from then on, so set its
/// delay and loops first; an endless one plays once. Callbacks run only when passed forwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastStart;
    private float shownTime;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween alongside the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float seconds, Tween tween)
    {
        tween.IsNested = true;
        tween.Loops = Math.Max(tween.Loops, 1);
        lastStart = seconds;
        var start = seconds + tween.Delay;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, EndOf(start, tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float seconds, Action callback) =>
        Insert(seconds, new Sequence { Completed = callback });

    private protected override void Show(float progress, bool notify)
    {
        var time = Math.Clamp(progress, 0, 1) * Duration;
        var backwards = time < shownTime;
        shownTime = time;
        if (backwards)
        {
            ShowEarlier(time);
        }
        else
        {
            ShowLater(time, notify);
        }
    }

    private protected override void ShowStart()
    {
        shownTime = 0;
        ShowEarlier(float.NegativeInfinity);
    }

    private static float EndOf(float start, Tween tween) => start + (float)tween.Length;

    private void ShowLater(float time, bool notify)
    {
        for (var i = 0; i < entries.Count && entries[i].Start <= time && HasBegun && !IsKilled; i++)
        {
            var (start, tween) = entries[i];
            if (!tween.IsComplete)
            {
                // Compared as the duration was summed, so that rounding cannot leave the last tween unfinished.
                tween.OuterLaps = Laps;
                tween.MoveNested(time >= EndOf(start, tween) ? tween.Length : time - start, notify);
            }
        }
    }

    /// <summary>Latest first, so that the earliest of several tweens of one value has the last word.</summary>
    private void ShowEarlier(float time)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = entries[i];
            tween.OuterLaps = Laps;
            if (tween.HasBegun && time < start)
            {
                tween.MoveToStart();
            }
            else if (tween.HasBegun && time < EndOf(start, tween))
            {
                tween.MoveNested(time - start, notify: false);
            }
        }
    }
}
