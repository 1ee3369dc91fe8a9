namespace Orvanta.Shared;

/// <summary>What a private message between friends may hold, checked alike by the game and the server.</summary>
public static class MessageRules
{
    /// <summary>The longest message, in UTF-16 units, that fits the talk panel's bubbles.</summary>
    public const int MaxLength = 120;

    public static bool IsSendable(string? text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= MaxLength && ShownText.ShowsEveryCharacter(text);
}
