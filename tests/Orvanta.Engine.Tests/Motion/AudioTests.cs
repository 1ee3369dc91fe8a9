/*
 * Checks how clips are played and stored, without a sound device. A test makes its own mixer
 * current while it starts a clip, then pulls the sound out with Fill and moves the channel's clock
 * on separately with Step, so the two can be compared.
 */
namespace Orvanta.Engine.Tests;

public class AudioTests : EngineTest
{
    private const int Hertz = 500;

    /// <summary>
    /// One second of stereo: the whole-number division i / 2 gives both samples of a pair the same
    /// value.
    /// </summary>
    private static readonly float[] Tone =
    [
        .. Enumerable.Range(0, AudioClip.SampleRate * 2)
            .Select(i => 0.5f * MathF.Sin(i / 2 * MathF.Tau * Hertz / AudioClip.SampleRate)),
    ];

    [Theory]
    [InlineData(1, 1, 1f, Hertz)]
    [InlineData(2, 1, 0.5f, Hertz * 2)]
    [InlineData(1, 2, 0.5f, Hertz)]
    public void AChannelKeepsTheSameTimeAsTheMix(float pitch, float speed, float seconds, int hertz)
    {
        var mixer = Mixer.Current = new Mixer();
        var channel = Node.Create("channel").Add(new AudioChannel { Pitch = pitch, Speed = speed });
        channel.PlayOnce(AudioClip.FromSamples(Tone));
        Mixer.Current = null;

        var frames = new Vector2[AudioClip.SampleRate * 2];
        mixer.Fill(frames);
        // The last frame with sound tells how long the clip was heard. Pitch 2 and speed 2 both
        // halve that.
        Assert.Equal(seconds, (float)Array.FindLastIndex(frames, frame => frame.X != 0) / AudioClip.SampleRate, 0.02f);
        // Counts the upward crossings of zero, one per cycle. At speed 2 there are about 250 in
        // half a second, which is still 500 Hz, while pitch 2 gives 1000.
        int cycles = frames.Zip(frames.Skip(1)).Count(pair => pair is ({ X: < 0 }, { X: >= 0 }));
        Assert.Equal(hertz, cycles / seconds, hertz * 0.04f);

        // For 1 second this checks after 29 frames and again after 31, on either side of the end.
        Step((int)(seconds * 30) - 1);
        Assert.True(channel.IsPlaying);
        Step(2);
        Assert.False(channel.IsPlaying);
    }

    /// <summary>A tune's unpacked samples, some 8 MB, go once it has played; a short sound, played often, keeps them.</summary>
    [Fact]
    public void OnlyAShortClipKeepsItsSamplesOnceItHasPlayed()
    {
        var mixer = Mixer.Current = new Mixer();
        var channel = Node.Create("channel").Add(new AudioChannel());
        var (tune, blip) = (Silence(AudioClip.LongSeconds + 1), Silence(1));
        channel.PlayOnce(tune);
        channel.PlayOnce(blip);
        Mixer.Current = null;
        // The samples may arrive a little after PlayOnce returns, so the test waits for them
        // before it fills.
        Assert.True(SpinWait.SpinUntil(() => tune.HoldsSamples, TimeSpan.FromSeconds(10)));

        var frames = new Vector2[AudioClip.SampleRate];
        // Runs one second past the end of the tune, as does the Step below, so that both the mixer
        // and the channel are done with it.
        for (int second = 0; second < AudioClip.LongSeconds + 2; second++)
        {
            mixer.Fill(frames);
        }

        Step((int)((AudioClip.LongSeconds + 2) * 30));
        GC.Collect();
        Assert.False(tune.HoldsSamples);
        Assert.True(blip.HoldsSamples);
    }

    [Fact]
    public void PackingKeepsTheSoundAndATruncatedClipIsRefused()
    {
        byte[] bytes = AudioClip.FromSamples(Tone).ToBytes();
        Assert.InRange(
            Tone.Zip(AudioClip.Read(bytes).Samples).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 0.005f);
        // Dropping a single byte from the end must be enough for a refusal.
        Assert.Throws<InvalidDataException>(() => AudioClip.Read(bytes[..^1]));
    }

    private static AudioClip Silence(float seconds) =>
        AudioClip.FromSamples(new float[(int)(seconds * AudioClip.SampleRate) * 2]);
}
