namespace Orvanta.Engine;

/// <summary>What one frame of the interface looks like: triangles in painting order, of either winding.</summary>
public sealed class UIDrawList
{
    private const int FirstCapacity = 256;

    private readonly List<UIBatch> batches = [];

    // Arrays of their own rather than lists, whose growth would drop what lies beyond their count: a run that is
    // added again as it was, where it was, is left as the last frame wrote it.
    private UIVertex[] allVertices = new UIVertex[FirstCapacity];
    private int[] allIndices = new int[FirstCapacity];
    private int vertexCount;
    private int indexCount;

    private List<Run> written = [];
    private List<Run> writing = [];

    /// <summary>Whether runs may be left as they were: not once the screen was covered part of the way.</summary>
    private bool keepsRuns = true;

    public ReadOnlySpan<UIVertex> Vertices => allVertices.AsSpan(0, vertexCount);

    /// <summary>Three to a triangle, counted from the start of <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => allIndices.AsSpan(0, indexCount);

    public ReadOnlySpan<UIBatch> Batches => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batches);

    /// <summary>Whether nothing behind the interface can be seen.</summary>
    public bool HidesWorld { get; private set; }

    /// <summary>Drops all that has been added, because what comes next hides it.</summary>
    public void CoverScreen()
    {
        // What comes next is written over what was added before, whose runs are therefore no longer where they were.
        keepsRuns &= writing.Count == 0;
        writing.Clear();
        ClearContent();
        HidesWorld = true;
    }

    /// <summary>Starts the list again, for a new picture.</summary>
    public void Clear()
    {
        (written, writing) = (writing, written);
        writing.Clear();
        if (!keepsRuns)
        {
            written.Clear();
        }

        keepsRuns = true;
        ClearContent();
    }

    /// <summary>Appends triangles, joining the last batch when it draws the same way.</summary>
    /// <param name="indices">Counted from the start of <paramref name="vertices"/>.</param>
    public void Add(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, UIBlend blend,
        Vector2 clipMin, Vector2 clipMax) => Add(vertices, indices, texture, blend, clipMin, clipMax, null, 0);

    /// <summary>
    /// The same, for triangles that come from <paramref name="source"/> and stay the same for as long as its
    /// <paramref name="version"/> does: those of a still frame are not copied again.
    /// </summary>
    public void Add(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, UIBlend blend,
        Vector2 clipMin, Vector2 clipMax, object? source, int version)
    {
        if (indices.IsEmpty)
        {
            return;
        }

        var batch = new UIBatch(texture, blend, clipMin, clipMax, indexCount, indices.Length);
        var run = new Run(source, version, vertexCount, vertices.Length, indexCount, indices.Length);
        bool isKept = source is not null && keepsRuns && writing.Count < written.Count && written[writing.Count] == run;
        writing.Add(run);
        Reserve(ref allVertices, vertexCount + vertices.Length);
        Reserve(ref allIndices, indexCount + indices.Length);
        if (!isKept)
        {
            vertices.CopyTo(allVertices.AsSpan(vertexCount));
            var target = allIndices.AsSpan(indexCount, indices.Length);
            for (var i = 0; i < indices.Length; i++)
            {
                target[i] = indices[i] + vertexCount;
            }
        }

        vertexCount += vertices.Length;
        indexCount += indices.Length;
        if (batches.Count > 0 && DrawsAlike(batches[^1], batch))
        {
            var last = batches[^1];
            batches[^1] = last with { IndexCount = last.IndexCount + batch.IndexCount };
            return;
        }

        batches.Add(batch);
    }

    /// <summary>Whether two batches differ at most in their indices.</summary>
    private static bool DrawsAlike(in UIBatch a, in UIBatch b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Blend == b.Blend && a.ClipMin.Equals(b.ClipMin)
        && a.ClipMax.Equals(b.ClipMax);

    /// <summary>Grows an array, keeping all of it, so that runs beyond the count survive.</summary>
    private static void Reserve<T>(ref T[] array, int count)
    {
        if (count > array.Length)
        {
            Array.Resize(ref array, Math.Max(count, array.Length * 2));
        }
    }

    private void ClearContent()
    {
        HidesWorld = false;
        vertexCount = 0;
        indexCount = 0;
        batches.Clear();
    }

    /// <summary>Where one addition's triangles were written, and from what.</summary>
    private readonly record struct Run(
        object? Source, int Version, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
}
