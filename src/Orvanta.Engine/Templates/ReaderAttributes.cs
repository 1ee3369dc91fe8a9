namespace Orvanta.Engine;

/// <summary>
/// Makes a static method <c>TemplateNode Read(Markup markup, TemplateReader reader)</c> (or one that returns a
/// <see cref="Node"/>) the reader of an element. It returns a new dormant node with its components. Whatever attributes
/// it leaves unread are set on those, and children that it leaves unconsumed become child nodes.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateElementAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>
/// Makes a static method the reader of a kind of asset: <c>Asset Read(Markup markup, TemplateReader reader)</c> for
/// XML whose root element has this name, or <c>Asset Read(byte[] data)</c> for what an importer wrote under this kind.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetReaderAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

/// <summary>What the reader of an element has made.</summary>
public sealed record TemplateNode(Node Node)
{
    /// <summary>Where child elements go, when that is not the node itself.</summary>
    public Node? Content { get; init; }

    /// <summary>
    /// Inner parts, such as a button's label, that take the attributes and ids which the node does not.
    /// </summary>
    public IReadOnlyList<object> Parts { get; init; } = [];

    public static implicit operator TemplateNode(Node node) => new(node);
}
