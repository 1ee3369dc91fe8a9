namespace Orvanta.Client.Data;

/// <summary>Keeps forbidden words out of what players type.</summary>
public static class ForbiddenWord
{
    private static List<Entity_ForbiddenWord.Param>? words;

    /// <summary>Starts loading the words. Screens with a text field call it when they are created.</summary>
    public static void Setup()
    {
        if (words is null)
        {
            TableManager.instance.LoadTable<Entity_ForbiddenWord>(
                Entity_ForbiddenWord.ASSET_NAME,
                (_, table) => words ??= table?.param.FindAll(row => row.word.Length > 0));
        }
    }

    /// <summary>
    /// Whether the text may be used. Some words are barred from the names of knights only, and so are characters that
    /// cannot be seen.
    /// </summary>
    public static bool Validate(string text, bool isCreatCharacter)
    {
        string lowered = text.ToLowerInvariant();
        return (!isCreatCharacter || ShownText.ShowsEveryCharacter(text)) && LoadedWords() is { } rows &&
            !rows.Exists(row => (row.flag == 0 || isCreatCharacter) && lowered.Contains(row.word));
    }

    /// <summary>
    /// The text without spaces and with forbidden words masked. Null until the words have loaded: the caller must then
    /// refuse the edit and keep what it had.
    /// </summary>
    public static string? ValidateAndReplace(string text) => LoadedWords()?.Aggregate(
        text.Replace(" ", "").Replace("\u3000", ""),
        (masked, row) => masked.Replace(row.word, new string('*', row.word.Length)));

    /// <summary>
    /// A knight's line as it is kept, spaces between words included, by the rule that the server keeps it by. Null
    /// until the words have loaded.
    /// </summary>
    public static string? CleanLine(string text) =>
        LoadedWords() is { } rows ? SpeechLineRules.Clean(text, rows) : null;

    internal static void Forget() => words = null;

    private static List<Entity_ForbiddenWord.Param>? LoadedWords()
    {
        if (words is null)
        {
            Log.Error("需要先執行ForbiddenWord.Setup();");
        }

        return words;
    }
}
