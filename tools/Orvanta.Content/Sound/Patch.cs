namespace Orvanta.Content;

/// <summary>The raw tone of a patch.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>A plucked string.</summary>
    Pluck,
}

/// <summary>Which part of the spectrum a patch keeps.</summary>
internal enum FilterKind
{
    None,
    Low,
    Band,
    High,
}

/// <summary>An instrument: a tone, its bends, a filter and an envelope. Times are seconds, frequencies hertz.</summary>
internal sealed record Patch
{
    public Wave Wave { get; init; }

    /// <summary>Overtones as pairs of frequency ratio and level. The higher ones die away sooner.</summary>
    public float[] Partials { get; init; } = [];

    /// <summary>The frequency of a hit that names no note.</summary>
    public float Pitch { get; init; } = 440;

    public float Attack { get; init; } = 0.004f;

    /// <summary>Seconds to fall all but a hundredth of the way to the sustain level.</summary>
    public float Decay { get; init; } = 1;

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.1f;

    /// <summary>Cents between three copies of the tone, which makes one player a section.</summary>
    public float Detune { get; init; }

    /// <summary>Depth in cents.</summary>
    public float Vibrato { get; init; }

    /// <summary>Share of the level that trembles.</summary>
    public float Tremolo { get; init; }

    /// <summary>Cycles a second of vibrato and tremolo.</summary>
    public float Rate { get; init; } = 5.2f;

    /// <summary>Semitones off pitch at which a note starts.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.1f;

    /// <summary>Semitones that a note glides over its length.</summary>
    public float Slide { get; init; }

    /// <summary>Level of breath or rattle mixed into the tone.</summary>
    public float Noise { get; init; }

    public FilterKind Filter { get; init; }

    public float Cutoff { get; init; } = 2000;

    /// <summary>Where the cutoff goes; 0 leaves it where it is.</summary>
    public float CutoffEnd { get; init; }

    /// <summary>Seconds that the cutoff takes to get there; 0 is the note's length.</summary>
    public float Sweep { get; init; }

    public float Resonance { get; init; } = 0.7f;

    /// <summary>How hard the tone is pushed into distortion; 0 is clean.</summary>
    public float Drive { get; init; }

    /// <summary>Evens out the loudness of different patches.</summary>
    public float Level { get; init; } = 1;
}
