using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// While a camera stands still its scenery is drawn once and kept, with its depth. A frame then copies that picture
/// and draws only the tiles in which something moves, which on software GL halves the work.
/// </summary>
internal sealed class KeptScenery(GlResources resources, ScenePainter scenes) : IDisposable
{
    /// <summary>A view that has just been cut to often moves on, and keeping it would be wasted.</summary>
    private const int FramesToSettle = 2;

    private const int DepthUnit = 3;
    private const int SampleDepthUnit = 4;

    private readonly TileMesh tiles = new(resources.Gl);
    private readonly OutlinePass outlines = new();
    private FrameBuffer? kept;
    private (Matrix4x4 View, Lighting Light, int Scenery, DrawArea Screen, DrawArea? Samples) last;
    private int framesStill;

    private GL Gl => resources.Gl;

    /// <summary>Draws the view on the screen, unless it has not stood still for long enough.</summary>
    /// <param name="samples">Of the screen's size, to smooth edges in; null leaves them as they are.</param>
    public bool TryDraw(CameraPass pass, DrawArea screen, FrameBuffer? samples)
    {
        var current = (pass.ViewProjection, pass.Lighting, pass.HashScenery(), screen, samples?.Area);
        framesStill = current == last ? framesStill + 1 : 0;
        last = current;
        if (framesStill < FramesToSettle)
        {
            return false;
        }

        var view = scenes.PrepareScenery(pass, screen.Height);
        if (framesStill == FramesToSettle)
        {
            Keep(view, screen, samples);
        }

        if (FrameCuts.Leaves(FrameCut.KeptCopy))
        {
            // Black, so that a picture shows which tiles the frame drew.
            screen.Bind(Gl);
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        var target = samples?.Area ?? screen;
        var marks = OutlinePass.IsChosen && samples is not null && !pass.Camera!.Orthographic ? outlines : null;
        marks?.Begin(view);
        if (pass.MovingCasters.IsEmpty)
        {
            tiles.Cover(pass);
            target.Bind(Gl);
            if (marks is not null)
            {
                // The outlines read pixels beside the busy tiles too, which hold an old frame unless cleared.
                resources.SetState(writesDepth: true);
                Gl.Clear(ClearBufferMask.DepthBufferBit);
            }

            RestoreTiles(view, target, withThings: true, shadowsAlone: samples is null);
            Gl.Flush();
            scenes.DrawFigures(view, flushes: samples is not null, marks);
        }
        else
        {
            // The shadows of what moves go first: the restore below reads them, and a draw that reads a picture whose
            // pixels are still being filled waits for every pixel queued before it. Drawn first, they are filled while
            // the figures are placed, and the restore waits for nothing. The figures go on a cleared depth, and the
            // scenery is then put back wherever it stands in front of them or level with them.
            scenes.AddMovingShadows(view);
            target.Bind(Gl);
            resources.SetState(writesDepth: true);
            Gl.Clear(ClearBufferMask.DepthBufferBit);
            scenes.DrawFigures(view, flushes: samples is not null, marks);

            target.Bind(Gl);
            scenes.DrawFigureOverlays(view, keepsMarks: marks is not null);
            tiles.Cover(pass);
            RestoreTiles(view, target, withThings: true, shadowsAlone: samples is null, DepthFunction.Lequal);
            Gl.Flush();
        }

        scenes.DrawAllButSceneryAndFigures(
            view, overlaysDrawn: !pass.MovingCasters.IsEmpty, keepsMarks: marks is not null);
        if (samples is not null)
        {
            // Only scenery shows there, already smoothed in the kept picture, so its samples would all be alike. They
            // go first, so that what is resolved last waits for the fewest pixels.
            screen.Bind(Gl);
            RestoreTiles(view, screen, withThings: false, shadowsAlone: true);
            ResolveTiles(samples, screen, view, marks);
        }

        if (!FrameCuts.Leaves(FrameCut.KeptCopy))
        {
            CopyIdleTiles(screen);
        }

        return true;
    }

    /// <summary>
    /// Copies the kept picture onto the screen in the tiles that nothing else draws: every busy tile is drawn over
    /// whole, by the resolve or by a restore, so copying the whole picture would fill those pixels twice.
    /// </summary>
    private void CopyIdleTiles(DrawArea screen)
    {
        screen.Bind(Gl);
        resources.Bind(kept!);
        resources.SetState();
        resources.Shaders.Use("restore", ShaderFeatures.ColorOnly).SetOrigin("uOrigin", screen);
        tiles.DrawIdle();
    }

    private void Keep(in SceneView view, DrawArea screen, FrameBuffer? samples)
    {
        if ((kept?.Area.Width, kept?.Area.Height) != (screen.Width, screen.Height))
        {
            kept?.Dispose();
            kept = FrameBuffer.ForColorAndDepth(Gl, screen.Width, screen.Height);
        }

        scenes.DrawScenery(view, (samples ?? kept!).Area);
        samples?.Area.CopyTo(Gl, kept!.Area, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <param name="area">Where the view lies in the buffer that is bound.</param>
    /// <param name="withThings">Restores the tiles in which moving things show.</param>
    /// <param name="shadowsAlone">Restores the tiles in which only a moving shadow falls.</param>
    /// <param name="test">Which of the kept pixels are put back, by their depth.</param>
    private void RestoreTiles(
        in SceneView view, DrawArea area, bool withThings, bool shadowsAlone, DepthFunction test = DepthFunction.Always)
    {
        resources.Bind(kept!);
        resources.BindAt(DepthUnit, kept!.DepthTexture);
        resources.SetState(testsDepth: true, writesDepth: true);
        Gl.DepthFunc(test);
        var plain = resources.Shaders.Use("restore");
        plain.Set("uDepth", DepthUnit);
        plain.SetOrigin("uOrigin", area);
        if (withThings)
        {
            tiles.DrawUnshadowed();
        }

        if (view.Shadows is { } shadows)
        {
            var light = view.Pass.Lighting;
            var shader = resources.Shaders.Use("restore", ShaderFeatures.Shadowed);
            shadows.SetUniforms(shader, sceneryOnly: false);
            shader.Set("uDepth", DepthUnit);
            shader.SetOrigin("uOrigin", area);
            shader.Set("uViewToMap", shadows.FromView(view.ViewProjection));
            shader.Set("uToSun", light.ToSun);
            shader.SetRgb("uSunColor", light.Sun);
            shader.SetRgb("uShadeColor", light.Shade);
            if (withThings)
            {
                tiles.DrawShadowedThings();
            }

            if (shadowsAlone)
            {
                tiles.DrawShadowsAlone();
            }
        }

        Gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <param name="outlines">Draws the outlines of the figures that it marked, as it resolves; or null.</param>
    private void ResolveTiles(FrameBuffer samples, DrawArea screen, in SceneView view, OutlinePass? outlines)
    {
        screen.Bind(Gl);
        var shader = resources.Shaders.Use("resolve", outlines is null ? ShaderFeatures.None : ShaderFeatures.Outline);
        shader.SetOrigin("uOrigin", screen);
        resources.SetState();
        Gl.BindTexture(TextureTarget.Texture2DMultisample, samples.Texture);
        if (outlines is not null)
        {
            outlines.SetUniforms(shader, view);
            shader.Set("uDepths", SampleDepthUnit);
            Gl.ActiveTexture(TextureUnit.Texture0 + SampleDepthUnit);
            Gl.BindTexture(TextureTarget.Texture2DMultisample, samples.DepthTexture);
            Gl.ActiveTexture(TextureUnit.Texture0);
        }

        tiles.DrawWithThings();
    }

    public void Dispose()
    {
        tiles.Dispose();
        kept?.Dispose();
    }
}
