namespace Orvanta.Content;

/// <summary>How a line of notes sits in the mix.</summary>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Reverb">How much of it the hall hears.</param>
internal sealed record Player(Patch Patch, float Gain, float Pan, float Reverb);

/// <summary>A note in seconds and hertz.</summary>
internal readonly record struct Note(Player Player, float Start, float Length, float Frequency, float Velocity);

/// <summary>Turns notes into finished stereo samples.</summary>
internal static class Mixdown
{
    public const int SampleRate = AudioClip.SampleRate;

    private const float Silence = 0.002f;

    /// <param name="loopSeconds">The length of a looping sound, whose tail is folded back over its start.</param>
    /// <param name="peak">The level of the loudest sample.</param>
    public static float[] Render(IReadOnlyList<Note> notes, float hallSeconds, float? loopSeconds, float peak)
    {
        var seconds = notes.Max(note => note.Start + note.Length + note.Player.Patch.Release) + hallSeconds;
        var send = new float[Frames(seconds) + SampleRate / 10];
        var stereo = new float[send.Length * 2];

        // A tune repeats few distinct notes, so each is synthesised once.
        foreach (var alike in notes.GroupBy(note => (note.Player.Patch, note.Frequency, note.Length)))
        {
            var samples = NoteRenderer.Render(alike.Key.Patch, alike.Key.Frequency, alike.Key.Length);
            foreach (var note in alike)
            {
                Place(note, samples, stereo, send);
            }
        }

        new Reverb(hallSeconds).Add(send, stereo);
        return loopSeconds is { } length
            ? Normalise(Fold(stereo, Frames(length) * 2), peak)
            : Trim(Normalise(stereo, peak));
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static void Place(Note note, float[] samples, float[] stereo, float[] send)
    {
        var gain = note.Player.Gain * note.Velocity;
        var (right, left) = MathF.SinCos((note.Player.Pan + 1) * MathF.PI / 4);
        var frame = Frames(note.Start);
        foreach (var sample in samples)
        {
            stereo[2 * frame] += sample * gain * left;
            stereo[2 * frame + 1] += sample * gain * right;
            send[frame++] += sample * gain * note.Player.Reverb;
        }
    }

    private static float[] Fold(float[] stereo, int length)
    {
        var folded = new float[length];
        for (var i = 0; i < stereo.Length; i++)
        {
            folded[i % length] += stereo[i];
        }

        return folded;
    }

    private static float[] Normalise(float[] stereo, float peak)
    {
        var scale = peak / Math.Max(Math.Max(stereo.Max(), -stereo.Min()), 1e-6f);
        return Array.ConvertAll(stereo, sample => sample * scale);
    }

    private static float[] Trim(float[] stereo) =>
        stereo[..((Array.FindLastIndex(stereo, sample => Math.Abs(sample) > Silence) / 2 + 1) * 2)];
}
