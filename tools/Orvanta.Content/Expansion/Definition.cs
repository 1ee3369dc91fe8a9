using System.Text.RegularExpressions;

namespace Orvanta.Content;

/// <summary>Markup that can be used elsewhere with parameters: a &lt;Define&gt;, a style, or a whole file.</summary>
/// <param name="Head">The element that declares the parameters.</param>
/// <param name="Scope">Where it was written, which is what its expressions can see.</param>
internal sealed partial record Definition(string Name, Markup Head, IReadOnlyList<Markup> Body, Scope Scope)
{
    /// <summary>
    /// From <c>params="width=2 colour=#fff at='0 1 0' title"</c>; without a value the default is empty.
    /// </summary>
    public IReadOnlyList<(string Name, string Default)> Parameters { get; } =
    [
        .. Parameter().Matches(Head.Attributes.GetValueOrDefault("params", ""))
            .Select(match => (match.Groups["name"].Value, match.Groups["value"].Value)),
    ];

    [GeneratedRegex(@"(?<name>\w+)(=('(?<value>[^']*)'|(?<value>(\{[^}]*\}|\S)*)))?")]
    private static partial Regex Parameter();
}
