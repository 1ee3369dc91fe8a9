namespace Orvanta.Engine;

/// <summary>Bends an arm or a leg so that its end lies on a goal, and is turned as the goal is.</summary>
/// <remarks>Both bones hang down their own y axes. A goal out of reach is pointed at with the limb straight.</remarks>
public sealed class Limb : Component
{
    /// <summary>Keeps the joint off the dead points at which its direction is undefined.</summary>
    private const float Slack = 1e-4f;

    [Authored] private Node upper = null!;
    [Authored] private Node lower = null!;
    [Authored] private Node end = null!;
    [Authored] private Node goal = null!;

    /// <summary>Where the joint points, in the space of the upper bone's parent: forwards for a knee.</summary>
    [Authored] private Vector3 bend = Vector3.UnitZ;

    protected override void OnLateFrame()
    {
        float first = lower.LocalPosition.Length();
        float second = end.LocalPosition.Length();
        if (!Matrix4x4.Invert(upper.Parent!.LocalToWorld, out var toParent))
        {
            return;
        }

        var toGoal = Vector3.Transform(goal.Position, toParent) - upper.LocalPosition;
        var aim = toGoal.Length() > Slack ? Vector3.Normalize(toGoal) : -Vector3.UnitY;
        float reach = Math.Clamp(toGoal.Length(), MathF.Abs(first - second) + Slack, first + second - Slack);
        float sign = bend.Z < 0 ? -1 : 1;
        var hinge = Vector3.Cross(DrawnSurfaces.Perpendicular(aim, bend), aim) * sign;
        var axes = Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Cross(hinge, aim), -aim);
        var straight = Quaternion.CreateFromRotationMatrix(axes);

        upper.LocalRotation = straight * Flex(-sign * Corner(first, reach, second));
        lower.LocalRotation = Flex(sign * (MathF.PI - Corner(first, second, reach)));
        end.Rotation = goal.Rotation;
    }

    private static Quaternion Flex(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);

    /// <summary>The angle between two sides of a triangle.</summary>
    private static float Corner(float a, float b, float opposite) =>
        MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1));
}
