using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws the engine's draw lists with GL 3.3 into the window's letterboxed screen.</summary>
internal sealed class GlRenderDevice : IRenderDevice, IDisposable
{
    private const int MostScratchBuffers = 4;

    /// <summary>
    /// A buffer to draw in that has gone unused this many frames is let go of: one for a picture drawn now and then,
    /// such as a knight's portrait, kept 3 to 8 MB, and the window's on Low, which draws without it, some 30.
    /// </summary>
    private const int ScratchIdleFrames = 300;

    private readonly GL gl = GlLoader.Load();
    private readonly GlResources resources;
    private readonly SpritePainter sprites;
    private readonly ScenePainter scenes;
    private readonly KeptScenery keptScenery;
    private readonly BlurPainter blurs;
    private readonly KeptInterface keptInterface;
    private readonly List<(FrameBuffer Buffer, int LastUse)> scratchBuffers = [];
    private DrawArea window;
    private int frame;

    public GlRenderDevice()
    {
        resources = new GlResources(gl);
        sprites = new SpritePainter(resources);
        scenes = new ScenePainter(resources, sprites);
        keptScenery = new KeptScenery(resources, scenes);
        blurs = new BlurPainter(resources);
        keptInterface = new KeptInterface(resources, sprites);
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>The largest area of the screen's shape that fits in the middle of the window.</summary>
    public DrawArea Screen { get; private set; }

    public int ScreenHeight => Screen.Height;

    /// <summary>Runs before a frame is drawn into the screen, as the window's showing the one before.</summary>
    public Action? Starting { get; init; }

    public void Resize(int width, int height)
    {
        window = new DrawArea(0, 0, 0, Math.Max(1, width), Math.Max(1, height));
        int fitWidth = Math.Min(window.Width, (int)MathF.Ceiling(window.Height * Graphics.ScreenAspect - 0.01f));
        int fitHeight = Math.Min(window.Height, (int)MathF.Ceiling(window.Width / Graphics.ScreenAspect - 0.01f));
        Screen = new DrawArea(0, (window.Width - fitWidth) / 2, (window.Height - fitHeight) / 2, fitWidth, fitHeight);
    }

    /// <summary>Lets go of the buffers that the painters made; the rest goes with the GL context.</summary>
    public void Dispose()
    {
        keptInterface.Dispose();
        keptScenery.Dispose();
        sprites.Dispose();
        scratchBuffers.ForEach(scratch => scratch.Buffer.Dispose());
        scratchBuffers.Clear();
    }

    public void DrawFrame(ReadOnlySpan<CameraPass> passes)
    {
        Starting?.Invoke();
        while (passes is [{ Camera.TargetTexture: not null } first, ..])
        {
            DrawToTexture(first);
            passes = passes[1..];
        }

        // Both before anything else is queued: putting back the shadow map's patch copies pixels, which waits for
        // all that is queued, and the interface is then filled while the world is placed.
        if (passes is [{ Camera: not null } firstView, ..])
        {
            scenes.PrepareShadows(firstView);
        }

        DrawInterfaceAhead(passes);

        if (Screen != window || passes is not [{ Camera.Clear: not CameraClear.Depth }, ..])
        {
            ClearToBlack(window);
        }

        int drawn = DrawWorld(passes[..CountWorldViews(passes)]);
        for (int i = 0; i < passes.Length; i++)
        {
            if (i >= drawn && passes[i].Camera is not null)
            {
                scenes.Draw(passes[i], Screen);
            }

            Finish(passes[i]);
        }

        resources.EndFrame();
        frame++;
        DropIdleScratch();
    }

    public void DrawToTexture(CameraPass pass)
    {
        var target = resources.Targets[pass.Camera!.TargetTexture!].Area;
        var scratch = Scratch(target.Width, target.Height).Area;
        scenes.Draw(pass, scratch);
        scratch.CopyTo(gl, target);
    }

    /// <summary>Sets GL to fill what has been drawn, without waiting for it.</summary>
    public void Flush() => gl.Flush();

    /// <summary>Waits until all that has been drawn is filled.</summary>
    public void Finish() => gl.Finish();

    public void ReadPixels(RenderTexture texture, Span<byte> rgba) => resources.Targets[texture].Area.Read(gl, rgba);

    public void ReadScreen(Span<byte> rgba) => Screen.Read(gl, rgba);

    /// <summary>How many passes are views that lie under the interface and any blur.</summary>
    private static int CountWorldViews(ReadOnlySpan<CameraPass> passes)
    {
        int count = 0;
        while (count < passes.Length && passes[count] is { Camera: not null } pass)
        {
            count++;
            if (pass.Interface is not null || pass.Blur is not null)
            {
                break;
            }
        }

        return count;
    }

    /// <summary>Draws the views over kept scenery or with smoothed edges, where either applies.</summary>
    /// <returns>How many of them have been drawn.</returns>
    private int DrawWorld(ReadOnlySpan<CameraPass> views)
    {
        int lastWithEdges = views.Length - 1;
        while (lastWithEdges >= 0 && views[lastWithEdges].Solids.IsEmpty)
        {
            lastWithEdges--;
        }

        bool smooths = Graphics.Quality == RenderQuality.High;
        if (lastWithEdges == 0 && views[0].Camera!.Clear != CameraClear.Depth
            && keptScenery.TryDraw(views[0], Screen, smooths ? Scratch(Screen.Width, Screen.Height) : null))
        {
            return 1;
        }

        if (lastWithEdges < 0 || !smooths)
        {
            return 0;
        }

        DrawSmoothed(views[..(lastWithEdges + 1)]);
        return lastWithEdges + 1;
    }

    private void DrawSmoothed(ReadOnlySpan<CameraPass> views)
    {
        // Some drivers resolve samples only between the same coordinates, so this mirrors the whole window.
        var scratch = Screen with { Buffer = Scratch(window.Width, window.Height).Area.Buffer };
        if (views[0].Camera!.Clear == CameraClear.Depth)
        {
            ClearToBlack(scratch);
        }

        foreach (var view in views)
        {
            scenes.Draw(view, scratch);
        }

        scratch.CopyTo(gl, Screen);
    }

    private void Finish(CameraPass pass)
    {
        if (pass.Interface is { } list && !FrameCuts.Leaves(FrameCut.Interface))
        {
            keptInterface.Draw(list, Screen);
        }

        if (pass.Blur is { } blur)
        {
            blurs.Blur(Screen, blur);
        }

        if (pass.OverBlur is { } over && !FrameCuts.Leaves(FrameCut.Interface))
        {
            sprites.DrawInterface(over, Screen);
        }
    }

    /// <summary>
    /// Draws the stale tiles of the frame's first interface into its kept picture, unless a view before it is blurred:
    /// the interface may show that blur, which is only made once the view has been drawn.
    /// </summary>
    private void DrawInterfaceAhead(ReadOnlySpan<CameraPass> passes)
    {
        foreach (var pass in passes)
        {
            if (pass.Interface is { } list)
            {
                if (!FrameCuts.Leaves(FrameCut.Interface))
                {
                    keptInterface.DrawAhead(list, Screen);
                }

                return;
            }

            if (pass.Blur is not null)
            {
                return;
            }
        }
    }

    private void ClearToBlack(DrawArea area)
    {
        area.Bind(gl);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>A multisampled buffer to draw in. The few sizes used last are kept while they are in use.</summary>
    private FrameBuffer Scratch(int width, int height)
    {
        int index = IndexOfScratch(width, height);
        var buffer = index >= 0 ? scratchBuffers[index].Buffer : FrameBuffer.Multisampled(gl, width, height);
        if (index >= 0)
        {
            scratchBuffers.RemoveAt(index);
        }

        scratchBuffers.Add((buffer, frame));
        if (scratchBuffers.Count > MostScratchBuffers)
        {
            scratchBuffers[0].Buffer.Dispose();
            scratchBuffers.RemoveAt(0);
        }

        return buffer;
    }

    /// <remarks>A loop rather than a search with a lambda, which would be made every frame to hold the size.</remarks>
    private int IndexOfScratch(int width, int height)
    {
        for (int i = 0; i < scratchBuffers.Count; i++)
        {
            var area = scratchBuffers[i].Buffer.Area;
            if ((area.Width, area.Height) == (width, height))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The least recently used come first.</summary>
    private void DropIdleScratch()
    {
        while (scratchBuffers is [var (buffer, lastUse), ..] && frame - lastUse > ScratchIdleFrames)
        {
            buffer.Dispose();
            scratchBuffers.RemoveAt(0);
        }
    }

    /// <summary>How many buffers to draw in are kept now; for tests.</summary>
    internal int ScratchCount => scratchBuffers.Count;
}
