/*
 * Loads assets through ResourceManager from a small set of built bundles and checks how they are
 * fetched, shared, cached and closed. A successful load holds its bundle and the bundles it
 * depends on until a matching Unload. The tests follow this by comparing the names of the open
 * bundles with the requests recorded by Wire, and they force failures through Wire.Overrides.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.Tests;

public class ResourceTests : FoundationTest
{
    /// <summary>
    /// The card's sprite refers to the dot, which makes ui/card depend on icon/dot. Several tests
    /// rely on that link.
    /// </summary>
    public ResourceTests() => StartWith(
        ("notes/pack/a.txt", "first"),
        ("notes/pack/b.txt", "second"),
        ("icon/dot.svg", """<svg width="4" height="4"><rect width="4" height="4"/></svg>"""),
        ("ui/Card.xml", """<Image sprite="$dot"/>"""));

    private static ResourceManager Resources => ResourceManager.instance;

    /// <summary>
    /// Leaves out the manifest's bundle, which stays open throughout, and sorts the names so that
    /// they can be compared as a list.
    /// </summary>
    private static IEnumerable<string> Open =>
        Bundle.All.Select(bundle => bundle.Name).Where(name => name != BundleManifest.PlatformFolder).Order();

    [Fact]
    public void LoadsShareOneFetchAndTheLastUnloadClosesTheBundle()
    {
        List<string?> texts = [];
        // Three requests are made before a frame runs, so they must share one fetch. The missing
        // asset answers null in its turn.
        Resources.Load<TextAsset>("notes/pack", "a", (_, _, asset) => texts.Add(asset?.Text));
        Resources.Load<TextAsset>("notes/pack", "missing", (_, _, asset) => texts.Add(asset?.Text));
        Resources.Load<TextAsset>("notes/pack", "b", (_, _, asset) => texts.Add(asset?.Text));
        StepUntil(() => texts.Count == 3);
        Assert.Equal(["first", null, "second"], texts);
        Assert.Single(Wire.AskedBundles, "notes/pack");

        Resources.Unload("notes/pack", "a");
        Assert.Equal(["notes/pack"], Open);
        // Two unloads close the bundle after three requests, so the failed one held no reference.
        Resources.Unload("notes/pack", "b");
        Assert.Empty(Open);
    }

    /// <summary>
    /// A null answer makes the fetch fail, and the text arrives but is no bundle. The card must
    /// fail in the same way when only its dependency is lost.
    /// </summary>
    [Theory]
    [InlineData("ui/card", null)]
    [InlineData("icon/dot", null)]
    [InlineData("icon/dot", "not a bundle")]
    public void AFailedFetchFailsEveryWaiterAndHoldsNothing(string bundle, string? answer)
    {
        List<Node?> results = [];
        Wire.Overrides[bundle] = answer;
        Resources.Load<Node>("ui", "Card", (_, _, card) => results.Add(card));
        Resources.Load<Node>("ui", "Card", (_, _, card) => results.Add(card));
        // Also waits for fetches still under way, since one that finished after the callbacks
        // could open a bundle unseen.
        StepUntil(() => results.Count == 2 && !MainThread.HasPendingWork);
        Assert.Equal([null, null], results);
        Assert.Empty(Open);

        // The same request must now succeed, so the failure was not remembered.
        Wire.Overrides.Clear();
        Run(Resources.StartLoad<Node>("ui", "Card", (_, _, card) => results.Add(card)));
        Assert.NotNull(results[2]?.Get<Image>()?.Sprite);
        Assert.Equal(["icon/dot", "ui/card"], Open);
        Resources.Unload("ui", "Card");
        Assert.Empty(Open);
    }

    [Fact]
    public void AKeptBundleOutlivesItsReferencesButItsDependenciesDoNot()
    {
        Run(Resources.StartLoad<Node>("ui", "Card", null, keepLoaded: true));
        // The reference is gone and icon/dot closes with it, while keepLoaded leaves ui/card
        // itself open.
        Resources.Unload("ui", "Card");
        Assert.Equal(["ui/card"], Open);

        // No reference is left to give back, so this call is reported as an error.
        Resources.Unload("ui", "Card");
        Assert.Contains("Unload", Assert.Single(Errors));
    }

    [Fact]
    public void AnOpenBundleGivesAnAssetAtOnceHeldAsALoadHoldsIt()
    {
        // With the bundle closed the answer is null, and no load is started.
        Assert.Null(Resources.LoadFromOpen<Node>("ui", "Card"));
        Assert.Empty(Open);

        Run(Resources.StartLoad<Node>("ui", "Card", null));
        Run(Resources.StartLoad<TextAsset>("notes/pack", "a", null));
        // Adds a second reference beside that of the load, so ui/card takes two unloads to close.
        Assert.NotNull(Resources.LoadFromOpen<Node>("ui", "Card")?.Get<Image>()?.Sprite);
        // A failed lookup adds no reference, so the single unload below closes notes/pack.
        Assert.Null(Resources.LoadFromOpen<TextAsset>("notes/pack", "missing"));

        Resources.Unload("ui", "Card");
        Resources.Unload("notes/pack", "a");
        Assert.Equal(["icon/dot", "ui/card"], Open);
        Resources.Unload("ui", "Card");
        Assert.Empty(Open);
    }

    [Fact]
    public void PartsAskedForAheadAreHeldUntilReleasedEvenWhenTheyArriveLater()
    {
        // The list has a duplicate, a missing asset and an empty name. One Release must give back
        // just what was really taken.
        var early = PrefetchedParts.Start([("ui", "Card"), ("ui", "Card"), ("notes/pack", "missing"), ("ui", "")]);
        StepUntil(() => !MainThread.HasPendingWork && Open.Contains("ui/card"));
        Pass(2);
        Assert.Equal(["icon/dot", "ui/card"], Open);
        early.Release();
        Assert.Empty(Open);

        // Released before anything has arrived. The load still completes and must then let go of
        // its bundle at once.
        PrefetchedParts.Start([("ui", "Card")]).Release();
        StepUntil(() => !MainThread.HasPendingWork);
        Pass(2);
        Assert.Empty(Open);
    }

    [Fact]
    public void AListDownloadSkipsWhatFailsAndLaterLoadsComeFromTheCache()
    {
        List<string> calls = [];
        Wire.Overrides["icon/dot"] = null;
        Run(Resources.StartDownloadAssetBundle(
            ["icon/dot", "notes/pack"],
            onStart: count => calls.Add($"{count}"),
            onProgress: null,
            onError: _ => calls.Add("error"),
            onComplete: () => calls.Add("end")));
        // The count covers the whole list, the failure is reported once, and the end still comes.
        Assert.Equal(["2", "error", "end"], calls);
        Assert.Empty(Open);

        Run(Resources.StartLoad<TextAsset>("notes/pack", "a", (_, _, asset) => Assert.NotNull(asset)));
        // Still one request for notes/pack, so the load took the downloaded copy.
        Assert.Single(Wire.AskedBundles, "notes/pack");
    }

    [Fact]
    public void AfterAnUpdateOnlyTheChangedBundleIsDownloaded()
    {
        // The predicate answers false for each name and the bundles are still listed, so false
        // keeps a bundle in the list.
        static void DownloadAll() =>
            Run(Resources.StartDownloadAssetBundle(ResourceManager.ListBundles(_ => false), null, null, null, null));

        DownloadAll();
        // Rewrites one source file. The others stay in the content folder and are built again with
        // the same content.
        StartWith(("notes/pack/a.txt", "changed"));
        Wire.Asked.Clear();
        DownloadAll();
        Assert.Equal(["notes/pack"], Wire.AskedBundles);
    }

    [Fact]
    public void TheManifestIsAskedForAgainUntilItComes()
    {
        Wire.Overrides["Desktop/Desktop"] = null;
        Resources.ReInitialize();
        // A second call during the first must not load the manifest twice, which the single open
        // bundle at the end confirms.
        Resources.ReInitialize();
        Pass(4);
        Assert.False(Resources.IsInitialized);

        Wire.Overrides.Clear();
        Pass(4);
        Assert.True(Resources.IsInitialized);
        Assert.Single(Bundle.All);
    }
}
