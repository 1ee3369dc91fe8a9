namespace Orvanta.Engine.Tests;

/// <summary>
/// A draw list leaves runs that come again unchanged as the last frame wrote them; whatever the frames, it must hold
/// what a list that copies everything holds.
/// </summary>
public class DrawListTests
{
    /// <param name="frames">
    /// Frames split by "/", each a row of runs: a letter for the source, a digit for its version, and after ":" its
    /// quads. "|" covers the screen, dropping what came before it.
    /// </param>
    [Theory]
    [InlineData("a1:2 b1:3 / a1:2 b1:3 / a1:2 b2:3 / a1:2 b2:3")]
    [InlineData("a1:2 b1:3 / c1:1 a1:2 b1:3 / a1:2 b1:3")]
    [InlineData("a1:2 b1:2 | c1:2 d1:2 / a1:2 b1:2 c1:2 d1:2")]
    [InlineData("a1:2 b1:2 | c1:2 / a1:2 b1:2 | c1:2 / a1:2 c1:2")]
    [InlineData("a1:3 / a1:3 b1:90 c1:3 / a1:3 b1:90 c1:3")]
    public void KeptRunsHoldWhatCopiedOnesWould(string frames)
    {
        var (kept, copied) = (new UIDrawList(), new UIDrawList());
        foreach (var frame in frames.Split('/'))
        {
            kept.Clear();
            copied.Clear();
            foreach (var word in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (word == "|")
                {
                    kept.CoverScreen();
                    copied.CoverScreen();
                    continue;
                }

                var (source, version, quads) = (word[0], word[1] - '0', int.Parse(word[3..]));
                var (vertices, indices) = Quads(source, version, quads);
                kept.Add(vertices, indices, null, UIBlend.Alpha, Vector2.Zero, Vector2.One, Sources[source], version);
                copied.Add(vertices, indices, null, UIBlend.Alpha, Vector2.Zero, Vector2.One);
            }

            Assert.Equal(copied.Vertices.ToArray(), kept.Vertices.ToArray());
            Assert.Equal(copied.Indices.ToArray(), kept.Indices.ToArray());
            Assert.Equal(copied.HidesWorld, kept.HidesWorld);
        }
    }

    private static readonly Dictionary<char, object> Sources = "abcd".ToDictionary(letter => letter, _ => new object());

    /// <summary>Corners that tell their source and version apart from every other's.</summary>
    private static (UIVertex[] Vertices, int[] Indices) Quads(char source, int version, int quads)
    {
        var vertices = Enumerable.Range(0, quads * 4)
            .Select(corner => new UIVertex(new(corner, version), new(source, 0), (uint)((source * 100) + version)))
            .ToArray();
        var indices = Enumerable.Range(0, quads)
            .SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (quad * 4) + corner))
            .ToArray();
        return (vertices, indices);
    }
}
