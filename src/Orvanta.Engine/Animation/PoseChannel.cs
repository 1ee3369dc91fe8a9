namespace Orvanta.Engine;

/// <summary>
/// A node's position, rotation or scale. Clips give these as changes from the rest pose, so that one clip fits bodies
/// of any proportions and an effect plays wherever it was put.
/// </summary>
internal sealed class PoseChannel(Node node, string part) : Channel(node)
{
    public RestPose Rest { get; } = new() { Node = node, Part = part };

    protected override Vector4 ReadRest()
    {
        Rest.Value = part switch
        {
            TrackTarget.Position => node.LocalPosition.AsVector4(),
            TrackTarget.Rotation => node.LocalRotation.AsVector4(),
            _ => node.LocalScale.AsVector4(),
        };
        return part == TrackTarget.Scale ? Vector4.One : Vector4.Zero;
    }

    protected override void Write(Vector4 value, in Keyframe key) => Rest.Apply(value.AsVector3());

    protected override Vector4 Blend(Vector4 from, Vector4 to, float weight)
    {
        if (part == TrackTarget.Rotation)
        {
            // A clip that ended on a whole turn must not unwind it.
            from += 360 * Vector4.Round((to - from) / 360);
        }

        return base.Blend(from, to, weight);
    }
}
