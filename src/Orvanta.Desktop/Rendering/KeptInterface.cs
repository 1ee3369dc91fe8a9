using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Keeps the interface's picture in a buffer of its own, premultiplied on a transparent ground, and lays it over the
/// screen. A frame draws again only the tiles whose triangles have changed: on software GL the hub's many small,
/// feathered triangles cost more to place and fill than the picture costs to lay over.
/// </summary>
/// <remarks>
/// Laying "over" with premultiplied colours is associative, so this gives the picture that drawing straight onto the
/// screen gives, up to rounding.
/// </remarks>
internal sealed class KeptInterface(GlResources resources, SpritePainter sprites) : IDisposable
{
    // The interface's triangles lie at depth 0 in clip space. Tiles to draw in are marked nearer, and all others lie
    // further away, so that a test of greater depth lets triangles through in the marked tiles alone.
    private const float MarkedDepth = -0.5f;
    private const float RestingDepth = 0.5f;

    /// <summary>So few changing tiles are drawn again in the kept picture, however little else it holds.</summary>
    private const int FewChangingTiles = 16;

    private readonly InterfaceTiles tiles = new();
    private readonly GpuMesh quads = new(resources.Gl, [2], 0);
    private readonly List<Vector2> corners = [];
    private readonly List<int> indices = [];
    private readonly List<int> staleIndices = [];
    private readonly List<UIBatch> staleBatches = [];
    private FrameBuffer? kept;
    private UIDrawList? keptList;
    private int firstFilled;

    /// <summary>The list whose stale tiles <see cref="DrawAhead"/> has drawn this frame, if any.</summary>
    private UIDrawList? drawnAhead;

    /// <summary>Whether this frame's interface goes straight onto the screen rather than into the kept picture.</summary>
    private bool goesStraight;

    private GL Gl => resources.Gl;

    /// <summary>
    /// Draws the stale tiles of the list's picture before the world, and <see cref="Draw"/> then only lays it over the
    /// screen. On software GL a draw that reads a picture whose pixels are still being filled waits for every pixel
    /// queued before it: laid over straight after drawing, the picture waited for all of the world's; drawn first, its
    /// pixels are filled while the world is placed.
    /// </summary>
    public void DrawAhead(UIDrawList list, DrawArea screen)
    {
        Update(list, screen);
        drawnAhead = list;
        Gl.Flush();
    }

    public void Draw(UIDrawList list, DrawArea screen)
    {
        if (drawnAhead != list)
        {
            // Software GL fills what has been drawn so far while the tiles are hashed, rather than after all of it.
            Gl.Flush();
            Update(list, screen);
        }

        drawnAhead = null;
        if (goesStraight)
        {
            sprites.DrawInterface(list, screen);
        }
        else if (tiles.FilledCount > 0)
        {
            LayOver(screen);
        }
    }

    /// <summary>Hashes the list's tiles and draws those that are stale again, unless it goes straight on the screen.</summary>
    private void Update(UIDrawList list, DrawArea screen)
    {
        Prepare(list, screen);
        tiles.Compare(list);
        goesStraight = IsAllChanging();
        if (goesStraight)
        {
            // Keeping it would only add to the work, as while a whole screen fades; once it settles it is kept again.
            tiles.Forget();
            return;
        }

        CoverTiles();
        if (tiles.StaleCount > 0)
        {
            Redraw(list);
        }
    }

    private bool IsAllChanging() =>
        tiles.ChangedCount > FewChangingTiles && tiles.ChangedCount * 4 >= tiles.FilledCount * 3;

    private void Prepare(UIDrawList list, DrawArea screen)
    {
        if (list != keptList)
        {
            keptList = list;
            tiles.Forget();
        }

        if ((kept?.Area.Width, kept?.Area.Height) == (screen.Width, screen.Height))
        {
            return;
        }

        kept?.Dispose();
        kept = FrameBuffer.ForColorAndDepth(Gl, screen.Width, screen.Height);
        kept.Area.Bind(Gl);
        resources.SetState(writesDepth: true);
        Gl.ClearDepth(1);
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        tiles.Resize(screen.Width, screen.Height);
    }

    /// <summary>Clears the stale tiles, then draws into them alone the batches that reach them.</summary>
    private void Redraw(UIDrawList list)
    {
        var area = kept!.Area;
        area.Bind(Gl);
        MarkStale(MarkedDepth);
        resources.SetState(testsDepth: true, blends: true);
        Gl.DepthFunc(DepthFunction.Greater);
        FindStaleTriangles(list);
        sprites.UploadInterface(list.Vertices, CollectionsMarshal.AsSpan(staleIndices));
        foreach (var batch in staleBatches)
        {
            sprites.DrawBatch(batch, area);
        }

        area.Clip(Gl);
        Gl.ColorMask(false, false, false, false);
        MarkStale(RestingDepth);
        Gl.ColorMask(true, true, true, true);
        Gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Copies out the triangles that touch a stale tile, batch by batch: others would draw nothing.</summary>
    private void FindStaleTriangles(UIDrawList list)
    {
        staleIndices.Clear();
        staleBatches.Clear();
        var batches = list.Batches;
        for (int i = 0; i < batches.Length; i++)
        {
            if (!tiles.TouchesStale(i))
            {
                continue;
            }

            int first = staleIndices.Count;
            tiles.AddStaleTriangles(list.Indices, batches[i], staleIndices);
            staleBatches.Add(batches[i] with { FirstIndex = first, IndexCount = staleIndices.Count - first });
        }
    }

    private void MarkStale(float depth)
    {
        resources.SetState(testsDepth: true, writesDepth: true);
        Gl.DepthFunc(DepthFunction.Always);
        resources.Shaders.Use("interface").Set("uDepth", depth);
        quads.Draw(0, firstFilled);
    }

    private void LayOver(DrawArea screen)
    {
        screen.Bind(Gl);
        resources.SetState(blends: true);
        resources.Bind(kept!);
        var shader = resources.Shaders.Use("interface", ShaderFeatures.Textured);
        shader.Set("uDepth", 0f);
        shader.SetOrigin("uOrigin", screen);
        quads.Draw(firstFilled, indices.Count - firstFilled);
    }

    /// <summary>Makes quads over the runs of stale tiles in each row, then over those of filled ones.</summary>
    private void CoverTiles()
    {
        corners.Clear();
        indices.Clear();
        AddRuns(tiles.Stale);
        firstFilled = indices.Count;
        AddRuns(tiles.Filled);
        quads.Upload<Vector2>(
            CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(indices), BufferUsageARB.StreamDraw);
    }

    private void AddRuns(ReadOnlySpan<bool> marked)
    {
        var tileSize = new Vector2(InterfaceTiles.Size) / new Vector2(kept!.Area.Width, kept.Area.Height);
        for (int row = 0; row < tiles.Rows; row++)
        {
            TileRuns.Add(marked.Slice(row * tiles.Columns, tiles.Columns), true, row, tileSize, corners, indices);
        }
    }

    public void Dispose()
    {
        quads.Dispose();
        kept?.Dispose();
    }
}
