/*
 * Keeps items in order through changes made by the callbacks of a walk: Remove leaves a null in
 * place so that indices hold, and ForEach passes over the nulls and drops them at the start of a
 * walk that is not nested in another.
 */
namespace Orvanta.Engine;

/// <summary>An ordered list that may change while it is walked: removed items are skipped, added ones wait.</summary>
public sealed class RunList<T>
    where T : class
{
    private readonly List<T?> items = [];
    private int walkers;

    public int Count { get; private set; }

    public void Add(T item)
    {
        items.Add(item);
        Count++;
    }

    public void Remove(T item)
    {
        int index = items.LastIndexOf(item);
        if (index >= 0)
        {
            items[index] = null;
            Count--;
        }
    }

    public void Clear()
    {
        items.Clear();
        Count = 0;
    }

    public void ForEach(Action<T> visit)
    {
        if (walkers == 0 && items.Count != Count)
        {
            items.RemoveAll(static item => item is null);
        }

        walkers++;
        try
        {
            // The second bound ends the walk early when a visit has called Clear and left the list
            // shorter than it was at the start.
            for (int i = 0, end = items.Count; i < end && i < items.Count; i++)
            {
                if (items[i] is { } item)
                {
                    visit(item);
                }
            }
        }
        finally
        {
            walkers--;
        }
    }
}
