/*
 * Parses a track's text into strokes whose start and length count in steps, which Score later
 * turns into seconds. Words are read in order and Steps is the running position, so it places each
 * new stroke and ends up as the length of the phrase. A bar line takes no time; it checks that the
 * position is a whole number of bars.
 */
using System.Globalization;

namespace Orvanta.Content;

/// <summary>Tones that sound together; start and length are in steps.</summary>
internal sealed record Stroke(float Start, float Length, string[] Tones, float Velocity);

/// <summary>A written line of notes, rests and holds on a grid of steps.</summary>
internal sealed class Phrase
{
    private const float Accent = 1.35f;
    private const float Soft = 0.55f;

    private readonly List<Stroke> strokes = [];

    public Phrase(string text, float stepsPerBar)
    {
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word != "|")
            {
                Add(word);
            }
            else if (Math.Abs(Math.IEEERemainder(Steps, stepsPerBar)) > 0.01)
            {
                // Reached when the position is over 0.01 of a step from the nearest bar line, so
                // three lengths of 0.333 still pass for one step.
                throw new FormatException(
                    $"A bar line comes {Steps % stepsPerBar} steps into bar {(int)(Steps / stepsPerBar) + 1}; "
                    + $"a bar has {stepsPerBar} steps.");
            }
        }

        if (strokes.Count == 0)
        {
            throw new FormatException("The track has no notes.");
        }
    }

    public float Steps { get; private set; }

    public IReadOnlyList<Stroke> Strokes => strokes;

    private void Add(string word)
    {
        var parts = word.Split(':', 2);
        var length = 1f;
        if (parts.Length == 2 && !(float.TryParse(parts[1], CultureInfo.InvariantCulture, out length) && length > 0))
        {
            throw new FormatException($"The length in '{word}' is not a number of steps.");
        }

        // A hold lengthens the last stroke instead of adding one: 'c -' gives a single stroke of 2
        // steps.
        if (parts[0] == "-" && strokes.Count > 0)
        {
            strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + length };
        }
        else if (parts[0] != ".")
        {
            var velocity = parts[0].EndsWith('!') ? Accent : parts[0].EndsWith('?') ? Soft : 1;
            strokes.Add(new Stroke(Steps, length, parts[0].TrimEnd('!', '?').Split('+'), velocity));
        }

        // Rests and holds move the position too, so 'c:2 . e' puts e at step 3.
        Steps += length;
    }
}
