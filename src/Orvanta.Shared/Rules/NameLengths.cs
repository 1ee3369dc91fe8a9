namespace Orvanta.Shared;

/// <summary>How long a knight's name may be: the creation screen and the server read the same Parameters.</summary>
public static class NameLengths
{
    public const string ShortestKey = "121";
    public const string LongestKey = "122";

    public static int Shortest(Entity_Parameter parameters) => (int)parameters[ShortestKey].value;

    public static int Longest(Entity_Parameter parameters) => (int)parameters[LongestKey].value;
}
