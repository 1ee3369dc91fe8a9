namespace Orvanta.Engine;

/// <summary>Lets a node that no clip moves, such as a ponytail, trail behind its parent and swing back.</summary>
public sealed class SecondaryMotion : Component
{
    /// <summary>Longer frames are cut to this, which keeps the spring stable.</summary>
    private const float LongestStep = 1 / 30f;

    /// <summary>How far the tip may stray from its place, as a share of its distance from the node.</summary>
    private const float Slack = 0.45f;

    private Quaternion rest;
    private Vector3? trailingTip;
    private Vector3 velocity;

    /// <summary>The free end, in the node's space.</summary>
    [Authored]
    public Vector3 Tip { get; set; } = new(0, -0.4f, 0);

    [Authored]
    public float Stiffness { get; set; } = 110;

    [Authored]
    public float Damping { get; set; } = 9;

    /// <summary>How much of the swing shows, from 0 to 1.</summary>
    [Authored]
    public float Weight { get; set; } = 1;

    protected override void OnCreated() => rest = Node.LocalRotation;

    protected override void OnActivated() => (trailingTip, velocity) = (null, Vector3.Zero);

    protected override void OnLateFrame()
    {
        Node.LocalRotation = rest;
        Vector3 home = Node.ToWorld(Tip);
        Vector3 tip = trailingTip ?? home;
        float step = MathF.Min(Time.Delta, LongestStep);
        velocity += (((home - tip) * Stiffness) - (velocity * Damping)) * step;
        Vector3 stray = tip + (velocity * step) - home;
        float reach = Vector3.Distance(home, Node.Position) * Slack;
        trailingTip = home + (stray.Length() > reach ? Vector3.Normalize(stray) * reach : stray);

        Vector3 axis = Vector3.Cross(Tip, Node.ToLocal(trailingTip.Value)) / Tip.LengthSquared();
        if (axis.LengthSquared() > 1e-8f)
        {
            Node.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), axis.Length() * Weight);
        }
    }
}
