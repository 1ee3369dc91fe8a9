/*
 * Turns nested lists and maps into one line of text by recursion: lists in square brackets with an
 * index before a plain item, maps in braces as key and quoted value. It also checks that a map
 * holds a usable value.
 */
using System.Collections;

namespace Orvanta.Client.Data;

/// <summary>Writes lists and maps out for the log.</summary>
public static class ContainerToString
{
    public static string GetArrayContent(IList values)
    {
        // The string[] case must precede IList, which a string array also matches. Plain items 5
        // and 7 give [0:"5", 1:"7"].
        var parts = values.Cast<object?>().Select((value, index) => value switch
        {
            string[] texts => GetStringArrayContent(texts) + "\n",
            IList list => GetArrayContent(list),
            IDictionary map => GetDictionaryContent(map),
            _ => $"{index}:\"{value}\"{(index < values.Count - 1 ? ", " : "")}",
        });
        return $"[{string.Concat(parts)}]";
    }

    public static string GetStringArrayContent(string[] texts) => string.Join(", ", texts);

    public static string GetDictionaryContent(IDictionary map)
    {
        // A nested map is written inside the quotes of its key: {a:"{b:"1"}"}.
        var entries = map.Keys.Cast<object>()
            .Select(key => $"{key}:\"{(map[key] is IDictionary nested ? GetDictionaryContent(nested) : map[key])}\"");
        return $"{{{string.Join(", ", entries)}}}";
    }

    /// <summary>Whether the map holds a value under the key. A key without a value is reported.</summary>
    public static bool DictionaryContentExist(IDictionary? map, object key)
    {
        // A null map counts as an empty one and is not logged.
        if (map is null || !map.Contains(key))
        {
            return false;
        }

        if (map[key] is null)
        {
            Log.Error($"Dictionary contains key:{key} with null value!");
            return false;
        }

        return true;
    }
}
