using System.Buffers;
using System.Collections.Frozen;
using System.Text;

namespace Orvanta.Shared;

/// <summary>When two names of knights or of guilds count as one, whatever else tells them apart.</summary>
public static class NameRules
{
    // Letters of other scripts that are drawn as a Latin letter is, each before that Latin letter. Lower-case letters
    // that only match a Latin capital drawn small, such as the Cyrillic к, stay themselves.
    private const string LookAlikes =
        "АAВBЕEКKМMНHОOРPСCТTУYХXЅSІIЈJҮYԚQԜWаaеeоoрpсcуyхxѕsіiјjһhԁdԛqԝwӏlүy" + // Cyrillic
        "ΑAΒBΕEΖZΗHΙIΚKΜMΝNΟOΡPΤTΥYΧXαaιiνvοoρpυu" + // Greek
        "ՕOօoսuհhոnզq" + // Armenian
        "ıiȷjɑaɡgɩiʏy"; // Latin letters that lost or changed a stroke

    // The compatibility forms of letters and digits that a name can be typed in, in the order of their code points.
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const string Greek = "ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΘΣΤΥΦΧΨΩ∇αβγδεζηθικλμνξοπρςστυφχψω∂εθκφρπ";
    private const int FullwidthFirst = 0xFF01, FullwidthLast = 0xFF5E, FullwidthShift = 0xFEE0;
    private const int CircledFirst = 0x24B6, CircledLast = 0x24E9;
    private const int MathLatinFirst = 0x1D400, MathLatinLast = 0x1D6A3;
    private const int MathDotlessI = 0x1D6A4, MathDotlessJ = 0x1D6A5;
    private const int MathGreekFirst = 0x1D6A8, MathGreekLast = 0x1D7C9;
    private const int MathDigitFirst = 0x1D7CE, MathDigitLast = 0x1D7FF;
    private const int DigitsInAStyle = 10;

    /// <summary>Letter-like symbols and ligatures that stand for plain letters.</summary>
    private static readonly FrozenDictionary<int, string> Symbols = new Dictionary<int, string>
    {
        [0x2102] = "C",
        [0x210A] = "g",
        [0x210B] = "H",
        [0x210C] = "H",
        [0x210D] = "H",
        [0x210E] = "h",
        [0x2110] = "I",
        [0x2111] = "I",
        [0x2112] = "L",
        [0x2113] = "l",
        [0x2115] = "N",
        [0x2119] = "P",
        [0x211A] = "Q",
        [0x211B] = "R",
        [0x211C] = "R",
        [0x211D] = "R",
        [0x2124] = "Z",
        [0x2128] = "Z",
        [0x212A] = "K",
        [0x212B] = "Å",
        [0x212C] = "B",
        [0x212D] = "C",
        [0x212F] = "e",
        [0x2130] = "E",
        [0x2131] = "F",
        [0x2133] = "M",
        [0x2134] = "o",
        [0x2139] = "i",
        [0x2145] = "D",
        [0x2146] = "d",
        [0x2147] = "e",
        [0x2148] = "i",
        [0x2149] = "j",
        [0xFB00] = "ff",
        [0xFB01] = "fi",
        [0xFB02] = "fl",
        [0xFB03] = "ffi",
        [0xFB04] = "ffl",
        [0xFB05] = "st",
        [0xFB06] = "st",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<char, char> Latin = Enumerable.Range(0, LookAlikes.Length / 2)
        .ToFrozenDictionary(pair => LookAlikes[pair * 2], pair => LookAlikes[(pair * 2) + 1]);

    /// <summary>
    /// The key under which a name is unique. Compatibility forms are folded, so that fullwidth, circled and
    /// mathematical letters and digits are the plain ones; a letter of another script that looks like a Latin one is
    /// taken for it; and letter case is ignored. Every other letter stays as it is, so that names in any script can
    /// still be told apart.
    /// </summary>
    public static string LookKey(string name)
    {
        var key = new StringBuilder(name.Length);
        for (var index = 0; index < name.Length;)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(index), out var rune, out var length) != OperationStatus.Done)
            {
                // Half of a surrogate pair: no name that holds one is taken, but it may still be compared.
                key.Append(name[index]);
                index++;
                continue;
            }

            foreach (var letter in Plain(rune.Value))
            {
                key.Append(Latin.GetValueOrDefault(letter, letter));
            }

            index += length;
        }

        return key.ToString().ToLowerInvariant();
    }

    /// <summary>The plain letters that a compatibility form stands for, or the character itself.</summary>
    private static string Plain(int code) => code switch
    {
        >= FullwidthFirst and <= FullwidthLast => $"{(char)(code - FullwidthShift)}",
        >= CircledFirst and <= CircledLast => $"{Alphabet[code - CircledFirst]}",
        >= MathLatinFirst and <= MathLatinLast => $"{Alphabet[(code - MathLatinFirst) % Alphabet.Length]}",
        MathDotlessI => "ı",
        MathDotlessJ => "ȷ",
        >= MathGreekFirst and <= MathGreekLast => $"{Greek[(code - MathGreekFirst) % Greek.Length]}",
        >= MathDigitFirst and <= MathDigitLast => $"{(char)('0' + ((code - MathDigitFirst) % DigitsInAStyle))}",
        _ => Symbols.GetValueOrDefault(code) ?? char.ConvertFromUtf32(code),
    };
}
