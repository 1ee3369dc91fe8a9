namespace Orvanta.Engine;

/// <summary>Draws a mesh, each vertex of which follows the renderer's node or one bone.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>After this many frames in one place a rigid mesh counts as scenery, whose picture is kept.</summary>
    private const int FramesToSettle = 45;

    /// <summary>The nodes that vertex bones 1, 2, 3... follow.</summary>
    [Authored(Optional = true)]
    private Node[] bones = [];

    /// <summary>For each bone, from the mesh's space to the bone's, at rest.</summary>
    [Authored(Optional = true)]
    private Matrix4x4[] restPoses = [];

    private Matrix4x4[] pose = [];
    private int? lastMoveFrame;

    [Authored]
    public Mesh? Mesh { get; set; }

    [Authored]
    public bool CastsShadow { get; set; } = true;

    /// <summary>Lit as a character: brighter, with a rim and highlights, and with no shadows falling on it.</summary>
    [Authored("figure")]
    public bool IsFigure { get; set; }

    public IReadOnlyList<Node> Bones => bones;

    public override Bounds Bounds => Mesh is null ? Bounds.Around(Node.Position, Vector3.Zero) : UpdatePose(Mesh);

    /// <summary>Ties the mesh to bones, taking the way they stand now for the pose in which it was modelled.</summary>
    public void Bind(IEnumerable<Node> skeleton)
    {
        bones = [.. skeleton];
        restPoses = Array.ConvertAll(bones, bone =>
            Matrix4x4.Invert(bone.LocalToWorld, out var toBone) ? Node.LocalToWorld * toBone : Matrix4x4.Identity);
    }

    public override void Draw(CameraPass pass)
    {
        if (Mesh is not { } mesh)
        {
            return;
        }

        var bounds = UpdatePose(mesh);
        bool isSeen = pass.Sees(bounds);
        bool isStill = bones.Length == 0 && !IsFigure && !(Time.FrameCount - lastMoveFrame < FramesToSettle);
        var materials = CurrentMaterials;
        for (int slot = 0; slot < Math.Min(mesh.Parts.Length, materials.Length); slot++)
        {
            var material = materials[slot];
            if (mesh.Parts[slot].IndexCount == 0 || material.Dissolved >= 1 || material.Opacity <= 0)
            {
                continue;
            }

            var draw = new MeshDraw(mesh, mesh.Parts[slot], material, pose, bounds, IsFigure, isStill);
            if (isSeen)
            {
                pass.AddMesh(draw, SortingOrder);
            }

            bool isSolid = material is { Blend: BlendMode.Opaque, Unlit: false, Dissolved: < 0.5f, Opacity: > 0.5f };
            if (CastsShadow && isSolid)
            {
                pass.AddShadowCaster(draw);
            }
        }
    }

    private Bounds UpdatePose(Mesh mesh)
    {
        if (pose.Length != mesh.BoneBounds.Length)
        {
            pose = new Matrix4x4[mesh.BoneBounds.Length];
        }
        else if (pose[0] != Node.LocalToWorld)
        {
            lastMoveFrame = Time.FrameCount;
        }

        var bounds = Bounds.Empty;
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = i == 0 || i > bones.Length ? Node.LocalToWorld : restPoses[i - 1] * bones[i - 1].LocalToWorld;
            bounds = bounds.Include(mesh.BoneBounds[i].Transformed(pose[i]));
        }

        return bounds.IsEmpty ? Bounds.Around(Node.Position, Vector3.Zero) : bounds;
    }
}
