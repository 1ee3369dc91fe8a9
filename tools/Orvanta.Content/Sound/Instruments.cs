/*
 * Builds the table of ready-made patches that a score's sounds start from. Three base patches
 * supply settings for sustained, bowed and hissing sounds; the entries either vary one of them
 * through a record copy or start from the defaults of Patch. Score copies the table into its own
 * dictionary, looks patches up by name and applies an element's changes to a further copy, which
 * NoteRenderer turns into samples. Static members initialise in the order written, so the bases
 * must stay above the table; below it they would still be null when it is built.
 */
namespace Orvanta.Content;

/// <summary>The patches that every score can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// With Sustain at 1 the envelope decays from 1 to 1, so a note keeps its full level from the
    /// end of the attack until the held time is over. A variant that lowers Sustain, such as the
    /// flute at 0.8, falls to it over the default Decay of 1 second.
    /// </summary>
    private static readonly Patch Held = new() { Sustain = 1, Attack = 0.01f, Release = 0.05f };
    /// <summary>
    /// Settings that a variant leaves out come from here: strings keeps the 0.4 second release,
    /// while fiddle shortens it to 0.18. A change here reaches just the entries that don't override
    /// it.
    /// </summary>
    private static readonly Patch Bowed = Held with { Wave = Wave.Saw, Filter = FilterKind.Low, Release = 0.4f };
    /// <summary>
    /// Sustain stays at its default of 0, so NoteRenderer ends these at Attack + Decay * 1.6 if
    /// that comes before the release is over. A hat therefore lasts at most about 0.001 + 0.08 *
    /// 1.6 = 0.129 seconds, however long its note is held.
    /// </summary>
    private static readonly Patch Hiss = new() { Wave = Wave.Noise, Filter = FilterKind.High, Attack = 0.001f };

    /// <summary>
    /// Names are matched with case, and the instances are shared, so a caller must copy a patch
    /// before changing it. Partials alternate ratio and level, on top of a main tone at ratio 1
    /// that is not listed. Bend makes a drum drop: the kick starts 20 semitones above 55 Hz, near
    /// 175 Hz, and is about 0.2 semitones above it after the default BendTime of 0.1 seconds. For a
    /// plucked wave, Cutoff shapes the burst that sets the string off.
    /// </summary>
    public static IReadOnlyDictionary<string, Patch> ByName { get; } = new Dictionary<string, Patch>
    {
        ["sine"] = Held,
        ["triangle"] = Held with { Wave = Wave.Triangle },
        ["saw"] = Held with { Wave = Wave.Saw, Level = 0.7f },
        ["square"] = Held with { Wave = Wave.Square, Level = 0.5f },
        ["noise"] = Held with { Wave = Wave.Noise, Filter = FilterKind.Low, Cutoff = 6000 },

        ["harp"] = new() { Wave = Wave.Pluck, Cutoff = 1500, Decay = 4, Release = 1.2f },
        ["lute"] = new() { Wave = Wave.Pluck, Cutoff = 3200, Decay = 2.4f, Release = 0.25f },
        ["pizzicato"] = new() { Wave = Wave.Pluck, Cutoff = 1000, Decay = 0.8f, Release = 0.4f, Level = 1.3f },
        ["bass"] = new() { Partials = [2, 0.55f, 3, 0.3f, 4, 0.12f], Attack = 0.008f, Decay = 2.2f, Sustain = 0.15f },
        ["bell"] = new() { Partials = [2, 0.45f, 3.01f, 0.25f, 4.17f, 0.2f, 5.43f, 0.12f], Decay = 3, Release = 2 },
        ["celesta"] = new() { Partials = [2, 0.2f, 4, 0.25f, 7.1f, 0.05f], Attack = 0.002f, Decay = 1.8f, Release = 1 },
        ["marimba"] = new() { Partials = [4, 0.4f, 9.9f, 0.1f], Attack = 0.002f, Decay = 0.7f, Release = 0.6f },
        ["metal"] = new() { Partials = [1.59f, 0.7f, 2.76f, 0.6f, 4.1f, 0.4f, 5.4f, 0.3f], Attack = 0, Release = 1 },

        ["flute"] = Held with
        {
            Partials = [2, 0.28f, 3, 0.12f, 4, 0.03f],
            Attack = 0.05f,
            Sustain = 0.8f,
            Release = 0.16f,
            Vibrato = 11,
            Tremolo = 0.1f,
            Noise = 0.05f,
            Filter = FilterKind.Low,
            Cutoff = 3800,
            Level = 0.8f,
        },
        ["reed"] = Bowed with
        {
            Wave = Wave.Square,
            Attack = 0.035f,
            Sustain = 0.8f,
            Release = 0.12f,
            Vibrato = 8,
            Cutoff = 1900,
            Level = 0.55f,
        },
        ["fiddle"] = Bowed with { Attack = 0.06f, Release = 0.18f, Vibrato = 16, Cutoff = 2600, Level = 0.8f },
        ["strings"] = Bowed with { Attack = 0.25f, Detune = 9, Vibrato = 7, Cutoff = 1700, Level = 0.7f },
        ["staccato"] = Bowed with
        {
            Attack = 0.015f,
            Decay = 0.5f,
            Sustain = 0.25f,
            Release = 0.12f,
            Detune = 9,
            Cutoff = 2200,
        },
        ["brass"] = Bowed with
        {
            Attack = 0.03f,
            Sustain = 0.7f,
            Release = 0.18f,
            Detune = 5,
            Vibrato = 6,
            Bend = -0.4f,
            Cutoff = 600,
            CutoffEnd = 2800,
            Sweep = 0.07f,
        },
        ["horn"] = Bowed with
        {
            Attack = 0.06f,
            Release = 0.25f,
            Detune = 4,
            Cutoff = 450,
            CutoffEnd = 1100,
            Sweep = 0.1f,
        },
        ["choir"] = Bowed with
        {
            Attack = 0.4f,
            Release = 0.7f,
            Detune = 12,
            Vibrato = 14,
            Filter = FilterKind.Band,
            Cutoff = 750,
            Resonance = 1.8f,
            Level = 1.3f,
        },
        ["organ"] = Held with { Partials = [0.5f, 0.4f, 2, 0.6f, 3, 0.3f, 4, 0.25f], Release = 0.2f, Level = 0.7f },

        ["kick"] = new() { Pitch = 55, Bend = 20, Attack = 0.001f, Decay = 0.4f, Release = 0.4f, Level = 1.6f },
        ["tom"] = new() { Pitch = 110, Bend = 8, Noise = 0.2f, Filter = FilterKind.Low, Decay = 0.5f, Release = 0.5f },
        ["timpani"] = new()
        {
            Pitch = 73.4f,
            Partials = [1.5f, 0.6f, 1.98f, 0.4f, 2.44f, 0.2f],
            Bend = 1,
            Noise = 0.3f,
            Decay = 1.6f,
            Release = 1.6f,
            Filter = FilterKind.Low,
            Cutoff = 1500,
            CutoffEnd = 300,
            Sweep = 0.15f,
            Level = 1.5f,
        },
        ["wood"] = new() { Pitch = 900, Partials = [2.6f, 0.5f], Attack = 0.001f, Decay = 0.09f, Level = 0.8f },
        ["snare"] = new()
        {
            Pitch = 190,
            Bend = 5,
            Noise = 1.6f,
            Attack = 0.001f,
            Decay = 0.24f,
            Release = 0.3f,
            Filter = FilterKind.Low,
            Cutoff = 6500,
            Level = 0.7f,
        },
        ["hat"] = Hiss with { Cutoff = 7000, Decay = 0.08f, Level = 0.45f },
        ["shaker"] = Hiss with { Filter = FilterKind.Band, Cutoff = 6000, Attack = 0.02f, Decay = 0.12f, Level = 0.5f },
        ["cymbal"] = Hiss with { Cutoff = 4500, Decay = 2.2f, Release = 2.2f, Level = 0.4f },

        ["whoosh"] = new()
        {
            Wave = Wave.Noise,
            Filter = FilterKind.Band,
            Cutoff = 400,
            CutoffEnd = 3000,
            Resonance = 2,
            Attack = 0.12f,
            Decay = 0.6f,
            Release = 0.15f,
            Level = 4,
        },
        ["boom"] = new()
        {
            Pitch = 50,
            Bend = 14,
            Noise = 3,
            Filter = FilterKind.Low,
            Cutoff = 2500,
            CutoffEnd = 120,
            Sweep = 0.5f,
            Decay = 1.3f,
            Release = 1.3f,
            Drive = 1.5f,
            Level = 1.4f,
        },
    };
}
