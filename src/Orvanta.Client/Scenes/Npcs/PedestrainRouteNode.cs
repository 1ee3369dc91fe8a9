namespace Orvanta.Client.Scenes;

/// <summary>A stop on a walker's route. It is a child of the walker's slot.</summary>
public sealed class PedestrainRouteNode : Component
{
    /// <summary>Whether a route begins, ends or only passes here.</summary>
    public enum Type
    {
        Normal = 0,
        Start = 1,
        End = 2,
    }

    [Authored] public Type nodeType { get; set; }

    [Authored(Optional = true)] public List<PedestrainRouteNode> listNextNode { get; set; } = [];

    /// <summary>Reacts when a walker arrives.</summary>
    [Authored] public Animator? animatorTriggerTarget { get; set; }

    [Authored] public string triggerName { get; set; } = "click";

    /// <summary>What the walker looks at on the way to the next stop.</summary>
    [Authored] public Node? npcLookatPos { get; set; }
}
