using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>
/// Pictures of a few measured frames when ORVANTA_BENCH_SHOTS names a folder: each frame as drawn, and drawn again
/// without each part that <see cref="FrameCuts"/> can leave out, so that what a cut costs the look is seen at the very
/// moment whose time it saves.
/// </summary>
internal sealed class BenchShots(string folder, string kind, IReadOnlySet<int> frames, IReadOnlyList<FrameCut> cuts)
{
    private int frame;

    public static BenchShots? FromEnvironment(string kind, IReadOnlySet<int> frames, IReadOnlyList<FrameCut> cuts) =>
        Environment.GetEnvironmentVariable("ORVANTA_BENCH_SHOTS") is { Length: > 0 } folder
            ? new BenchShots(folder, kind, frames, cuts)
            : null;

    /// <summary>Call after each measured frame; it draws the world again, as it stands, for each picture.</summary>
    public void After(GameWindow window)
    {
        if (!frames.Contains(frame++))
        {
            return;
        }

        // A view that has just stopped moving is kept from its second still frame on: after these, all pictures alike are
        // drawn over the kept scenery, or else all are drawn whole.
        window.Draw();
        window.Draw();
        Directory.CreateDirectory(folder);
        Save(window, $"{kind}-{frame - 1:000}");
        foreach (var cut in cuts)
        {
            FrameCuts.Current = cut;
            Save(window, $"{kind}-{frame - 1:000}-without-{FrameBenchmark.Hyphenated(cut)}");
        }

        FrameCuts.Current = FrameCut.None;
    }

    private void Save(GameWindow window, string name) =>
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), window.Screenshot().EncodePng());
}
