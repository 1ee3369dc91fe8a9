using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Content;

/// <summary>The chords of a score, bar by bar and round again. Pitches are semitones, 69 being a4 at 440 Hz.</summary>
internal sealed partial class Harmony
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    private readonly int[][][] bars;

    /// <summary>Reads one word per bar, such as <c>D Bm G,A</c>; commas share a bar between chords.</summary>
    public Harmony(string text) => bars =
    [
        .. text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Select(bar => bar.Split(',').Select(ParseChord).ToArray()),
    ];

    public int Bars => bars.Length;

    public static float Frequency(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>Reads a note such as <c>f#4</c>; one without an octave takes <paramref name="octave"/>.</summary>
    public static int ParseNote(string text, int octave)
    {
        var match = NotePattern().Match(text);
        if (!match.Success)
        {
            throw new FormatException($"'{text}' is not a note; write it like c, f#5 or bb3.");
        }

        var written = match.Groups[2].Value;
        octave = written == "" ? octave : int.Parse(written, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + Semitone(match.Groups[1].Value);
    }

    /// <summary>A tone of the chord at a place in bars: 1 is the root, counting up; 0 is the tone below it.</summary>
    public int Tone(double bar, int number, int octave)
    {
        var chord = ChordAt(bar);
        var (octaves, index) = Math.DivRem(number - 1 + chord.Length, chord.Length);
        return 12 * (octave + octaves) + chord[index];
    }

    /// <summary>
    /// The whole chord, inverted to lie within one octave so that one chord moves smoothly to the next.
    /// </summary>
    public IEnumerable<int> Voicing(double bar, int octave) =>
        ChordAt(bar).Select(tone => 12 * octave + 7 + (tone + 17) % 12);

    private static int[] ParseChord(string text)
    {
        var match = ChordPattern().Match(text);
        if (!match.Success || !Qualities.TryGetValue(match.Groups[2].Value, out var tones))
        {
            throw new FormatException($"'{text}' is not a chord; write it like C, F#m, Bb7 or Dsus4.");
        }

        // Roots from G up are taken below C, which keeps a bass line from leaping.
        var root = (Semitone(match.Groups[1].Value) + 17) % 12 - 5;
        return [.. tones.Select(tone => root + tone)];
    }

    private static int Semitone(string name) =>
        "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0])) + name[1..] switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    [GeneratedRegex("^([a-g][#b]?)([0-8]?)$")]
    private static partial Regex NotePattern();

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex ChordPattern();

    private int[] ChordAt(double bar)
    {
        if (bars.Length == 0)
        {
            throw new FormatException("Chord tones need 'chords' on the sound.");
        }

        bar += 1e-6;
        var chords = bars[(int)bar % bars.Length];
        return chords[(int)(bar % 1 * chords.Length)];
    }
}
