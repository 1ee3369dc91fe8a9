using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws the engine's draw lists with GL 3.3 into the window's letterboxed screen.</summary>
internal sealed class GlRenderDevice : IRenderDevice
{
    private const int MostScratchBuffers = 4;

    private readonly GL gl = GlLoader.Load();
    private readonly GlResources resources;
    private readonly SpritePainter sprites;
    private readonly ScenePainter scenes;
    private readonly BlurPainter blurs;
    private readonly List<FrameBuffer> scratchBuffers = [];
    private DrawArea window;

    public GlRenderDevice()
    {
        resources = new GlResources(gl);
        sprites = new SpritePainter(resources);
        scenes = new ScenePainter(resources, sprites);
        blurs = new BlurPainter(resources);
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>The largest area of the screen's shape that fits in the middle of the window.</summary>
    public DrawArea Screen { get; private set; }

    public int ScreenHeight => Screen.Height;

    public void Resize(int width, int height)
    {
        window = new DrawArea(0, 0, 0, Math.Max(1, width), Math.Max(1, height));
        int fitWidth = Math.Min(window.Width, (int)MathF.Ceiling(window.Height * Graphics.ScreenAspect - 0.01f));
        int fitHeight = Math.Min(window.Height, (int)MathF.Ceiling(window.Width / Graphics.ScreenAspect - 0.01f));
        Screen = new DrawArea(0, (window.Width - fitWidth) / 2, (window.Height - fitHeight) / 2, fitWidth, fitHeight);
    }

    public void DrawFrame(ReadOnlySpan<CameraPass> passes)
    {
        while (passes is [{ Camera.TargetTexture: not null } first, ..])
        {
            DrawToTexture(first);
            passes = passes[1..];
        }

        if (Screen != window || passes is not [{ Camera.Clear: not CameraClear.Depth }, ..])
        {
            ClearToBlack(window);
        }

        int smoothed = Graphics.Quality == RenderQuality.High ? DrawSmoothed(passes) : 0;
        for (int i = 0; i < passes.Length; i++)
        {
            if (i >= smoothed && passes[i].Camera is { } camera)
            {
                scenes.Draw(passes[i], camera, Screen);
            }

            Finish(passes[i]);
        }

        resources.EndFrame();
    }

    public void DrawToTexture(CameraPass pass)
    {
        var camera = pass.Camera!;
        var target = resources.Targets[camera.TargetTexture!].Area;
        var scratch = Scratch(target.Width, target.Height);
        scenes.Draw(pass, camera, scratch);
        scratch.CopyTo(gl, target);
    }

    public void ReadPixels(RenderTexture texture, Span<byte> rgba) => resources.Targets[texture].Area.Read(gl, rgba);

    public void ReadScreen(Span<byte> rgba) => Screen.Read(gl, rgba);

    /// <summary>Draws the views that lie under the interface and any blur with smoothed edges.</summary>
    /// <returns>How many passes have had their views drawn.</returns>
    private int DrawSmoothed(ReadOnlySpan<CameraPass> passes)
    {
        int count = 0;
        bool hasEdges = false;
        while (count < passes.Length && passes[count] is { Camera: not null } pass)
        {
            count++;
            hasEdges |= !pass.Solids.IsEmpty;
            if (pass.Interface is not null || pass.Blur is not null)
            {
                break;
            }
        }

        if (!hasEdges)
        {
            return 0;
        }

        // Some drivers resolve samples only between the same coordinates, so this mirrors the whole window.
        var scratch = Screen with { Buffer = Scratch(window.Width, window.Height).Buffer };
        if (passes[0].Camera!.Clear == CameraClear.Depth)
        {
            ClearToBlack(scratch);
        }

        foreach (var pass in passes[..count])
        {
            scenes.Draw(pass, pass.Camera!, scratch);
        }

        scratch.CopyTo(gl, Screen);
        return count;
    }

    private void Finish(CameraPass pass)
    {
        if (pass.Interface is { } list)
        {
            sprites.DrawInterface(list, Screen);
        }

        if (pass.Blur is { } blur)
        {
            blurs.Blur(Screen, blur);
        }
    }

    private void ClearToBlack(DrawArea area)
    {
        area.Bind(gl);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>A multisampled area to draw in. The few sizes used last are kept.</summary>
    private DrawArea Scratch(int width, int height)
    {
        FrameBuffer? buffer = null;
        foreach (var kept in scratchBuffers)
        {
            buffer = (kept.Area.Width, kept.Area.Height) == (width, height) ? kept : buffer;
        }

        buffer ??= FrameBuffer.Multisampled(gl, width, height);
        scratchBuffers.Remove(buffer);
        scratchBuffers.Add(buffer);
        if (scratchBuffers.Count > MostScratchBuffers)
        {
            scratchBuffers[0].Dispose();
            scratchBuffers.RemoveAt(0);
        }

        return buffer.Area;
    }
}
