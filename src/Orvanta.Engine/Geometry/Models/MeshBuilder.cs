namespace Orvanta.Engine;

/// <summary>Gathers painted shapes into one mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<Run> runs = [];
    private readonly Dictionary<MeshVertex, int> indexByVertex = [];
    private Run? current;

    public int SlotCount => runs.Count == 0 ? 1 : runs.Max(run => run.Slot) + 1;

    /// <summary>Starts the faces of one shape in one slot.</summary>
    public void Begin(int slot, bool isOutlined, Bounds bounds)
    {
        indexByVertex.Clear();
        runs.Add(current = new Run(slot, isOutlined, bounds.Size.X * bounds.Size.Z, []));
    }

    /// <summary>Adds a triangle or a quad to the shape last begun.</summary>
    public void AddFace(ReadOnlySpan<MeshVertex> corners)
    {
        Span<int> indices = stackalloc int[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            if (!indexByVertex.TryGetValue(corners[i], out indices[i]))
            {
                indexByVertex[corners[i]] = indices[i] = vertices.Count;
                vertices.Add(corners[i]);
            }
        }

        for (int i = 2; i < indices.Length; i++)
        {
            current!.Indices.AddRange(indices[0], indices[i - 1], indices[i]);
        }
    }

    /// <param name="middle">The same shapes with fewer faces, for the mesh's <see cref="Mesh.Middle"/>.</param>
    /// <param name="coarser">The same shapes with fewer still, for the mesh's <see cref="Mesh.Coarse"/>.</param>
    public Mesh Build(MeshBuilder? middle = null, MeshBuilder? coarser = null) =>
        Build(SlotCount, middle?.Build(SlotCount, null, null), coarser?.Build(SlotCount, null, null));

    private Mesh Build(int slotCount, Mesh? middle, Mesh? coarse)
    {
        List<int> indices = [];
        var parts = new MeshPart[slotCount];
        for (int slot = 0; slot < parts.Length; slot++)
        {
            int first = indices.Count;
            int outlined = 0;

            // Wide shapes such as the ground go last, so that what stands on them spares their pixels.
            foreach (var run in runs.Where(run => run.Slot == slot).OrderBy(run => (!run.IsOutlined, run.Footprint)))
            {
                indices.AddRange(run.Indices);
                outlined += run.IsOutlined ? run.Indices.Count : 0;
            }

            parts[slot] = new MeshPart(first, indices.Count - first, outlined);
        }

        return new Mesh([.. vertices], [.. indices], parts) { Middle = middle, Coarse = coarse };
    }

    private sealed record Run(int Slot, bool IsOutlined, float Footprint, List<int> Indices);
}
