using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws what one camera sees: shadows, solid things, the sky behind them, then what is seen through.
/// </summary>
internal sealed class ScenePainter(GlResources resources, SpritePainter sprites)
{
    /// <summary>
    /// About the surfaces and outlines of three knights. On software GL a flush that comes too soon waits for the
    /// pixels of the one before: flushing every 12,000 cost more than it gained, and every 24,000 slowed the town.
    /// </summary>
    private const int IndicesBetweenFlushes = 45_000;

    private readonly MeshPainter meshes = new(resources);
    private ShadowMap? shadows;

    public void Draw(CameraPass pass, DrawArea area)
    {
        var view = Prepare(pass, area.Height);
        DrawSolidsAndSky(view, area, static _ => true);
        DrawSeeThrough(view);
    }

    /// <summary>Brings the shadows up to date, which leaves another buffer bound.</summary>
    public SceneView Prepare(CameraPass pass, int pixelHeight) =>
        new(pass, pass.Camera!, pixelHeight, UpdateShadows(pass, withMoving: true));

    /// <summary>
    /// Brings the shadows of the scenery up to date, which leaves another buffer bound. Those of what moves follow
    /// in <see cref="AddMovingShadows"/>; figures, which no shadow falls on, can be drawn in between.
    /// </summary>
    public SceneView PrepareScenery(CameraPass pass, int pixelHeight) =>
        new(pass, pass.Camera!, pixelHeight, UpdateShadows(pass, withMoving: false));

    /// <summary>
    /// Brings the shadows of the scenery up to date ahead of the view, which leaves another buffer bound: putting back
    /// the patch under what moved copies pixels, which waits for every pixel queued before it.
    /// </summary>
    public void PrepareShadows(CameraPass pass) => UpdateShadows(pass, withMoving: false);

    /// <summary>Draws the shadows of what moves, which leaves another buffer bound.</summary>
    public void AddMovingShadows(in SceneView view)
    {
        if (!FrameCuts.Leaves(FrameCut.MovingShadows))
        {
            view.Shadows?.AddMoving(view.Pass);
        }
    }

    public void DrawScenery(in SceneView view, DrawArea area) =>
        DrawSolidsAndSky(view with { IsKept = true }, area, static draw => draw.IsScenery);

    /// <summary>Draws the figures that are no scenery into the buffer that is bound.</summary>
    /// <param name="flushes">
    /// Sets software GL's threads that fill pixels to work on the figures drawn so far from time to time, rather than
    /// on all of them after the last. That pays while smoothing edges, but not when drawing straight on the screen.
    /// </param>
    /// <param name="outlines">Marks the figures whose outlines it draws, in place of their shells.</param>
    public void DrawFigures(in SceneView view, bool flushes, OutlinePass? outlines = null)
    {
        var gl = resources.Gl;
        int sinceFlush = 0;
        if (FrameCuts.Leaves(FrameCut.Figures))
        {
            return;
        }

        foreach (ref readonly var item in view.Pass.Solids)
        {
            if (item.Mesh is { IsScenery: false, IsFigure: true } draw)
            {
                float mark = outlines?.Mark(draw, view) ?? 0;
                meshes.Draw(draw, view, mark);
                sinceFlush += draw.Part.IndexCount + (mark > 0 ? 0 : draw.Part.OutlinedCount);
                if (flushes && sinceFlush >= IndicesBetweenFlushes)
                {
                    gl.Flush();
                    sinceFlush = 0;
                }
            }
        }
    }

    /// <summary>
    /// Draws what is painted on the figures, such as the features of their faces, into the buffer that is bound. It
    /// lies on them alone, so it needs nothing behind them.
    /// </summary>
    /// <param name="keepsMarks">Leaves the alpha as it is, which holds the marks of <see cref="OutlinePass"/>.</param>
    public void DrawFigureOverlays(in SceneView view, bool keepsMarks)
    {
        KeepAlpha(keepsMarks);
        foreach (ref readonly var item in view.Pass.SeeThrough)
        {
            if (item.Mesh is { } draw && IsFigureOverlay(draw) && !IsCut(draw))
            {
                meshes.Draw(draw, view);
            }
        }

        KeepAlpha(false);
    }

