/*
 * Renders short scores and measures the samples: pitch by comparing the strength of single
 * frequencies, loops by length and seam, and faults by the message thrown. Render parses the XML
 * and returns interleaved stereo, which StrengthAt reads.
 */
using System.Numerics;
using Orvanta.Engine;

namespace Orvanta.Content.Tests;

public class ScoreTests
{
    [Theory]
    [InlineData("sine", "a4", 440)]
    [InlineData("harp", "a6", 1760)]
    [InlineData("lute", "bb", 466.16f)]
    [InlineData("bell", "2", 261.63f)]
    [InlineData("organ", "0", 164.81f)]
    [InlineData("square", "4", 440)]
    public void NotesAndChordTonesAreInTune(string patch, string note, float hertz)
    {
        float[] sound = Render($"""<Sound chords="Am" reverb="0"><Track patch="{patch}" notes="{note}:8"/></Sound>""");
        float strength = StrengthAt(sound, hertz);
        Assert.All([0.5f, 0.99f, 1.01f], ratio => Assert.True(strength > 1.5f * StrengthAt(sound, hertz * ratio)));
    }

    [Fact]
    public void ALoopIsExactlyItsBarsLongAndHasNoSeam()
    {
        float[] sound = Render("""
            <Sound loop="true" chords="C G"><Track notes="1:8" octave="2" release="1"/></Sound>
            """);
        // Two chords make two bars, four seconds in all, with two samples for each moment.
        Assert.Equal(4 * AudioClip.SampleRate * 2, sound.Length);
        // The last left sample must meet the first left one; ^1 would be the right channel.
        Assert.Equal(sound[^2], sound[0], 0.01f);
        // Rules out a loop that joins smoothly only because it begins in silence.
        Assert.True(sound[..200].Max(Math.Abs) > 0.2f);
    }

    [Theory]
    [InlineData("""<Track notes="c d e |"/>""", "3 steps into bar 1")]
    [InlineData("""<Track notes="h"/>""", "'h' is not a note")]
    [InlineData("""<Track notes="1"/>""", "need 'chords'")]
    [InlineData("""<Note patch="kazoo"/>""", "no patch 'kazoo'")]
    [InlineData("""<Note dekay="1"/>""", "no attribute 'dekay'")]
    public void FaultsAreNamedWithTheirLine(string inner, string cause) => Assert.Matches(
        $":2: .*{cause}", Assert.Throws<MarkupException>(() => Render($"<Sound>\n{inner}</Sound>")).Message);

    private static float[] Render(string xml) => Score.Render(Markup.Parse(xml));

    /// <summary>
    /// Sums half a second of the left channel against a turning phase, a Fourier sum at one
    /// frequency.
    /// </summary>
    private static float StrengthAt(float[] stereo, float hertz) => (float)Enumerable.Range(0, AudioClip.SampleRate / 2)
        .Select(i => Complex.FromPolarCoordinates(stereo[2 * i], Math.Tau * hertz * i / AudioClip.SampleRate))
        .Aggregate((sum, next) => sum + next).Magnitude;
}
