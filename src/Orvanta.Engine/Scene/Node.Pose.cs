namespace Orvanta.Engine;

public partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    // A setter given the value that the node already has leaves the subtree's matrices be: an animator writes every
    // joint in every frame, whether it moves or holds.
    private bool poseStale = true;

    [Authored("pos")]
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                InvalidatePose();
            }
        }
    }

    [Authored("rot")]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                InvalidatePose();
            }
        }
    }

    [Authored("scale")]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                InvalidatePose();
            }
        }
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) / UnitSize;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a rotated parent scales unevenly.</summary>
    public Vector3 WorldScale
    {
        get => (Parent?.WorldScale ?? Vector3.One) * UnitSize * localScale;
        set
        {
            var outer = (Parent?.WorldScale ?? Vector3.One) * UnitSize;
            LocalScale = outer.X * outer.Y * outer.Z == 0 ? value : value / outer;
        }
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (poseStale)
            {
                float unit = UnitSize;
                var local = Matrix4x4.CreateScale(localScale * unit) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = LocalPosition * unit;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                poseStale = false;
            }

            return ref localToWorld;
        }
    }

    /// <summary>The size, in the parent's space, of the unit in which this node's pose is given.</summary>
    protected virtual float UnitSize => 1;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position)
        {
            Rotation = Rotations.LookAlong(worldPoint - Position);
        }
    }

    /// <summary>Turns the node about its own axes.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(degrees));

    public void ResetLocalPose()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    /// <summary>Makes the subtree work out its world matrices again when they are next read.</summary>
    protected void InvalidatePose()
    {
        if (poseStale)
        {
            return;
        }

        poseStale = true;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].InvalidatePose();
        }
    }
}
