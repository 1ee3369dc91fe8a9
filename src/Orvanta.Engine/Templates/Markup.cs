namespace Orvanta.Engine;

/// <summary>
/// An element of authored XML after the content build has expanded it. It remembers which attributes were asked for,
/// so that a misspelt one is reported without any reader having to look for it.
/// </summary>
public sealed partial class Markup(string name, string file = "", int line = 0)
{
    private HashSet<string>? read;

    public string Name { get; set; } = name;

    public string File => file;

    public int Line => line;

    public string Text { get; set; } = "";

    public OrderedDictionary<string, string> Attributes { get; } = [];

    public List<Markup> Children { get; } = [];

    /// <summary>Set by an element's reader on a child that it has dealt with itself, and which is no node.</summary>
    public bool IsConsumed { get; set; }

    /// <summary>An attribute's text, or null. It now counts as read.</summary>
    public string? this[string attribute]
    {
        get
        {
            if (!Attributes.TryGetValue(attribute, out string? text))
            {
                return null;
            }

            (read ??= []).Add(attribute);
            return text;
        }
    }

    public bool Has(string attribute) => Attributes.ContainsKey(attribute);

    /// <summary>An attribute as any type that <see cref="Values"/> reads, assets included.</summary>
    public T Get<T>(string attribute, T fallback) => Has(attribute) ? (T)ValueOf(attribute, typeof(T))! : fallback;

    public object? ValueOf(string attribute, Type type)
    {
        try
        {
            return this[attribute] is { } text ? Values.Parse(type, text) : null;
        }
        catch (FormatException exception)
        {
            throw Error($"{attribute}: {exception.Message}");
        }
    }

    public T Require<T>(string attribute) =>
        Has(attribute) ? Get<T>(attribute, default!) : throw Error($"<{Name}> needs '{attribute}'");

    /// <summary>The attributes that nothing has asked for so far, in their authored order.</summary>
    public List<string> Unread() => [.. Attributes.Keys.Where(key => read?.Contains(key) != true)];

    public IEnumerable<Markup> DescendantsAndSelf() =>
        Children.SelectMany(child => child.DescendantsAndSelf()).Prepend(this);

    public MarkupException Error(string cause) => new(this, cause);
}

/// <summary>A fault in content, worded as "file:line: cause".</summary>
public sealed class MarkupException(Markup at, string cause) : Exception($"{at.File}:{at.Line}: {cause}");
