using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Tells from the interface's triangles alone which tiles of the screen look different from the last frame, and which
/// hold anything at all. Each tile folds into a hash every triangle that may touch it, in painting order, with how its
/// batch is drawn.
/// </summary>
internal sealed class InterfaceTiles
{
    public const int Size = 64;

    private const int WordBits = 64;

    /// <summary>Feathered edges and rounding may reach a pixel beyond a triangle's corners.</summary>
    private const int Margin = 1;

    private const ulong Odd = 0x9E3779B97F4A7C15;

    private ulong[] hashes = [];
    private ulong[] lastHashes = [];
    private ulong[] staleBits = [];
    private ulong[] batchBits = [];
    private ulong[] vertexHashes = [];
    private bool[] staleTiles = [];
    private bool[] filledTiles = [];
    private int width;
    private int height;
    private int words;
    private bool forgets = true;
    private ulong frame;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public int StaleCount { get; private set; }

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
        words = (count + WordBits - 1) / WordBits;
        (hashes, lastHashes, staleBits) = (new ulong[count], new ulong[count], new ulong[words]);
        (staleTiles, filledTiles) = (new bool[count], new bool[count]);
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
        if (batchBits.Length < batches.Length * words)
        {
            batchBits = new ulong[Math.Max(batches.Length * words, batchBits.Length * 2)];
        }

        batchBits.AsSpan(0, batches.Length * words).Clear();
        for (int i = 0; i < batches.Length; i++)
        {
            Fold(list.Vertices, list.Indices, batches[i], batchBits.AsSpan(i * words, words));
        }

        FindStale();
    }

    /// <summary>Whether a batch of the list last compared touches a stale tile.</summary>
    public bool TouchesStale(int batch)
    {
        var bits = batchBits.AsSpan(batch * words, words);
        for (int i = 0; i < words; i++)
        {
            if ((bits[i] & staleBits[i]) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 33)) * 0xFF51AFD7ED558CCD;
        value = (value ^ (value >> 33)) * 0xC4CEB9FE1A85EC53;
        return value ^ (value >> 33);
    }

    private void HashVertices(ReadOnlySpan<UIVertex> vertices)
    {
        if (vertexHashes.Length < vertices.Length)
        {
            vertexHashes = new ulong[Math.Max(vertices.Length, vertexHashes.Length * 2)];
        }

        var words32 = MemoryMarshal.Cast<UIVertex, uint>(vertices);
        int stride = words32.Length / Math.Max(1, vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            var vertex = words32.Slice(i * stride, stride);
            ulong hash = 0;
            foreach (uint word in vertex)
            {
                hash = (hash + word) * Odd;
            }

            vertexHashes[i] = Mix(hash);
        }
    }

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

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 scale, Vector2 origin) =>
        (Vector2.Min(Vector2.Min(a, b), c) * scale + origin, Vector2.Max(Vector2.Max(a, b), c) * scale + origin);

    private void Fold(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, in UIBatch batch, Span<ulong> touched)
    {
        var clip = SpritePainter.ToPixels(batch.ClipMin, batch.ClipMax, new DrawArea(0, 0, 0, width, height));
        if (clip.Width <= 0 || clip.Height <= 0)
        {
            return;
        }

        ulong look = HashLook(batch, clip);
        var scale = new Vector2(width, height) / Graphics.ScreenSize;
        var origin = new Vector2(width, height) / 2;
        var batchIndices = indices.Slice(batch.FirstIndex, batch.IndexCount);
        for (int i = 0; i + 2 < batchIndices.Length; i += 3)
        {
            var (a, b, c) = (batchIndices[i], batchIndices[i + 1], batchIndices[i + 2]);
            var (min, max) = Bounds(vertices[a].Position, vertices[b].Position, vertices[c].Position, scale, origin);
            int left = Math.Max(clip.X, (int)MathF.Floor(min.X) - Margin);
            int bottom = Math.Max(clip.Y, (int)MathF.Floor(min.Y) - Margin);
            int right = Math.Min(clip.X + clip.Width, (int)MathF.Ceiling(max.X) + Margin);
            int top = Math.Min(clip.Y + clip.Height, (int)MathF.Ceiling(max.Y) + Margin);
            if (left >= right || bottom >= top)
            {
                continue;
            }

            ulong triangle = Mix(look + vertexHashes[a] + (vertexHashes[b] * 3) + (vertexHashes[c] * 5));
            FoldInto(left / Size, bottom / Size, (right - 1) / Size, (top - 1) / Size, triangle, touched);
        }
    }

    private void FoldInto(int left, int bottom, int right, int top, ulong triangle, Span<ulong> touched)
    {
        for (int row = bottom; row <= top; row++)
        {
            for (int column = left; column <= right; column++)
            {
                int tile = row * Columns + column;
                hashes[tile] = (hashes[tile] + triangle) * Odd;
                filledTiles[tile] = true;
                touched[tile / WordBits] |= 1UL << (tile % WordBits);
            }
        }
    }

    private void FindStale()
    {
        (StaleCount, FilledCount) = (0, 0);
        staleBits.AsSpan().Clear();
        for (int tile = 0; tile < hashes.Length; tile++)
        {
            bool stale = forgets || hashes[tile] != lastHashes[tile];
            staleTiles[tile] = stale;
            StaleCount += stale ? 1 : 0;
            FilledCount += filledTiles[tile] ? 1 : 0;
            staleBits[tile / WordBits] |= stale ? 1UL << (tile % WordBits) : 0;
        }

        forgets = false;
    }
}
