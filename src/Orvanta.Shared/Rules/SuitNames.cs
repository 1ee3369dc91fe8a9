namespace Orvanta.Shared;

/// <summary>How long a name that the player gives a suit may be: the hall's rename box and the server hold the same.</summary>
public static class SuitNames
{
    /// <summary>The most characters, which fit the suit's label in the hall.</summary>
    public const int MaxLength = 7;
}
