/*
 * Turns a sound's markup into notes in seconds and hertz and has Mixdown render them. Render
 * builds a Score from the root's settings, reads the children in order and mixes last, when
 * attributes still unread can be reported as misspelt. Each child first yields a patch; a Patch
 * element stores it under a name for later children, while Note and Track elements play it.
 */
using System.Reflection;

namespace Orvanta.Content;

/// <summary>Reads the tracks and single notes of a sound.</summary>
public sealed class Score
{
    private const float LongestSeconds = 600;

    /// <summary>The share by which the notes of a track differ in loudness, as a player's do.</summary>
    private const float Unevenness = 0.16f;

    private static readonly PropertyInfo[] PatchSettings = typeof(Patch).GetProperties();

    /// <summary>
    /// A copy, so that patches defined by one sound don't reach the shared table.
    /// </summary>
    private readonly Dictionary<string, Patch> patches = new(Instruments.ByName);
    private readonly List<Note> notes = [];
    private readonly Random random = new(1);
    private readonly Harmony harmony;
    private readonly float beats;
    private readonly float barSeconds;
    private readonly float? bars;
    private readonly float reverb;
    private readonly float transpose;

    private Score(Markup root)
    {
        harmony = new Harmony(root["chords"] ?? "");
        beats = Positive(root, "beats", 4);
        barSeconds = beats * 60 / Positive(root, "bpm", 120);
        bars = root.Get<float?>("bars", harmony.Bars > 0 ? harmony.Bars : null);
        reverb = root.Get("reverb", 0.2f);
        transpose = root.Get("transpose", 0f);
    }

    /// <summary>The sound as interleaved stereo samples.</summary>
    public static float[] Render(Markup root)
    {
        // Follows the element being read, so that a FormatException from a parser that knows only
        // its text is reported at that element.
        var at = root;
        try
        {
            var score = new Score(root);
            root.Children.ForEach(child => score.Read(at = child));
            return score.Mix(root);
        }
        catch (FormatException exception)
        {
            throw at.Error(exception.Message);
        }
    }

    private static float Positive(Markup markup, string attribute, float fallback) =>
        markup.Get(attribute, fallback) is > 0 and var value
            ? value
            : throw markup.Error($"{attribute} must be above 0");

    private float[] Mix(Markup root)
    {
        // Four beats at 120 a minute make a bar of 2 seconds, so 8 bars loop after 16.
        float? loop = root.Get("loop", false)
            ? barSeconds * (bars ?? throw root.Error("a loop needs 'chords' or 'bars'"))
            : null;
        var (hall, peak) = (Positive(root, "hall", loop is null ? 0.9f : 1.8f), Positive(root, "peak", 0.8f));
        // Must come after hall and peak are read, or they would be reported as unknown.
        if (root.DescendantsAndSelf().FirstOrDefault(markup => markup.Unread().Count > 0) is { } misspelt)
        {
            throw misspelt.Error($"<{misspelt.Name}> has no attribute '{misspelt.Unread()[0]}'");
        }

        // Mixdown takes a maximum over the notes and turns each start into an array index, so an
        // empty list or a negative start must not get through.
        return notes.Count > 0 && notes.All(note => note.Start is >= 0 and < LongestSeconds)
            ? Mixdown.Render(notes, hall, loop, peak)
            : throw root.Error($"a sound needs notes, all within its first {LongestSeconds} seconds");
    }

    private void Read(Markup markup)
    {
        // Takes just the attributes that match a patch setting; the others stay unread for the
        // readers below.
        var patch = ReadPatch(markup);
        switch (markup.Name)
        {
            case "Patch":
                patches[markup.Require<string>("name")] = patch;
                break;
            case "Note":
                ReadNote(markup, ReadPlayer(markup, patch));
                break;
            case "Track":
                ReadTrack(markup, ReadPlayer(markup, patch));
                break;
            default:
                throw markup.Error($"a sound holds <Patch>, <Track> and <Note>, not <{markup.Name}>");
        }
    }

