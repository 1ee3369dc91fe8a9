using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Tells from the interface's triangles alone which tiles of the screen look different from the last frame, and which
/// hold anything at all. Each tile folds into a hash every triangle that may touch it, in painting order, with how its
/// batch is drawn.
/// </summary>
internal sealed partial class InterfaceTiles
{
    public const int Size = 64;

    /// <summary>Feathered edges and rounding may reach a pixel beyond a triangle's corners.</summary>
    private const int Margin = 2;

    private const ulong Odd = 0x9E3779B97F4A7C15;
    private const ulong OtherOdd = 0xD6E8FEB86659FD93;

    /// <summary>Far enough off the screen for any pixel, and far enough from the largest int to add a margin.</summary>
    private static readonly Vector2 Far = new(1 << 24);

    /// <summary>The tiles of a triangle that reaches none: a span from the first to none before it.</summary>
    private static readonly TileSpan Untouched = new(0, 0, -1, -1);

    private ulong[] hashes = [];
    private ulong[] lastHashes = [];
    private ulong[] vertexHashes = [];

    /// <summary>The vertices last hashed, of which there were <see cref="hashedVertices"/>.</summary>
    private UIVertex[] lastVertices = [];

    /// <summary>How many of the vertices before each one differ from the last frame's in the same place.</summary>
    private int[] changesBefore = [0];

    /// <summary>Each vertex's pixel, rounded towards zero, which the margin makes up for on either side.</summary>
    private (int X, int Y)[] vertexPixels = [];

    /// <summary>For each triangle, and around each batch, the first and last column and row of tiles touched.</summary>
    private TileSpan[] triangleTiles = [];
    private TileSpan[] batchTiles = [];
    private bool[] staleTiles = [];
    private bool[] filledTiles = [];
    private int width;
    private int height;
    private bool forgets = true;
    private int hashedVertices;
    private ulong frame;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public int StaleCount { get; private set; }

    /// <summary>How many tiles look different from the last frame, whether or not the kept picture was lost.</summary>
    public int ChangedCount { get; private set; }

    public int FilledCount { get; private set; }

    /// <summary>Whether the kept picture must be drawn again in the tile.</summary>
    public ReadOnlySpan<bool> Stale => staleTiles;

    /// <summary>Whether anything at all is drawn in the tile.</summary>
    public ReadOnlySpan<bool> Filled => filledTiles;

