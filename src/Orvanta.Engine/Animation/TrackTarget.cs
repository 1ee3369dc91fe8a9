namespace Orvanta.Engine;

/// <summary>What a track moves: a member of the node with this name or path, or of the animator's own node.</summary>
internal readonly record struct TrackTarget(string Node, string Member)
{
    public const string Position = "pos";
    public const string Rotation = "rot";
    public const string Scale = "scale";

    public Node? Find(Node root) => Node == "" || Node.Contains('/') ? root.Find(Node) : root.FindDeep(Node);

    public override string ToString() => Node == "" ? Member : $"{Node}.{Member}";
}
