namespace Orvanta.Shared;

/// <summary>How long a knight's name may be: the creation screen and the server read the same Parameters.</summary>
public static class NameLengths
{
    public const string ShortestKey = "121";
    public const string LongestKey = "122";

    public static int Shortest(Entity_Parameter parameters) => (int)parameters[ShortestKey].value;

    public static int Longest(Entity_Parameter parameters) => (int)parameters[LongestKey].value;

    /// <summary>A name's length in text units, without the spaces around it, which are never kept with the name.</summary>
    public static int Of(string name) => name.Trim().Length;

    /// <summary>An empty name is too short whatever the least length that the Parameters give.</summary>
    public static bool IsTooShort(Entity_Parameter parameters, string name) =>
        Of(name) < Math.Max(1, Shortest(parameters));

    public static bool IsTooLong(Entity_Parameter parameters, string name) => Of(name) > Longest(parameters);
}