    /// <summary>Starts afresh for a screen of this size, with every tile stale.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        (width, height) = (pixelWidth, pixelHeight);
        Columns = (width + Size - 1) / Size;
        Rows = (height + Size - 1) / Size;
        int count = Columns * Rows;
        (hashes, lastHashes) = (new ulong[count], new ulong[count]);
        (staleTiles, filledTiles) = (new bool[count], new bool[count]);
        ForgetFolds();
        Forget();
    }

    /// <summary>Makes every tile stale in the next frame, as when the kept picture has been lost.</summary>
    public void Forget() => forgets = true;

    /// <summary>Compares the list with the one that the last call was given.</summary>
    public void Compare(UIDrawList list)
    {
        frame++;
        (hashes, lastHashes) = (lastHashes, hashes);
        hashes.AsSpan().Clear();
        filledTiles.AsSpan().Clear();
        HashVertices(list.Vertices);
        var batches = list.Batches;
        if (batchTiles.Length < batches.Length)
        {
            batchTiles = new TileSpan[Math.Max(batches.Length, batchTiles.Length * 2)];
        }

        if (triangleTiles.Length < list.Indices.Length / 3)
        {
            // What the triangles touched is kept along with the batches that are folded again as they were.
            Array.Resize(ref triangleTiles, Math.Max(list.Indices.Length / 3, triangleTiles.Length * 2));
        }

        BeginFolds(batches.Length);
        for (int i = 0; i < batches.Length; i++)
        {
            batchTiles[i] = Fold(list.Indices, batches[i], i);
        }

        EndFolds(list.Indices);
        FindStale();
    }

    /// <summary>Whether a batch of the list last compared touches a stale tile.</summary>
    public bool TouchesStale(int batch) => TouchesStale(batchTiles[batch]);

    /// <summary>Adds the indices of those triangles of a batch that touch a stale tile.</summary>
    public void AddStaleTriangles(ReadOnlySpan<int> indices, in UIBatch batch, List<int> into)
    {
        for (int first = batch.FirstIndex; first + 2 < batch.FirstIndex + batch.IndexCount; first += 3)
        {
            if (TouchesStale(triangleTiles[first / 3]))
            {
                into.AddRange(indices.Slice(first, 3));
            }
        }
    }

    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 33)) * 0xFF51AFD7ED558CCD;
        value = (value ^ (value >> 33)) * 0xC4CEB9FE1A85EC53;
        return value ^ (value >> 33);
    }

    private bool TouchesStale(in TileSpan span)
    {
        for (int row = span.Bottom; row <= span.Top; row++)
        {
            if (staleTiles.AsSpan(row * Columns + span.Left, span.Right - span.Left + 1).Contains(true))
            {
                return true;
            }
        }

        return false;
    }

    private static ulong Bits(Vector2 pair) =>
        (ulong)BitConverter.SingleToUInt32Bits(pair.X) << 32 | BitConverter.SingleToUInt32Bits(pair.Y);

    /// <summary>Hashes and places the vertices that differ from the last frame's in the same place.</summary>
    private void HashVertices(ReadOnlySpan<UIVertex> vertices)
    {
        if (vertexHashes.Length < vertices.Length)
        {
            int room = Math.Max(vertices.Length, vertexHashes.Length * 2);
            Array.Resize(ref vertexHashes, room);
            Array.Resize(ref vertexPixels, room);
            Array.Resize(ref lastVertices, room);
            changesBefore = new int[room + 1];
        }

        var scale = new Vector2(width, height) / Graphics.ScreenSize;
        var origin = new Vector2(width, height) / 2;
        for (int i = 0; i < vertices.Length; i++)
        {
            if (UnchangedFrom(vertices, i) is > 0 and int alike)
            {
                changesBefore.AsSpan(i + 1, alike).Fill(changesBefore[i]);
                i += alike;
                if (i == vertices.Length)
                {
                    break;
                }
            }

            ref readonly var vertex = ref vertices[i];
            vertexHashes[i] = Mix((Bits(vertex.Position) * Odd) ^ (Bits(vertex.UV) * OtherOdd) ^ vertex.Rgba);
            var pixel = Vector2.Clamp((vertex.Position * scale) + origin, -Far, Far);
            vertexPixels[i] = ((int)pixel.X, (int)pixel.Y);
            changesBefore[i + 1] = changesBefore[i] + 1;
        }

        vertices.CopyTo(lastVertices);
        hashedVertices = vertices.Length;
    }

    /// <summary>How many vertices from the first on are, byte for byte, as last frame's in the same place.</summary>
    private int UnchangedFrom(ReadOnlySpan<UIVertex> vertices, int first)
    {
        int count = Math.Min(vertices.Length, hashedVertices) - first;
        if (count <= 0 || !IsAsBefore(vertices[first], lastVertices[first]))
        {
            return 0;
        }

        var now = MemoryMarshal.AsBytes(vertices.Slice(first, count));
        var before = MemoryMarshal.AsBytes(lastVertices.AsSpan(first, count));
        return now.CommonPrefixLength(before) / Unsafe.SizeOf<UIVertex>();
    }

    private static bool IsAsBefore(in UIVertex now, in UIVertex before) =>
        Bits(now.Position) == Bits(before.Position) && Bits(now.UV) == Bits(before.UV) && now.Rgba == before.Rgba;

    /// <summary>What a batch's triangles share: texture, blend and clip.</summary>
    private ulong HashLook(in UIBatch batch, DrawArea clip)
    {
        var texture = batch.Texture;

        // A render texture's picture may change while the list stays the same, so its tiles are never kept.
        ulong version = texture is RenderTexture ? frame : (ulong)(uint)(texture?.Version ?? 0);
        ulong hash = Mix(((ulong)(uint)(texture?.InstanceId ?? 0) << 32 | version) + (ulong)batch.Blend);
        hash = Mix(hash + ((ulong)(uint)clip.X << 32 | (uint)clip.Y));
        return Mix(hash + ((ulong)(uint)clip.Width << 32 | (uint)clip.Height));
    }

    private static int Least(int a, int b, int c) => Math.Min(Math.Min(a, b), c);

    private static int Most(int a, int b, int c) => Math.Max(Math.Max(a, b), c);

    /// <returns>The tiles around all that the batch touches.</returns>
    private TileSpan Fold(ReadOnlySpan<int> indices, in UIBatch batch, int index)
    {
        var clip = SpritePainter.ToPixels(batch.ClipMin, batch.ClipMax, new DrawArea(0, 0, 0, width, height));
        var spans = triangleTiles.AsSpan(batch.FirstIndex / 3, batch.IndexCount / 3);
        if (clip.Width <= 0 || clip.Height <= 0)
        {
            // With no vertices to look at, a batch clipped away is never taken as it was.
            spans.Fill(Untouched);
            folds[index] = new FoldedBatch(batch.FirstIndex, batch.IndexCount, clip, 0, 0, -1, 0, 0, Untouched);
            return Untouched;
        }

        ulong look = HashLook(batch, clip);
        if (FoldAsBefore(indices, batch, index, clip, look) is { } kept)
        {
            return kept;
        }

        var triangles = indices.Slice(batch.FirstIndex, spans.Length * 3);
        var (clipRight, clipTop) = (clip.X + clip.Width, clip.Y + clip.Height);
        int firstRun = runs.Count;

        // Neighbouring triangles mostly touch the same tiles, so a run of them goes into those tiles at once.
        var (run, runHash) = (Untouched, 0UL);
        var (aroundLeft, aroundBottom, aroundRight, aroundTop) = (int.MaxValue, int.MaxValue, -1, -1);
        var (firstVertex, lastVertex) = (int.MaxValue, -1);
        for (int i = 0; i < spans.Length; i++)
        {
            var (a, b, c) = (triangles[i * 3], triangles[(i * 3) + 1], triangles[(i * 3) + 2]);
            (firstVertex, lastVertex) = (Math.Min(firstVertex, Least(a, b, c)), Math.Max(lastVertex, Most(a, b, c)));
            var (pa, pb, pc) = (vertexPixels[a], vertexPixels[b], vertexPixels[c]);
            int left = Math.Max(clip.X, Least(pa.X, pb.X, pc.X) - Margin);
            int bottom = Math.Max(clip.Y, Least(pa.Y, pb.Y, pc.Y) - Margin);
            int right = Math.Min(clipRight, Most(pa.X, pb.X, pc.X) + Margin);
            int top = Math.Min(clipTop, Most(pa.Y, pb.Y, pc.Y) + Margin);
            if (left >= right || bottom >= top)
            {
                spans[i] = Untouched;
                continue;
            }

            var span = new TileSpan(left / Size, bottom / Size, (right - 1) / Size, (top - 1) / Size);
            spans[i] = span;
            if (span != run)
            {
                FoldInto(run, runHash);
                (run, runHash) = (span, 0UL);
                (aroundLeft, aroundBottom) = (Math.Min(aroundLeft, span.Left), Math.Min(aroundBottom, span.Bottom));
                (aroundRight, aroundTop) = (Math.Max(aroundRight, span.Right), Math.Max(aroundTop, span.Top));
            }

            runHash = (runHash + (vertexHashes[a] ^ look) + (vertexHashes[b] * 3) + (vertexHashes[c] * 5)) * Odd;
        }

        FoldInto(run, runHash);
        var around = aroundRight < 0 ? Untouched : new TileSpan(aroundLeft, aroundBottom, aroundRight, aroundTop);
        folds[index] = new FoldedBatch(
            batch.FirstIndex, batch.IndexCount, clip, look, firstVertex, lastVertex, firstRun, runs.Count - firstRun,
            around);
        return around;
    }

    /// <param name="triangles">Odd factors keep it apart from any other run, so it needs no further mixing.</param>
    private void FoldInto(TileSpan span, ulong triangles)
    {
        if (span.Top < span.Bottom)
        {
            return;
        }

        runs.Add(new FoldedRun(span, triangles));
        for (int row = span.Bottom; row <= span.Top; row++)
        {
            for (int tile = (row * Columns) + span.Left; tile <= (row * Columns) + span.Right; tile++)
            {
                hashes[tile] = (hashes[tile] + triangles) * Odd;
                filledTiles[tile] = true;
            }
        }
    }

    private void FindStale()
    {
        (StaleCount, ChangedCount, FilledCount) = (0, 0, 0);
        for (int tile = 0; tile < hashes.Length; tile++)
        {
            bool changed = hashes[tile] != lastHashes[tile];
            bool stale = forgets || changed;
            staleTiles[tile] = stale;
            ChangedCount += changed ? 1 : 0;
            StaleCount += stale ? 1 : 0;
            FilledCount += filledTiles[tile] ? 1 : 0;
        }

        forgets = false;
    }
}

/// <summary>The first and last column and row of the tiles that a triangle touches.</summary>
internal readonly record struct TileSpan(short Left, short Bottom, short Right, short Top)
{
    public TileSpan(int left, int bottom, int right, int top)
        : this((short)left, (short)bottom, (short)right, (short)top)
    {
    }
}
