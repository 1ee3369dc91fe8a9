/*
 * Keeps one node's rest value for a single part and writes it back through Apply, alone or
 * combined with a change.
 */
namespace Orvanta.Engine;

/// <summary>The position, rotation or scale that a node had before a clip moved it.</summary>
internal sealed class RestPose
{
    [Authored]
    public Node Node { get; set; } = null!;

    [Authored]
    public string Part { get; set; } = "";

    [Authored]
    public Vector4 Value { get; set; }

    /// <summary>
    /// Scale is multiplied by the change, so one leaves it as it was, where zero would flatten the
    /// node.
    /// </summary>
    public void Restore() => Apply(Part == TrackTarget.Scale ? Vector3.One : Vector3.Zero);

    public void Apply(Vector3 change)
    {
        switch (Part)
        {
            case TrackTarget.Position:
                Node.LocalPosition = Value.AsVector3() + change;
                break;
            case TrackTarget.Rotation:
                // With the change on the right, it turns the node about its own rested axes, not
                // its parent's.
                Node.LocalRotation = Value.AsQuaternion() * Rotations.Euler(change);
                break;
            default:
                Node.LocalScale = Value.AsVector3() * change;
                break;
        }
    }
}
