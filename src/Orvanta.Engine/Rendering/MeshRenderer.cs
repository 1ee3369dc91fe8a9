namespace Orvanta.Engine;

/// <summary>Draws a mesh, each vertex of which follows the renderer's node or one bone.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>After this many frames in which neither its node nor its bones moved, a mesh counts as scenery.</summary>
    private const int FramesToSettle = 45;

    /// <summary>How much taller than a threshold a figure must stand to be drawn finer again.</summary>
    private const float Settling = 1.15f;

    /// <summary>
    /// A figure that stands less tall than this on the screen, in pixels of its 1080 rows, is drawn from its coarse
    /// mesh. Any part of one, such as a head or a sword, counts as a whole person.
    /// </summary>
    public const float CoarseBelowPixels = 70;

    /// <summary>Once coarse, a figure stays so until it stands this much taller, so that it does not flicker.</summary>
    public const float MostCoarsePixels = CoarseBelowPixels * Settling;

    /// <summary>
    /// On Low, where looks give way to speed, a figure as tall as most people of a town is drawn coarse as well. At its
    /// largest there its facets stray some 2 pixels, as the middle mesh's do at theirs.
    /// </summary>
    public const float CoarseBelowPixelsOnLow = 185;

    /// <summary>
    /// A figure that stands less tall than this, as the people of a town or the knights of a battle mostly do, is drawn
    /// from its middle mesh; close-ups, such as the making of a knight, keep every face.
    /// </summary>
    public const float MiddleBelowPixels = 400;

    public const float MostMiddlePixels = MiddleBelowPixels * Settling;

    /// <summary>The height that any figure counts as, at the least.</summary>
    public const float PersonHeight = 1.6f;

    /// <summary>The nodes that vertex bones 1, 2, 3... follow.</summary>
    [Authored(Optional = true)]
    private Node[] bones = [];

    /// <summary>For each bone, from the mesh's space to the bone's, at rest.</summary>
    [Authored(Optional = true)]
    private Matrix4x4[] restPoses = [];

    private Matrix4x4[] pose = [];
    private (int Round, Mesh? Mesh, Bounds Bounds) posedFor;
    private int? lastMoveFrame;
    private bool isShownCoarse;
    private bool isShownMiddle;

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

        // Several cameras may see it; its bones are read once for all of them.
        if (posedFor.Round != Graphics.FillRound || posedFor.Mesh != mesh)
        {
            posedFor = (Graphics.FillRound, mesh, UpdatePose(mesh));
        }

        var bounds = posedFor.Bounds;
        bool isSeen = pass.Sees(bounds);
        bool isStill = !IsFigure && !(Time.FrameCount - lastMoveFrame < FramesToSettle);
        var shown = isSeen ? ShownMesh(mesh, pass) : mesh;
        var casting = mesh.Coarse ?? mesh;
        var materials = CurrentMaterials;
        for (int slot = 0; slot < Math.Min(mesh.Parts.Length, materials.Length); slot++)
        {
            var material = materials[slot];
            if (mesh.Parts[slot].IndexCount == 0 || material.Dissolved >= 1 || material.Opacity <= 0)
            {
                continue;
            }

            MeshDraw Of(Mesh drawn) => new(drawn, drawn.Parts[slot], material, pose, bounds, IsFigure, isStill);
            if (isSeen)
            {
                pass.AddMesh(Of(shown), SortingOrder);
            }

            bool isSolid = material is { Blend: BlendMode.Opaque, Unlit: false, Dissolved: < 0.5f, Opacity: > 0.5f };
            if (CastsShadow && isSolid)
            {
                pass.AddShadowCaster(Of(casting));
            }
        }
    }

    /// <summary>
    /// How tall the figure stands in the camera's view, in pixels of 1080 rows. It is measured at rest, where the
    /// renderer stands, so that neither its motions nor its turning change the answer.
    /// </summary>
    public float PixelsTallIn(CameraPass pass)
    {
        if (Mesh is not { } mesh || pass.Camera is not { } camera)
        {
            return 0;
        }

        var toWorld = Node.LocalToWorld;
        var size = mesh.Bounds.Size;
        float tallest = MathF.Max(PersonHeight, MathF.Max(size.Y, MathF.Max(size.X, size.Z)));
        float scale = Vector3.TransformNormal(Vector3.UnitY, toWorld).Length();
        float distance = Vector3.Dot(Vector3.Transform(mesh.Bounds.Center, toWorld) - pass.Position, pass.Forward);
        float seen = 2 * camera.HalfSizeAt(MathF.Max(distance, camera.NearClip)).Y;
        return tallest * scale / seen * Graphics.ScreenSize.Y;
    }

    private Mesh ShownMesh(Mesh mesh, CameraPass pass)
    {
        if (mesh.Coarse is null && mesh.Middle is null)
        {
            return mesh;
        }

        float pixels = PixelsTallIn(pass);
        float coarseBelow = Graphics.Quality == RenderQuality.Low ? CoarseBelowPixelsOnLow : CoarseBelowPixels;
        isShownCoarse = pixels < (isShownCoarse ? coarseBelow * Settling : coarseBelow);
        isShownMiddle = pixels < (isShownMiddle ? MostMiddlePixels : MiddleBelowPixels);
        return (isShownCoarse ? mesh.Coarse : null) ?? (isShownMiddle ? mesh.Middle : null) ?? mesh;
    }

    /// <summary>
    /// Poses the mesh as its node and bones stand now, and notes whether any of them moved. A model placed without
    /// bones is at rest from the start; one with bones is there to move, so it counts as moving until they have rested.
    /// </summary>
    private Bounds UpdatePose(Mesh mesh)
    {
        bool isFirst = pose.Length != mesh.BoneBounds.Length;
        if (isFirst)
        {
            pose = new Matrix4x4[mesh.BoneBounds.Length];
        }

        bool moved = isFirst && bones.Length > 0;
        var bounds = Bounds.Empty;
        for (int i = 0; i < pose.Length; i++)
        {
            var placed = i == 0 || i > bones.Length ? Node.LocalToWorld : restPoses[i - 1] * bones[i - 1].LocalToWorld;
            moved |= !isFirst && placed != pose[i];
            pose[i] = placed;
            bounds = bounds.Include(mesh.BoneBounds[i].Transformed(pose[i]));
        }

        if (moved)
        {
            lastMoveFrame = Time.FrameCount;
        }

        return bounds.IsEmpty ? Bounds.Around(Node.Position, Vector3.Zero) : bounds;
    }
}
