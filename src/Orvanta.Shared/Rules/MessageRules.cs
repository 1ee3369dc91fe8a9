namespace Orvanta.Shared;

/// <summary>What a private message between friends may hold, checked alike by the game and the server.</summary>
public static class MessageRules
{
    /// <summary>Whether the text has something to read, and every character of it can be seen.</summary>
    public static bool IsSendable(string? text) =>
        !string.IsNullOrWhiteSpace(text) && ShownText.ShowsEveryCharacter(text);
}
