namespace Orvanta.Client.UI;

/// <summary>
/// The root of the skill cut-in. The interface is flat, so what flies in depth here is placed and scaled as the rig's
/// camera would see it. Nothing under the root shows while that camera's node is off.
/// </summary>
public sealed class CutInRig : Component
{
    /// <summary>The least distance at which something is still drawn in proportion.</summary>
    private const float NearestDepth = 100;

    [Authored] private Camera lens = null!;
    [Authored] private Canvas canvas = null!;

    /// <param name="point">In canvas units from the centre of the screen; z leads away from the viewer.</param>
    public void Place(Node node, Vector3 point)
    {
        float distance = -lens.Node.LocalPosition.Z;
        float scale = distance / Math.Max(distance + point.Z, NearestDepth);
        node.LocalPosition = new Vector3(point.AsVector2() * scale, 0);
        node.LocalScale = new Vector3(scale);
    }

    protected override void OnLateFrame() => canvas.Enabled = lens.Node.Active;
}
