namespace Orvanta.Engine;

/// <summary>A box that moves with its node and that rays can hit.</summary>
public sealed class BoxCollider : Component
{
    [Authored]
    public Vector3 Center { get; set; }

    [Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>In world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Node.LocalToWorld);

    private Bounds LocalBounds => Bounds.Around(Center, Vector3.Abs(Size));

    /// <summary>Where the ray enters the box; null if it misses, or starts inside.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
        {
            return null;
        }

        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (!LocalBounds.Intersects(local, out float distance, out var normal) || distance > maxDistance)
        {
            return null;
        }

        normal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return new RaycastHit(this, ray.GetPoint(distance), normal, distance);
    }

    protected override void OnActivated() => Physics.Colliders.Add(this);

    protected override void OnDeactivated() => Physics.Colliders.Remove(this);
}
