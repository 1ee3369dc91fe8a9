namespace Orvanta.Client.Foundation;

/// <summary>The pool of one template. Idle copies wait under its node, switched off, oldest first.</summary>
public sealed class PoolController : Component
{
    private readonly Queue<Node> idle = new();

    public Node Template { get; set; } = null!;

    public int Count => idle.Count;

    /// <summary>A copy at a world pose; its components run their first-frame set-up again.</summary>
    public Node? GetPooled(Vector3 position, Quaternion rotation, Node? parent)
    {
        if (!idle.TryDequeue(out Node? copy))
        {
            copy = Template.Instantiate(position, rotation, parent);
        }
        else if (IsUsable(copy))
        {
            copy.SetParent(parent, keepWorldPose: true);
            (copy.Position, copy.Rotation) = (position, rotation);
        }
        else
        {
            return null;
        }

        copy.Active = true;
        copy.Components.ToList().ForEach(component => component.RepeatFirstFrame());
        return copy;
    }

    public Node? GetPooled(Node? parent, bool keepWorldPosition)
    {
        if (!idle.TryDequeue(out Node? copy))
        {
            copy = keepWorldPosition
                ? Template.Instantiate(Template.Position, Template.Rotation, parent)
                : Template.Instantiate(parent);
        }
        else if (IsUsable(copy))
        {
            copy.SetParent(parent, keepWorldPosition);
        }
        else
        {
            return null;
        }

        copy.LocalScale = Vector3.One;
        copy.Active = true;
        return copy;
    }

    public void Recycle(Node copy)
    {
        copy.Active = false;
        copy.SetParent(Node, keepWorldPose: true);

        // Handed back twice, it would later be handed out to two owners at once.
        if (!idle.Contains(copy))
        {
            idle.Enqueue(copy);
        }
    }

    private bool IsUsable(Node copy)
    {
        if (copy.IsDestroyed)
        {
            Log.Error($"::Pool Controller '{Node.Name}':: is not Avalible!! Plz check agin!");
        }

        return !copy.IsDestroyed;
    }
}
