namespace Orvanta.Client.Scenes;

/// <summary>Turns a person's chest and head towards something, on top of whatever the animator plays.</summary>
public sealed class NpcIk : Component
{
    private const float BlendSeconds = 0.5f;
    private const float MaxPitch = 25;

    [Authored] private float lookAtWeight = 1;
    [Authored] private float bodyWeight = 0.3f;
    [Authored] private float headWeight = 0.8f;

    /// <summary>At 0 the look may go right round; at 1 it cannot leave the front.</summary>
    [Authored] private float clampWeight = 0.5f;

    private readonly Stack<(Node Bone, Quaternion Rotation)> turned = [];

    private Node? lookAtObj;
    private Vector3 lookAtPosition;
    private float ikTargetWeight;

    /// <summary>The blend towards the target's weight, run here: a tween would be made anew each time.</summary>
    private (float From, float To, float Seconds) blend;
    private Node? chest;
    private Node? head;

    /// <summary>Begins to look at a target, or with none to look ahead again.</summary>
    public void SetLookAtTarget(Node? target)
    {
        lookAtObj = target;
        blend = (ikTargetWeight, target is null ? 0 : 1, 0);
    }

    protected override void OnFirstFrame()
    {
        if (Node.GetInChildren<Animator>(includeInactive: true) is not { } thisAnimator)
        {
            Log.Error("此NPC要有avatar才能用IK");
            Destroy();
            return;
        }

        (chest, head) = (thisAnimator.Node.FindDeep("Chest"), thisAnimator.Node.FindDeep("Head"));
    }

    /// <summary>
    /// Takes the last turn back, which would pile up on a bone that the clip leaves alone, and blends towards the
    /// target's weight.
    /// </summary>
    protected override void OnFrame()
    {
        while (turned.TryPop(out var before))
        {
            before.Bone.LocalRotation = before.Rotation;
        }

        if (ikTargetWeight != blend.To)
        {
            blend.Seconds += Time.Delta;
            float share = Easing.Default.Apply(blend.Seconds / BlendSeconds);
            ikTargetWeight = share >= 1 ? blend.To : float.Lerp(blend.From, blend.To, share);
        }
    }

    protected override void OnLateFrame()
    {
        if (head is null || ikTargetWeight == 0)
        {
            return;
        }

        if (lookAtObj.IsAlive())
        {
            lookAtPosition = lookAtObj.Position;
        }

        Vector3 toTarget = Quaternion.Inverse(Node.Rotation).Rotate(lookAtPosition - head.Position);
        Vector3 angles = Rotations.LookAlong(toTarget).ToEuler();
        float maxYaw = 180 * (1 - clampWeight);
        var look = new Vector3(
            Math.Clamp(Rotations.DeltaAngle(0, angles.X), -MaxPitch, MaxPitch),
            Math.Clamp(Rotations.DeltaAngle(0, angles.Y), -maxYaw, maxYaw),
            0) * lookAtWeight * ikTargetWeight;
        Turn(chest, look * bodyWeight);
        Turn(head, look * (1 - bodyWeight) * headWeight);
    }

    private void Turn(Node? bone, Vector3 degrees)
    {
        if (bone is not null)
        {
            turned.Push((bone, bone.LocalRotation));
            bone.LocalRotation *= Rotations.Euler(degrees);
        }
    }
}
