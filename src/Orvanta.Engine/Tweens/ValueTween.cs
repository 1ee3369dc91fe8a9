namespace Orvanta.Engine;

/// <summary>Changes one value from what it is when the tween first starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly Func<T, T, T> add;
    private T start = default!;
    private T end;
    private bool hasStart;
    private bool isRelative;

    /// <param name="blend">The value at a share of the way; shares may lie beyond 0 and 1.</param>
    /// <param name="add">A value changed by an offset.</param>
    internal ValueTween(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend, Func<T, T, T> add)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        this.blend = blend;
        this.add = add;
        Duration = Math.Max(seconds, 0);
    }

    /// <summary>Takes the end value as an offset from the start. Call it before <see cref="From()"/>.</summary>
    public ValueTween<T> Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Turns the tween round: jumps to the end value now and comes back to the present one.</summary>
    public ValueTween<T> From()
    {
        TakeStart(get());
        (start, end) = (end, start);
        set(start);
        return this;
    }

    /// <summary>Jumps to a value now and starts from there.</summary>
    public ValueTween<T> From(T value)
    {
        TakeStart(value);
        set(value);
        return this;
    }

    private protected override void Show(float progress, bool notify)
    {
        if (!hasStart)
        {
            TakeStart(get());
        }

        set(blend(start, end, progress + Laps));
    }

    private void TakeStart(T value)
    {
        hasStart = true;
        start = value;
        end = isRelative ? add(value, end) : end;
    }
}
