namespace Orvanta.Engine;

/// <summary>
/// Marks a field or property that a template may fill and that a clone copies. One of a non-nullable reference type
/// that is still null once its template is read fails the content check. So does an empty list of nodes, components
/// or assets, unless it is <see cref="Optional"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    public AuthoredAttribute(string? alias = null) => Alias = alias;

    /// <summary>A second, shorter name for templates to use.</summary>
    public string? Alias { get; }

    public bool Optional { get; init; }

    /// <summary>False for a shorthand that only writes other authored members: a clone then leaves it out.</summary>
    public bool Cloned { get; init; } = true;
}
