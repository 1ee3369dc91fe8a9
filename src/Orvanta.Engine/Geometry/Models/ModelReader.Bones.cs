namespace Orvanta.Engine;

internal sealed partial class ModelReader
{
    /// <summary>The bones that vertices follow; vertex bone n is name n - 1.</summary>
    private readonly List<string> boundNames = [];

    private readonly Dictionary<string, (Node Node, Matrix4x4 ToModel)> bonesByName = [];

    private static Markup Unread(Markup source)
    {
        var copy = new Markup(source.Name, source.File, source.Line) { Text = source.Text };
        foreach (var (name, text) in source.Attributes)
        {
            copy.Attributes[name] = text;
        }

        copy.Children.AddRange(source.Children.Select(Unread));
        return copy;
    }

    /// <summary>Makes the bone's node, or returns to the space of an earlier bone of that name.</summary>
    private Scope EnterBone(Markup markup, Scope scope)
    {
        string name = scope.Side(markup.Require<string>("name"));
        if (!bonesByName.TryGetValue(name, out var bone))
        {
            bonesByName[name] = bone = (new Node { Name = name }, scope.ToModel);
            bone.Node.SetParent(scope.Parent);
            SetPose(bone.Node, scope.ToModel);
        }
        else if (markup.Has("pos") || markup.Has("rot") || markup.Has("scale"))
        {
            throw markup.Error($"there is already a bone called '{name}'; name a mirrored pair like 'ArmR|ArmL'");
        }

        return scope with { Style = scope.Style with { Bones = [name] }, ToModel = bone.ToModel, Parent = bone.Node };
    }

    /// <summary>Reads an element that is no shape, such as an attachment point or an effect, as a child node.</summary>
    private void Attach(Markup markup, Scope scope)
    {
        var child = reader.ReadNode(markup.IsConsumed ? Unread(markup) : markup, scope.Parent);
        child.Name = scope.Side(child.Name);
        SetPose(child, PoseOf(markup) * scope.ToModel);
    }

    private void SetPose(Node child, Matrix4x4 toModel)
    {
        // A mirrored node is turned like its twin's reflection but is not itself inside out.
        if (toModel.GetDeterminant() < 0)
        {
            toModel = Matrix4x4.CreateScale(-1, 1, 1) * toModel;
        }

        // The model's node has no parent or pose yet, so its world is the model's space.
        Matrix4x4.Invert(child.Parent!.LocalToWorld, out var toParent);
        Matrix4x4.Decompose(toModel * toParent, out var scale, out var rotation, out var position);
        (child.LocalPosition, child.LocalRotation, child.LocalScale) = (position, rotation, scale);
    }

    private byte BoneIndex(Markup at, string name)
    {
        if (!boundNames.Contains(name))
        {
            boundNames.Add(name);
        }

        return boundNames.Count < Mesh.MaxBones
            ? (byte)(boundNames.IndexOf(name) + 1)
            : throw at.Error($"a model follows fewer than {Mesh.MaxBones} bones");
    }
}
