namespace Orvanta.Engine;

public abstract partial class Tween
{
    // A double, because an endless tween may run for days.
    private double position;
    private int loop;

    /// <summary>Whether the play head has entered the tween since it was made or last put back to its start.</summary>
    internal bool HasBegun { get; private set; }

    /// <summary>Seconds that all loops take.</summary>
    internal double Length => Loops == Endless ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Whole changes to add because a sequence around this tween loops incrementally.</summary>
    internal int OuterLaps { get; set; }

    private protected int Laps => (LoopType == LoopType.Incremental ? loop : 0) + OuterLaps;

    /// <summary>Moves the play head of a tween inside a sequence, which never kills it.</summary>
    internal void MoveNested(double seconds, bool notify)
    {
        MoveTo(seconds, notify);
        if (IsComplete && notify)
        {
            Raise(Completed);
        }
    }

    internal void MoveToStart()
    {
        position = 0;
        loop = 0;
        HasBegun = false;
        IsComplete = false;
        if (!HasLostTarget)
        {
            ShowStart();
        }
    }

    /// <summary>Shows the state after an eased share of one loop.</summary>
    private protected abstract void Show(float progress, bool notify);

    /// <summary>Shows the state before anything has happened.</summary>
    private protected virtual void ShowStart() => Show(0, notify: false);

    private void MoveTo(double seconds, bool notify)
    {
        if (IsKilled || HasLostTarget)
        {
            return;
        }

        if (!HasBegun)
        {
            HasBegun = true;
            Raise(notify ? Started : null);
        }

        position = Math.Clamp(seconds, 0, Length);
        var atEnd = position >= Length;
        var lastLoop = Loops == Endless ? int.MaxValue : Loops - 1;
        var targetLoop = Duration > 0 ? (int)Math.Min(position / Duration, lastLoop) : Math.Max(Loops - 1, 0);
        var share = atEnd || Duration <= 0 ? 1 : (float)(position / Duration - targetLoop);
        while (loop != targetLoop && HasBegun)
        {
            CrossLoop(targetLoop > loop, notify);
        }

        // A callback may have killed or restarted the tween at any point.
        if (HasBegun && !IsKilled)
        {
            ShowShare(share, notify);
            Raise(Updated);
            IsComplete = atEnd && HasBegun;
        }
    }

    private void CrossLoop(bool forward, bool notify)
    {
        ShowShare(forward ? 1 : 0, notify);
        loop += forward ? 1 : -1;
        if (LoopType != LoopType.Yoyo && forward)
        {
            ShowStart();
        }
        else if (LoopType != LoopType.Yoyo)
        {
            ShowShare(1, notify: false);
        }
    }

    private void ShowShare(float share, bool notify)
    {
        var t = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - share : share;
        Show(EaseCurve?.Evaluate(t * EaseCurve.Length) ?? Ease.Apply(t), notify);
    }
}
