/*
 * Turns a model element into a node whose MeshRenderer draws one mesh baked from the nested
 * shapes. ReadModel loads the materials first, because a shape may name its slot by material, then
 * sends the parts through ReadPart, which places copies and mirror images, and ReadCopy, which
 * descends into groups and bones until AddShape fills the mesh builders. Inherited style,
 * transform and parent travel down in a Scope, while meshes, materials and bone names gather in
 * fields, so Read makes a new reader for each model.
 */
namespace Orvanta.Engine;

/// <summary>Bakes the shapes inside a model element into one mesh. docs/models.md describes the format.</summary>
internal sealed partial class ModelReader
{
    private const int MaxSlots = 16;
    private const int MaxCopies = 1000;

    private readonly Node node = new();
    private readonly MeshBuilder mesh = new();
    private readonly List<Material> materials = [];
    private readonly TemplateReader reader;

    /// <summary>A figure's shapes again, with fewer faces, and again with fewer still.</summary>
    private MeshBuilder? middle;

    /// <summary>
    /// Null exactly when middle is, since ReadModel sets both before it reads the parts; AddShape
    /// then fills only the full mesh.
    /// </summary>
    private MeshBuilder? coarse;

    private ModelReader(TemplateReader reader) => this.reader = reader;

    [TemplateElement("Model")]
    public static Node Read(Markup markup, TemplateReader reader) => new ModelReader(reader).ReadModel(markup);

    private static bool IsModelPart(Markup markup) => markup.Name is "Group" or "Bone" || ShapeReader.IsShape(markup);

    /// <summary>
    /// Scale acts first and translation last, so an element's own scale leaves its pos alone: with
    /// scale (2, 2, 2) and pos (1, 0, 0), the point (1, 0, 0) lands at (3, 0, 0).
    /// </summary>
    private static Matrix4x4 PoseOf(Markup markup) =>
        Matrix4x4.CreateScale(markup.Get("scale", Vector3.One))
        * Matrix4x4.CreateFromQuaternion(markup.Get("rot", Quaternion.Identity))
        * Matrix4x4.CreateTranslation(markup.Get("pos", Vector3.Zero));

    /// <summary>The places of an element within its parent: one, unless it is repeated or set in a ring.</summary>
    private static IEnumerable<Matrix4x4> CopiesOf(Markup markup)
    {
        int repeats = markup.Get("repeat", 1);
        int around = markup.Get("around", 1);
        // The product is taken as a long because an int would wrap: 65536 times 65536 becomes 0
        // and would pass the limit. Zero is allowed and yields no copies.
        if (repeats < 0 || around < 0 || (long)repeats * around > MaxCopies)
        {
            throw markup.Error($"an element makes from 0 to {MaxCopies} copies");
        }

        var step = markup.Has("repeat") ? markup.Require<Vector3>("step") : Vector3.Zero;
        var pose = PoseOf(markup);
        // Each copy is posed, moved along by its steps, then turned about the parent's y axis, so
        // a row turns as a whole: repeat 3 and around 4 give 12 copies, in rows at 0, 90, 180 and
        // 270 degrees.
        return
            from turn in Enumerable.Range(0, around)
            from place in Enumerable.Range(0, repeats)
            let rotation = Matrix4x4.CreateRotationY(MathF.Tau * turn / around)
            select pose * Matrix4x4.CreateTranslation(step * place) * rotation;
    }

    private static Matrix4x4? MirrorOf(Markup markup) => markup["mirror"] switch
    {
        null or "" => null,
        "x" => Matrix4x4.CreateScale(-1, 1, 1),
        "y" => Matrix4x4.CreateScale(1, -1, 1),
        "z" => Matrix4x4.CreateScale(1, 1, -1),
        _ => throw markup.Error("mirror is x, y or z"),
    };

