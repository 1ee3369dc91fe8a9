/*
 * Synthesises a note in short blocks, each with one pitch, cutoff and tremolo level. Render sizes
 * the buffer, builds a renderer for that single note and calls Fill on the blocks in time order,
 * which matters because the oscillators, string and random source carry state from block to block.
 * Fill adds up the tone, then applies noise, filter, distortion and envelope in turn. The random
 * source has a fixed seed, so equal arguments give equal samples.
 */
namespace Orvanta.Content;

/// <summary>Plays one note of a patch into mono samples.</summary>
internal sealed class NoteRenderer
{
    private const int SampleRate = Mixdown.SampleRate;

    /// <summary>Pitch, levels and cutoff move slowly enough to be worked out once per this many samples.</summary>
    private const int Block = 16;

    /// <summary>ln 100: a decay time ends a hundredth above its goal.</summary>
    private const float Fall = 4.6f;

    private readonly Patch patch;
    private readonly float frequency;
    private readonly float held;
    private readonly Random random = new(1);
    private readonly Oscillator[] oscillators;
    private readonly PluckedString? pluck;
    private readonly Filter filter;

    private NoteRenderer(Patch patch, float frequency, float held)
    {
        this.patch = patch;
        this.frequency = frequency;
        this.held = held;
        filter = new Filter(patch.Filter, patch.Resonance);
        pluck = patch.Wave == Wave.Pluck ? new PluckedString(frequency, patch.Cutoff, random) : null;
        // The spread runs the iterator at once, so patch must be set by now, and the random phases
        // are drawn before any noise is.
        oscillators = patch.Wave is Wave.Pluck or Wave.Noise ? [] : [.. MakeOscillators()];
    }

    /// <summary>The samples of a note that is held for some seconds, with its release.</summary>
    public static float[] Render(Patch patch, float frequency, float held)
    {
        var seconds = held + patch.Release;
        if (patch.Sustain == 0)
        {
            // Without sustain the envelope has dropped to exp(-4.6 * 1.6), about 0.0006, by this
            // time, so the rest would be work for near silence.
            seconds = Math.Min(seconds, patch.Attack + patch.Decay * 1.6f);
        }

        // Rounds up to whole blocks, so that Fill gets 16 samples each time: 100 samples become
        // 112.
        var samples = new float[((int)(seconds * SampleRate) / Block + 1) * Block];
        var renderer = new NoteRenderer(patch, frequency, held);
        for (var at = 0; at < samples.Length; at += Block)
        {
            renderer.Fill(samples.AsSpan(at, Block), (float)at / SampleRate);
        }

        return samples;
    }

    private IEnumerable<Oscillator> MakeOscillators()
    {
        var overtones = patch.Partials.Chunk(2).ToList();
        // Divides by the root of the summed squares, so that extra tones add little loudness. The
        // two detuned copies at 0.7 count as 0.49 + 0.49, about 1.
        var level = 1 / MathF.Sqrt(1 + overtones.Sum(pair => pair[1] * pair[1]) + (patch.Detune > 0 ? 1 : 0));
        yield return new Oscillator(patch.Wave, 1, level, 0);
        if (patch.Detune > 0)
        {
            var ratio = MathF.Pow(2, patch.Detune / 1200);
            yield return new Oscillator(patch.Wave, ratio, level * 0.7f, random.NextSingle());
            yield return new Oscillator(patch.Wave, 1 / ratio, level * 0.7f, random.NextSingle());
        }

        foreach (var pair in overtones)
        {
            yield return new Oscillator(Wave.Sine, pair[0], level * pair[1], 0);
        }
    }

    private void Fill(Span<float> block, float time)
    {
        var wobble = MathF.Sin(time * patch.Rate * MathF.Tau);
        var step = frequency * MathF.Pow(2, Semitones(time, wobble) / 12) / SampleRate;
        foreach (var oscillator in oscillators)
        {
            // A struck body loses its overtones first; a blown or bowed one keeps them.
            var fade = patch.Sustain < 0.5f ? MathF.Exp(-time * Math.Max(oscillator.Ratio - 1, 0) / patch.Decay) : 1;
            oscillator.Add(block, step, fade);
        }

        pluck?.Add(block);
        filter.Tune(Cutoff(time));
        var noise = patch.Wave == Wave.Noise ? 1 : patch.Noise;
        var level = patch.Level * (1 - patch.Tremolo * (wobble + 1) / 2);
        // The envelope is blended across the block, since a level that jumped every 16 samples
        // would add a buzz.
        var (from, to) = (Envelope(time), Envelope(time + (float)Block / SampleRate));
        for (var i = 0; i < block.Length; i++)
        {
            var sample = filter.Process(noise > 0 ? block[i] + noise * (random.NextSingle() * 2 - 1) : block[i]);
            sample = patch.Drive > 0 ? MathF.Tanh(sample * (1 + patch.Drive)) : sample;
            block[i] = sample * level * float.Lerp(from, to, (float)i / Block);
        }
    }

    private float Semitones(float time, float wobble) =>
        patch.Bend * MathF.Exp(-Fall * time / patch.BendTime)
        + patch.Slide * Math.Min(time / held, 1)
        + patch.Vibrato / 100 * wobble * Math.Min(time * 3, 1);

    private float Cutoff(float time)
    {
        var share = Math.Min(time / (patch.Sweep > 0 ? patch.Sweep : held), 1);
        // Moves by equal ratios, as pitch is heard: halfway from 600 to 2800 Hz is about 1296 Hz,
        // not 1700.
        return patch.CutoffEnd > 0 ? patch.Cutoff * MathF.Pow(patch.CutoffEnd / patch.Cutoff, share) : patch.Cutoff;
    }

    private float Envelope(float time)
    {
        // The strict comparison keeps an Attack of 0 out of the division.
        var level = time < patch.Attack
            ? time / patch.Attack
            : float.Lerp(patch.Sustain, 1, MathF.Exp(-Fall * (time - patch.Attack) / patch.Decay));
        // Stays at 1 until the held time ends; squared below, it leaves a quarter of the level
        // halfway through the release.
        var left = Math.Clamp(1 - (time - held) / Math.Max(patch.Release, 0.002f), 0, 1);
        return level * left * left;
    }
}
