namespace Orvanta.Content;

/// <summary>The variables and definitions that an element can see.</summary>
internal sealed class Scope(Scope? outer = null)
{
    public Dictionary<string, string> Variables { get; } = [];

    public Dictionary<string, Definition> Definitions { get; } = [];

    /// <summary>The definition being expanded here, whose own name then means the plain element.</summary>
    public Definition? Expanding { get; init; }

    public string? Variable(string name) => Variables.GetValueOrDefault(name) ?? outer?.Variable(name);

    public Definition? Definition(string name) => Expanding?.Name == name
        ? null
        : Definitions.GetValueOrDefault(name) ?? outer?.Definition(name);
}
