using System.Buffers;
using System.Globalization;
using System.Text;

namespace Orvanta.Shared;

/// <summary>What a name that a player chooses may hold, checked alike by the game and the server.</summary>
public static class NameRules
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
    /// False for a name with a character that cannot be seen or that turns the direction of the text, such as a
    /// zero-width space or a right-to-left override: with one, a name could pass for another or disguise itself.
    /// </summary>
    public static bool ShowsEveryCharacter(string name)
    {
        for (var index = 0; index < name.Length;)
        {
            // A lone half of a surrogate pair is no character at all.
            if (Rune.DecodeFromUtf16(name.AsSpan(index), out var rune, out var length) != OperationStatus.Done)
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
