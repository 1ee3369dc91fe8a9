using System.Buffers;
using System.Globalization;
using System.Text;

namespace Orvanta.Shared;

/// <summary>
/// What a text that other players read may hold: the names of knights, guilds and suits, chat lines, private messages,
/// guild notices, comments and a knight's lines. The screens refuse by it what the server refuses by it.
/// </summary>
public static class ShownText
{
    // Letters that draw nothing, beside the categories below: Hangul fillers and the blank braille pattern.
    private static readonly int[] BlankLetters = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    private static readonly UnicodeCategory[] Unseen =
    [
        UnicodeCategory.Control, UnicodeCategory.Format, UnicodeCategory.LineSeparator,
        UnicodeCategory.ParagraphSeparator, UnicodeCategory.Surrogate, UnicodeCategory.PrivateUse,
        UnicodeCategory.OtherNotAssigned,
    ];

    /// <summary>
    /// False for a text with a character that cannot be seen or that turns the direction of the text, such as a
    /// zero-width space, a line break or a right-to-left override: with one, a name could pass for another, and a
    /// line could disguise itself or garble those shown after it.
    /// </summary>
    public static bool ShowsEveryCharacter(string text)
    {
        for (var index = 0; index < text.Length;)
        {
            // A lone half of a surrogate pair is no character at all.
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length) != OperationStatus.Done)
            {
                return false;
            }

            if (Unseen.Contains(Rune.GetUnicodeCategory(rune)) || BlankLetters.Contains(rune.Value))
            {
                return false;
            }

            index += length;
        }

        return true;
    }
}
