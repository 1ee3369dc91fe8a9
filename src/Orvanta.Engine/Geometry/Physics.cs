namespace Orvanta.Engine;

/// <summary>Where a ray met a collider, in world space.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Casts rays at the running colliders.</summary>
public static class Physics
{
    internal static List<BoxCollider> Colliders { get; } = [];

    /// <summary>The nearest hit on the layers of the mask, if any.</summary>
    public static RaycastHit? Raycast(Ray ray, int mask = Layers.All, float maxDistance = float.PositiveInfinity) =>
        RaycastAll(ray, mask, maxDistance) is [var nearest, ..] ? nearest : null;

    /// <summary>Every hit on the layers of the mask, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(
        Ray ray, int mask = Layers.All, float maxDistance = float.PositiveInfinity)
    {
        List<RaycastHit> hits = [];
        RaycastAll(ray, hits, mask, maxDistance);
        return hits;
    }

    /// <summary>The same, into a list that the caller keeps.</summary>
    public static void RaycastAll(Ray ray, List<RaycastHit> hits, int mask, float maxDistance = float.PositiveInfinity)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (Layers.Contains(mask, collider.Node.Layer) && collider.Raycast(ray, maxDistance) is { } hit)
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
