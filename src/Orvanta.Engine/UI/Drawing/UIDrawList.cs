using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>What one frame of the interface looks like: triangles in painting order, of either winding.</summary>
public sealed class UIDrawList
{
    private readonly List<UIVertex> allVertices = [];
    private readonly List<int> allIndices = [];
    private readonly List<UIBatch> batches = [];

    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(allVertices);

    /// <summary>Three to a triangle, counted from the start of <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(allIndices);

    public ReadOnlySpan<UIBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Whether nothing behind the interface can be seen.</summary>
    public bool HidesWorld { get; private set; }

    /// <summary>Drops all that has been added, because what comes next hides it.</summary>
    public void CoverScreen()
    {
        Clear();
        HidesWorld = true;
    }

    public void Clear()
    {
        HidesWorld = false;
        allVertices.Clear();
        allIndices.Clear();
        batches.Clear();
    }

    /// <summary>Appends triangles, joining the last batch when it draws the same way.</summary>
    /// <param name="indices">Counted from the start of <paramref name="vertices"/>.</param>
    public void Add(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, UIBlend blend,
        Vector2 clipMin, Vector2 clipMax)
    {
        if (indices.IsEmpty)
        {
            return;
        }

        var batch = new UIBatch(texture, blend, clipMin, clipMax, allIndices.Count, indices.Length);
        CollectionsMarshal.SetCount(allIndices, batch.FirstIndex + indices.Length);
        var target = CollectionsMarshal.AsSpan(allIndices)[batch.FirstIndex..];
        int firstVertex = allVertices.Count;
        for (var i = 0; i < indices.Length; i++)
        {
            target[i] = indices[i] + firstVertex;
        }

        allVertices.AddRange(vertices);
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
}
