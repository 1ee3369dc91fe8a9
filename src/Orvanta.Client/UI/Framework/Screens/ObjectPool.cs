/*
 * Moves each row between an idle queue and an active list: Get takes the longest idle row, or
 * copies the model when none waits, and Release puts it back.
 */
namespace Orvanta.Client.UI;

/// <summary>Hands out copies of a list row and takes them back for reuse.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private readonly Queue<T> m_InactiveQueue = [];
    private readonly List<T> m_ActiveList = [];
    private readonly Action<T>? m_OnGet;
    private readonly Action<T>? m_OnRelease;
    private readonly T m_Model;
    private readonly Node m_PoolTransform;

    public ObjectPool(T model, Node parent, Action<T>? onGet = null, Action<T>? onRelease = null)
    {
        (m_Model, m_PoolTransform, m_OnGet, m_OnRelease) = (model, parent, onGet, onRelease);
        model.Node.Active = false;
    }

    /// <summary>The rows that are out, oldest first.</summary>
    public IReadOnlyList<T> Active => m_ActiveList;

    /// <summary>An active row, last among its siblings.</summary>
    public T Get()
    {
        T element = m_InactiveQueue.TryDequeue(out T? idle)
            ? idle
            : m_Model.Node.Instantiate(m_PoolTransform).Require<T>();
        element.Node.Active = true;
        m_ActiveList.Add(element);
        m_OnGet?.Invoke(element);
        // A reused row still has its old sibling place, which may lie before rows handed out
        // earlier.
        element.Node.MoveToLast();
        return element;
    }

    public void Release(T element)
    {
        m_ActiveList.Remove(element);
        // A destroyed row is dropped, and releasing a row twice neither queues it twice nor
        // repeats the callback.
        if (element.IsAlive() && !m_InactiveQueue.Contains(element))
        {
            m_OnRelease?.Invoke(element);
            m_InactiveQueue.Enqueue(element);
            element.Node.Active = false;
        }
    }

    /// <summary>
    /// Release removes from the active list, so the loop walks a copy.
    /// </summary>
    public void ReleaseAll() => Array.ForEach([.. m_ActiveList], Release);
}
