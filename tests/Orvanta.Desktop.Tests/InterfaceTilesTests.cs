/*
 * Runs one long-lived InterfaceTiles through a list of frames and, at each step, a new one that
 * sees just the previous frame and the current one. Both must report equal Stale and Filled tiles.
 * Panels describe the frames, and List turns them into the draw lists that Compare takes. The
 * order of the frames matters, since the change counts are checked by position.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// The tiles keep what they folded in one frame to fold it again in the next; whatever changes between frames, they
/// must tell the same stale and filled tiles as tiles that see only those two frames.
/// </summary>
public sealed class InterfaceTilesTests
{
    private static readonly Texture Plain = new(4, 4);
    private static readonly Texture Other = new(4, 4);

    /// <summary>
    /// One bare panel, one textured, a strip of 40 set 20 apart, and one clipped: 43 in all.
    /// Start[10] is thus the ninth of the strip, at x = -400 + 8 * 20 = -240.
    /// </summary>
    private static readonly Panel[] Start =
    [
        new(new Vector2(-700, 300), new Vector2(300, 200), 0xFF0000FF, null),
        new(new Vector2(0, 0), new Vector2(500, 120), 0xFFFFFFFF, Plain),
        .. Enumerable.Range(0, 40)
            .Select(i => new Panel(new Vector2(-400 + (i * 20), -300), new Vector2(14), 0xFFFFFFFF, Plain)),
        new(new Vector2(600, -200), new Vector2(200), 0x80FFFFFF, Other, ClipTo: 50),
    ];

    [Fact]
    public void KeepingLastFramesFoldsTellsTheSameTilesAsAFreshLook()
    {
        // Each altered frame departs from Start in one way, so moving to the next also undoes the
        // last change. The equal pairs at both ends must count no changes.
        Panel[][] frames =
        [
            Start,
            Start,
            [Start[0] with { IsTurned = true }, .. Start[1..]],
            [Start[0] with { At = new Vector2(-650, 300) }, .. Start[1..]],
            [.. Start[..10], Start[10] with { Rgba = 0xFF00FF00 }, .. Start[11..]],
            [Start[0], new(new Vector2(200, 400), new Vector2(60), 0xFFFFFFFF, null), .. Start[1..]],
            [.. Start[..^1], Start[^1] with { Texture = Plain }],
            [.. Start[..^1], Start[^1] with { ClipTo = 80 }],
            [.. Start[2..]],
            [.. Start[2..]],
        ];
        var kept = new InterfaceTiles();
        kept.Resize(1280, 720);
        kept.Compare(List(frames[0]));

        var changes = frames.Skip(1).Select((frame, i) =>
        {
            kept.Compare(List(frame));
            var fresh = new InterfaceTiles();
            fresh.Resize(1280, 720);
            // Skip(1) shifts the index, so frames[i] is the frame just before this one.
            fresh.Compare(List(frames[i]));
            fresh.Compare(List(frame));
            Assert.Equal(fresh.Stale.ToArray(), kept.Stale.ToArray());
            Assert.Equal(fresh.Filled.ToArray(), kept.Filled.ToArray());
            return kept.ChangedCount;
        }).ToArray();

        Assert.Equal(0, changes[0]);
        Assert.All(changes[1..^1], changed => Assert.True(changed > 0));
        Assert.Equal(0, changes[^1]);
    }

    private static UIDrawList List(IEnumerable<Panel> panels)
    {
        var list = new UIDrawList();
        foreach (var panel in panels)
        {
            var (min, max) = (panel.At - (panel.Size / 2), panel.At + (panel.Size / 2));
            UIVertex Corner(float x, float y) =>
                new(new Vector2(x, y), new Vector2(x > panel.At.X ? 1 : 0, 0), panel.Rgba);
            // Without ClipTo the clip reaches 10,000 each way, far past the 1280 by 720 tiles; a
            // reach of 50 leaves the middle 100 of a panel 200 wide.
            var clip = panel.ClipTo is { } reach ? new Vector2(reach) : new Vector2(1e4f);
            list.Add(
                [Corner(min.X, min.Y), Corner(max.X, min.Y), Corner(max.X, max.Y), Corner(min.X, max.Y)],
                panel.IsTurned ? [0, 1, 3, 1, 2, 3] : [0, 1, 2, 0, 2, 3],
                panel.Texture,
                UIBlend.Alpha,
                panel.At - clip,
                panel.At + clip);
        }

        return list;
    }

    /// <param name="IsTurned">Cut into triangles along the other diagonal.</param>
    private sealed record Panel(
        Vector2 At, Vector2 Size, uint Rgba, Texture? Texture, float? ClipTo = null, bool IsTurned = false);
}