    /// <summary>Draws over the scenery in the buffer that is bound, all but the figures.</summary>
    /// <param name="overlaysDrawn">Whether <see cref="DrawFigureOverlays"/> has been done already.</param>
    /// <param name="keepsMarks">
    /// Leaves the alpha of what is seen through as it is: the marks of <see cref="OutlinePass"/> stay under a veil or a
    /// spark, whereas a solid thing in front of a figure clears them.
    /// </param>
    public void DrawAllButSceneryAndFigures(in SceneView view, bool overlaysDrawn, bool keepsMarks)
    {
        DrawSolids(view, static draw => !draw.IsScenery && !draw.IsFigure);
        KeepAlpha(keepsMarks);
        DrawSeeThrough(view, overlaysDrawn ? IsFigureOverlay : null);
        KeepAlpha(false);
    }

    private void KeepAlpha(bool keeps) => resources.Gl.ColorMask(true, true, true, !keeps);

    private static bool IsFigureOverlay(MeshDraw draw) => draw is { IsFigure: true, Material.Blend: BlendMode.Overlay };

    /// <summary>Whether the bench has the draw left out of the frame.</summary>
    private static bool IsCut(MeshDraw draw) => draw.IsFigure
        && (FrameCuts.Leaves(FrameCut.Figures) || (IsFigureOverlay(draw) && FrameCuts.Leaves(FrameCut.FaceFeatures)));

    private void DrawSolidsAndSky(in SceneView view, DrawArea area, Predicate<MeshDraw> isWanted)
    {
        var camera = view.Camera;
        area.Bind(resources.Gl);
        bool hasSky = camera.Clear == CameraClear.Sky && view.Pass.Lighting.Sky is not null;
        Clear(camera, clearsColor: !hasSky && (camera.Clear != CameraClear.Depth || camera.TargetTexture is not null));
        DrawSolids(view, isWanted);
        if (hasSky)
        {
            DrawSky(view);
        }
    }

    /// <remarks>
    /// Without flushes in between: on software GL each flush starts a new batch of work for the threads that fill
    /// pixels, and waiting for those costs more than the overlap with placing vertices gains.
    /// </remarks>
    private void DrawSolids(in SceneView view, Predicate<MeshDraw> isWanted)
    {
        foreach (ref readonly var item in view.Pass.Solids)
        {
            if (item.Mesh is { } draw && isWanted(draw) && !IsCut(draw))
            {
                meshes.Draw(draw, view);
            }
        }
    }

    /// <param name="skips">Leaves out the meshes it holds true for.</param>
    private void DrawSeeThrough(in SceneView view, Predicate<MeshDraw>? skips = null)
    {
        var pass = view.Pass;
        sprites.UploadQuads(pass.QuadVertices);
        foreach (var item in pass.SeeThrough)
        {
            if (item.Mesh is { } mesh)
            {
                if (skips?.Invoke(mesh) != true && !IsCut(mesh))
                {
                    meshes.Draw(mesh, view);
                }
            }
            else if (!FrameCuts.Leaves(FrameCut.Particles))
            {
                sprites.DrawQuads(item.Quads, view);
            }
        }
    }

    private ShadowMap? UpdateShadows(CameraPass pass, bool withMoving)
    {
        if (pass.StillCasters.IsEmpty && pass.MovingCasters.IsEmpty)
        {
            return null;
        }

        shadows ??= new ShadowMap(resources, meshes);
        shadows.UpdateScenery(pass);
        if (withMoving && !FrameCuts.Leaves(FrameCut.MovingShadows))
        {
            shadows.AddMoving(pass);
        }

        return shadows;
    }

    private void Clear(Camera camera, bool clearsColor)
    {
        var color = camera.BackgroundColor.Shade(camera.BackgroundColor.A);
        resources.Gl.DepthMask(true);
        resources.Gl.ClearColor(color.R, color.G, color.B, color.A);
        resources.Gl.Clear(ClearBufferMask.DepthBufferBit | (clearsColor ? ClearBufferMask.ColorBufferBit : 0));
    }

    private void DrawSky(in SceneView view)
    {
        var pass = view.Pass;
        var spread = view.Camera.Orthographic ? new Vector2(0.5f) : view.Camera.HalfSizeAt(1);
        var shader = resources.Shaders.Use("sky");
        shader.Set("uForward", pass.Forward);
        shader.Set("uRight", pass.Right * spread.X);
        shader.Set("uUp", pass.Up * spread.Y);
        shader.SetRgb("uSkyColor", pass.Lighting.Sky!.Value);
        shader.SetRgb("uHorizonColor", pass.Lighting.Horizon);
        resources.SetState(testsDepth: true);
        resources.FillView();
    }
}
