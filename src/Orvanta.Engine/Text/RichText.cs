using System.Globalization;
using System.Text;

namespace Orvanta.Engine;

/// <summary>A character with the style that the tags around it give.</summary>
/// <param name="Index">Where it starts in the source string.</param>
/// <param name="Color">Null takes the label's own.</param>
internal readonly record struct StyledCharacter(int Value, int Index, float Size, bool Bold, Color? Color);

/// <summary>Reads the <c>color</c>, <c>size</c> and <c>b</c> tags. Anything else in angle brackets is shown.</summary>
public static class RichText
{
    /// <summary>Has no width and no shape, and no tag can start with it.</summary>
    private const char Joiner = '\u2060';

    private const float MaxSize = 400;

    private static readonly Stack<Color> Colors = [];
    private static readonly Stack<float> Sizes = [];
    private static int boldDepth;

    /// <summary>Makes text that a player wrote safe to put into a rich text: its tags are shown, not obeyed.</summary>
    public static string Escape(string? text) => text?.Replace("<", $"<{Joiner}") ?? "";

    /// <summary>The characters that a label shows for this text.</summary>
    public static string Strip(string text)
    {
        List<StyledCharacter> characters = [];
        Parse(text, rich: true, 1, bold: false, characters);
        return string.Concat(characters.Select(character => char.ConvertFromUtf32(character.Value)));
    }

    internal static void Parse(string text, bool rich, float size, bool bold, List<StyledCharacter> output)
    {
        output.Clear();
        Colors.Clear();
        Sizes.Clear();
        boldDepth = 0;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (rich && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && ApplyTag(rest[1..end], size))
            {
                index += end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var value = rune.Value == '\t' ? ' ' : rune.Value;
            if (value is '\n' or (>= ' ' and not Joiner))
            {
                output.Add(new StyledCharacter(value, index, Sizes.TryPeek(out var tagged) ? tagged : size,
                    bold || boldDepth > 0, Colors.TryPeek(out var color) ? color : null));
            }

            index += length;
        }
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, float baseSize)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "/color":
                Colors.TryPop(out _);
                return true;
            case "/size":
                Sizes.TryPop(out _);
                return true;
        }

        if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..].Trim('"'), out var color))
        {
            Colors.Push(color);
            return true;
        }

        return tag.StartsWith("size=") && PushSize(tag["size=".Length..], baseSize);
    }

    private static bool PushSize(ReadOnlySpan<char> value, float baseSize)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) || !(size > 0))
        {
            return false;
        }

        Sizes.Push(Math.Min(value.EndsWith('%') ? baseSize * size / 100 : size, MaxSize));
        return true;
    }
}
