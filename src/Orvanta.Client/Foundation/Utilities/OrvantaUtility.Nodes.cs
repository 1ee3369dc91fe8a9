/*
 * Helpers that change a node together with what lies below it: layers, sprite order, transforms,
 * active state and removal. Some descend by recursion here, others leave the descent to the node's
 * own methods.
 */
namespace Orvanta.Client.Foundation;

public static partial class OrvantaUtility
{
    /// <summary>
    /// A null or destroyed node is ignored.
    /// </summary>
    public static void SetAllSceneObjectLayer(Node? node, int layer)
    {
        if (node.IsAlive())
        {
            node.SetLayerRecursively(layer);
        }
    }

    /// <summary>
    /// The cast to int selects the node's own method, so this overload does not call itself.
    /// </summary>
    public static void SetLayerRecursively(this Node node, OrvantaLayer layer) => node.SetLayerRecursively((int)layer);

    /// <summary>A child without a sprite is passed over, with everything below it.</summary>
    public static void SetAllSpriteSortingOrder(SpriteRenderer? sprite, int order)
    {
        if (!sprite.IsAlive())
        {
            return;
        }

        sprite.SortingOrder = order;
        foreach (Node child in sprite.Node.Children)
        {
            // The child's renderer may be null; the check at the top then ends that branch.
            SetAllSpriteSortingOrder(child.Get<SpriteRenderer>(), order);
        }
    }

    /// <summary>A child of that name or path; failing that, the first such below one of the children.</summary>
    public static Node? FindChildByRecursive(Node parent, string name) => parent.Find(name)
        ?? parent.Children.Select(child => FindChildByRecursive(child, name)).FirstOrDefault(found => found != null);

    /// <summary>
    /// With resetRotation false, the node keeps its rotation while position and scale are reset.
    /// </summary>
    public static void ResetLocalTransform(this Node node, bool resetRotation)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        if (resetRotation)
        {
            node.LocalRotation = Quaternion.Identity;
        }
    }

    public static void RemoveAllChild(Node? parent)
    {
        if (parent.IsAlive())
        {
            parent.DestroyChildren();
        }
    }

    public static void SetActiveAllChild(this Node node, bool enable)
    {
        // Sets the direct children, then the node itself. The loop runs over a copy, so it does
        // not depend on Children staying unchanged while nodes are switched.
        node.Children.ToList().ForEach(child => child.Active = enable);
        node.Active = enable;
    }
}
