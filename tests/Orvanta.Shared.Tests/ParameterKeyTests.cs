using System.Text.RegularExpressions;

namespace Orvanta.Shared.Tests;

/// <summary>
/// A Parameter that both the game and the server read goes through one rule of this library: its key written out in
/// both would let the screen and the server drift apart.
/// </summary>
public sealed partial class ParameterKeyTests
{
    [Fact]
    public void NoParameterKeyIsWrittenOutInTheClientAndInTheServer()
    {
        var keys = TableSet.Load(ProjectFolders.Tables).Parameter.param.Select(row => row.id).ToList();
        var client = KeysIn(Path.Combine(ProjectFolders.Root, "src", "Orvanta.Client"), keys);
        var server = KeysIn(Path.Combine(ProjectFolders.Root, "src", "Orvanta.Server"), keys);
        Assert.Equal("", string.Join(", ", client.Intersect(server).Order()));
    }

    /// <summary>The keys that the code of a folder names, whole or by the start of an interpolated key.</summary>
    private static HashSet<string> KeysIn(string folder, List<string> keys)
    {
        var named = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            foreach (var line in File.ReadLines(file))
            {
                named.UnionWith(KeysOn(line, keys));
            }
        }

        return named;
    }

    /// <summary>A key of digits alone is told from other numbers only where the line speaks of a Parameter.</summary>
    private static IEnumerable<string> KeysOn(string line, List<string> keys)
    {
        foreach (Match literal in Literal().Matches(line))
        {
            var text = literal.Groups["text"].Value;
            if (text.All(char.IsAsciiDigit) && !line.Contains("Parameter", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var key in keys.Where(key => literal.Groups["open"].Success
                ? key.StartsWith(text, StringComparison.Ordinal)
                : key == text))
            {
                yield return key;
            }
        }
    }

    [GeneratedRegex("""\$?"(?<text>[A-Z0-9_]+)(?:(?<open>\{)|")""")]
    private static partial Regex Literal();
}
