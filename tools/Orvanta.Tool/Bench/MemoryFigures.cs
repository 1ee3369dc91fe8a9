namespace Orvanta.Tool;

/// <summary>
/// Where the memory of a sitting stands as its battle ends: what is resident, and what the collector holds and has
/// committed as of its last collection, beside the peak that <c>rss-mb</c> gives.
/// </summary>
internal static class MemoryFigures
{
    public static IEnumerable<Figure> Now()
    {
        var collector = GC.GetGCMemoryInfo();
        return
        [
            new("battle-rss-mb", Environment.WorkingSet >> 20),
            new("gc-committed-mb", collector.TotalCommittedBytes >> 20),
            new("gc-heap-mb", collector.HeapSizeBytes >> 20),
            new("gc-fragmented-mb", collector.FragmentedBytes >> 20),
        ];
    }
}