    private Node ReadModel(Markup markup)
    {
        materials.AddRange(markup.Get<Material[]>("materials", []));
        foreach (var child in markup.Children.Where(child => child.Name == "Material"))
        {
            child.IsConsumed = true;
            materials.Add(MaterialReader.Read(child, reader));
        }

        var style = new ShapeStyle().Overridden(markup, Matrix4x4.Identity);
        bool isFigure = style.Outline > 0 || markup.Get("figure", false);
        (middle, coarse) = isFigure ? (new MeshBuilder(), new MeshBuilder()) : (null, null);
        var scope = new Scope(style, Matrix4x4.Identity, node, IsMirrored: false);
        foreach (var child in markup.Children.Where(IsModelPart))
        {
            child.IsConsumed = true;
            ReadPart(child, scope);
        }

        // Pads up to the highest slot in use, so that each mesh part has a material: with one
        // material and a shape in slot 3, three blank ones are added.
        while (materials.Count < mesh.SlotCount)
        {
            materials.Add(new Material());
        }

        var renderer = node.Add<MeshRenderer>();
        renderer.Mesh = mesh.Build(middle, coarse);
        renderer.SharedMaterials = [.. materials];
        renderer.IsFigure = isFigure;
        // Vertices store a name's place in boundNames plus one, so the nodes must be passed in
        // that order.
        reader.Later(markup, () => renderer.Bind(boundNames.Select(name => TemplateReader.FindNode(node, name))));
        return node;
    }

    private void ReadPart(Markup markup, Scope outer)
    {
        var style = outer.Style.Overridden(markup, outer.ToModel);
        var mirror = MirrorOf(markup);
        foreach (var pose in CopiesOf(markup))
        {
            ReadCopy(markup, outer with { Style = style, ToModel = pose * outer.ToModel });
            if (mirror is { } flip)
            {
                // The flip follows the pose, so it reflects across the parent's plane: mirror x
                // gives a shape at x = 2 a twin at x = -2. IsMirrored toggles, so a mirror within
                // a mirror takes the first name again.
                ReadCopy(markup, new Scope(style, pose * flip * outer.ToModel, outer.Parent, !outer.IsMirrored));
            }
        }
    }

    private void ReadCopy(Markup markup, Scope scope)
    {
        if (ShapeReader.IsShape(markup))
        {
            AddShape(markup, scope);
            return;
        }

        scope = markup.Name == "Bone" ? EnterBone(markup, scope) : scope;
        foreach (var child in markup.Children)
        {
            if (IsModelPart(child))
            {
                ReadPart(child, scope);
            }
            else
            {
                Attach(child, scope);
            }
        }
    }

    private void AddShape(Markup markup, Scope scope)
    {
        if (markup.Children is [var child, ..])
        {
            throw child.Error($"<{markup.Name}> holds no elements: use a <Group>");
        }

        byte[] bones = Array.ConvertAll(scope.Style.Bones, name => BoneIndex(markup, scope.Side(name)));
        PlacedShape Placed(ShapeDetail detail) => new(markup, scope.Style, scope.ToModel, bones, detail);
        if (middle is null || coarse is null)
        {
            AddTo(mesh, Placed(ShapeDetail.Full), markup, scope);
            return;
        }

        // A shape that has nothing to lose, such as a box or a small ball, is made only once.
        var coarser = Placed(ShapeDetail.Coarse);
        // If the coarse shape is not coarsened, it goes into all three builders; if only the
        // middle one is not, that one serves the full mesh too.
        var fewer = coarser.IsCoarsened ? Placed(ShapeDetail.Middle) : coarser;
        AddTo(mesh, fewer.IsCoarsened ? Placed(ShapeDetail.Full) : fewer, markup, scope);
        AddTo(middle, fewer, markup, scope);
        AddTo(coarse, coarser, markup, scope);
    }

    private void AddTo(MeshBuilder builder, PlacedShape shape, Markup markup, Scope scope)
    {
        shape.AddTo(builder, SlotIndex(markup, scope.Style.Slot), asDecal: false);
        foreach (string slot in markup.Get<string[]>("decal", []))
        {
            shape.AddTo(builder, SlotIndex(markup, slot), asDecal: true);
        }
    }

    /// <summary>
    /// A number wins over a name and may point past the materials read, since ReadModel pads the
    /// list afterwards. An unknown name gives -1, which the range check turns into the error.
    /// </summary>
    private int SlotIndex(Markup at, string slot)
    {
        int index = int.TryParse(slot, out int number)
            ? number
            : materials.FindIndex(material => material.Name == slot);
        return index is >= 0 and < MaxSlots
            ? index
            : throw at.Error($"slot '{slot}' is neither a number below {MaxSlots} nor the name of a material");
    }

    /// <summary>What an element inherits from those around it.</summary>
    /// <param name="Parent">The nearest bone, or the model's own node.</param>
    private sealed record Scope(ShapeStyle Style, Matrix4x4 ToModel, Node Parent, bool IsMirrored)
    {
        /// <summary>A name written "ArmR|ArmL" is the first as authored and the second in the mirror image.</summary>
        public string Side(string name) => name.Split('|')[IsMirrored ? ^1 : 0];
    }
}