    /// <summary>The patch that an element names, with whatever settings the element changes.</summary>
    private Patch ReadPatch(Markup markup)
    {
        string name = markup["patch"] ?? "sine";
        // The empty 'with' makes a copy, because SetValue below would otherwise change a patch
        // that other elements share.
        var patch = (patches.GetValueOrDefault(name) ?? throw markup.Error($"there is no patch '{name}'")) with { };
        foreach (string attribute in markup.Unread())
        {
            // Hyphens and case are ignored, so bend-time finds BendTime.
            var setting = Array.Find(
                PatchSettings, one => one.Name.Equals(attribute.Replace("-", ""), StringComparison.OrdinalIgnoreCase));
            setting?.SetValue(patch, markup.ValueOf(attribute, setting.PropertyType));
        }

        // Rendering divides by Decay, BendTime and Cutoff, and an odd partial would be a ratio
        // without its level.
        return patch is { Decay: > 0, BendTime: > 0, Cutoff: > 0, Pitch: > 0, Release: >= 0 }
            && patch.Partials.Length % 2 == 0
            ? patch
            : throw markup.Error("decay, bend-time, cutoff and pitch must be above 0, and partials come in pairs");
    }

    private Player ReadPlayer(Markup markup, Patch patch) =>
        new(patch, markup.Get("gain", 1f), Math.Clamp(markup.Get("pan", 0f), -1, 1), markup.Get("reverb", reverb));

    private void ReadNote(Markup markup, Player player)
    {
        float length = Positive(markup, "length", 0.3f);
        // A single note is placed in seconds, not bars, so its chord tones come from bar 0.
        var frequencies = (markup["note"] ?? "x").Split('+').SelectMany(tone => Frequencies(tone, player, 0, 4, 0));
        foreach (float start in markup.Get<float[]>("at", [0]))
        {
            notes.AddRange(frequencies.Select(frequency => new Note(player, start, length, frequency, 1)));
        }
    }

    /// <summary>
    /// Repeats the track's phrase from its first bar to its last, or plays it once when there is no last.
    /// </summary>
    private void ReadTrack(Markup markup, Player player)
    {
        // The attribute counts steps in a beat, so 4 beats with the default 2 give 8 steps in a
        // bar.
        float stepsPerBar = beats * Positive(markup, "steps", 2);
        var phrase = new Phrase(markup.Require<string>("notes"), stepsPerBar);
        var (octave, shift) = (markup.Get("octave", 4), markup.Get("transpose", 0f));
        float held = barSeconds / stepsPerBar * Positive(markup, "hold", 0.95f);
        double first = markup.Get("from", 1f) - 1;
        // Bars are numbered from 1 in the markup and the last is included, so 'from' 3 'to' 4 runs
        // here from 2 up to, but not including, 4.
        double end = markup.Get("to", bars) ?? first + (phrase.Steps / stepsPerBar);
        // Phrase guarantees a stroke and lengths above 0, so each round moves forward and the loop
        // ends.
        for (double round = first; round < end; round += phrase.Steps / (double)stepsPerBar)
        {
            foreach (var stroke in phrase.Strokes)
            {
                double bar = round + (stroke.Start / (double)stepsPerBar);
                float velocity = stroke.Velocity * (1 - (Unevenness * random.NextSingle()));
                // Cuts short a last repeat that overruns: strokes that start at the end or later
                // give no notes, with 1e-4 of a bar allowed for rounding.
                notes.AddRange(
                    from tone in bar < end - 1e-4 ? stroke.Tones : []
                    from frequency in Frequencies(tone, player, bar, octave, shift)
                    select new Note(player, (float)bar * barSeconds, stroke.Length * held, frequency, velocity));
            }
        }
    }

    private IEnumerable<float> Frequencies(string tone, Player player, double bar, int octave, float shift)
    {
        if (tone == "x")
        {
            // An unpitched hit takes the patch's own frequency and ignores octave and
            // transposition.
            return [player.Patch.Pitch];
        }

        IEnumerable<int> pitches = tone switch
        {
            "*" => harmony.Voicing(bar, octave),
            [>= '0' and <= '9' and var digit] => [harmony.Tone(bar, digit - '0', octave)],
            _ => [Harmony.ParseNote(tone, octave)],
        };
        return pitches.Select(pitch => Harmony.Frequency(pitch + transpose + shift));
    }
}
