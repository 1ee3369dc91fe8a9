namespace Orvanta.Desktop.Rendering;

internal sealed partial class InterfaceTiles
{
    private List<FoldedRun> runs = [];
    private List<FoldedRun> lastRuns = [];
    private FoldedBatch[] folds = [];
    private FoldedBatch[] lastFolds = [];
    private int foldCount;
    private int lastFoldCount;
    private int[] lastIndices = [];
    private int lastIndexCount;

    /// <summary>Folds nothing as it was last time, as after a new size of screen.</summary>
    private void ForgetFolds()
    {
        (foldCount, lastIndexCount, hashedVertices) = (0, 0, 0);
    }

    private void BeginFolds(int batchCount)
    {
        (folds, lastFolds, lastFoldCount) = (lastFolds, folds, foldCount);
        if (folds.Length < batchCount)
        {
            folds = new FoldedBatch[Math.Max(batchCount, folds.Length * 2)];
        }

        (runs, lastRuns) = (lastRuns, runs);
        runs.Clear();
        foldCount = batchCount;
    }

    private void EndFolds(ReadOnlySpan<int> indices)
    {
        if (lastIndices.Length < indices.Length)
        {
            lastIndices = new int[Math.Max(indices.Length, lastIndices.Length * 2)];
        }

        indices.CopyTo(lastIndices);
        lastIndexCount = indices.Length;
    }

    /// <summary>
    /// Folds a batch again as it was folded in the last frame, when its triangles, their vertices and the way it is
    /// drawn are all as they were: most of an interface stands still from one frame to the next.
    /// </summary>
    /// <returns>The tiles around all that the batch touches, or null if it must be folded afresh.</returns>
    private TileSpan? FoldAsBefore(ReadOnlySpan<int> indices, in UIBatch batch, int index, DrawArea clip, ulong look)
    {
        if (index >= lastFoldCount)
        {
            return null;
        }

        ref readonly var last = ref lastFolds[index];
        if (!last.IsLike(batch, clip, look) || last.LastVertex >= hashedVertices || last.FirstVertex > last.LastVertex
            || changesBefore[last.LastVertex + 1] != changesBefore[last.FirstVertex]
            || batch.FirstIndex + batch.IndexCount > lastIndexCount
            || !indices.Slice(batch.FirstIndex, batch.IndexCount)
                .SequenceEqual(lastIndices.AsSpan(batch.FirstIndex, batch.IndexCount)))
        {
            return null;
        }

        int firstRun = runs.Count;
        foreach (var run in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lastRuns)
            .Slice(last.FirstRun, last.RunCount))
        {
            FoldInto(run.Span, run.Triangles);
        }

        folds[index] = last with { FirstRun = firstRun };
        return last.Around;
    }
}

/// <summary>A run of triangles folded into the tiles that they all touch.</summary>
internal readonly record struct FoldedRun(TileSpan Span, ulong Triangles);

/// <summary>How a batch was folded into the tiles: enough to fold it again while nothing in it changes.</summary>
internal readonly record struct FoldedBatch(
    int FirstIndex, int IndexCount, DrawArea Clip, ulong Look, int FirstVertex, int LastVertex, int FirstRun,
    int RunCount, TileSpan Around)
{
    public bool IsLike(in UIBatch batch, DrawArea clip, ulong look) =>
        (FirstIndex, IndexCount, Clip, Look) == (batch.FirstIndex, batch.IndexCount, clip, look);
}
