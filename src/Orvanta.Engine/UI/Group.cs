namespace Orvanta.Engine;

/// <summary>Fades, locks or lets taps through everything beneath it.</summary>
public sealed class Group : Component
{
    [Authored]
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>False keeps the controls beneath from answering. They still stop taps.</summary>
    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Notify(Node);
            }
        }
    } = true;

    /// <summary>False lets taps pass through to whatever is behind.</summary>
    [Authored]
    public bool BlocksTaps { get; set; } = true;

    [Authored]
    public bool IgnoresParents { get; set; }

    /// <summary>Whether the groups on and above a node allow interaction.</summary>
    public static bool Allows(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Group>() is { Enabled: true } group && (!group.Interactable || group.IgnoresParents))
            {
                return group.Interactable;
            }
        }

        return true;
    }

    private static void Notify(Node node)
    {
        foreach (var listener in node.GetAllInChildren<IGroupListener>(includeInactive: true))
        {
            listener.OnGroupInteractionChanged();
        }
    }
}
