using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>How much work the renderer spends on a frame.</summary>
public enum RenderQuality
{
    High,

    /// <summary>No smoothed edges, no shadows of what moves, and outlines only close up.</summary>
    Low,
}

/// <summary>Keeps track of what is to be drawn, and ends each frame by handing it to the host's device.</summary>
public static class Graphics
{
    /// <summary>The screen is letterboxed, so it has one shape whatever the window's.</summary>
    public const float ScreenAspect = 16f / 9;

    /// <summary>
    /// A hidden world is drawn now and then, so that its shaders and meshes are ready when a curtain opens on it.
    /// </summary>
    private const int HiddenFramesPerDraw = 10;

    public static readonly Vector2 ScreenSize = new(1920, 1080);

    private static readonly List<IDrawable> Drawables = [];
    private static readonly List<CameraPass> Passes = [];
    private static readonly CameraPass ImmediatePass = new();
    private static int passCount;
    private static int hiddenFrames;

    /// <summary>Null in a run without a window, which builds no draw list.</summary>
    public static IRenderDevice? Device { get; set; }

    public static RenderQuality Quality { get; set; }

    /// <summary>Set by the host for frames that nobody will see. One that is blurred is drawn all the same.</summary>
    public static bool SkipsDrawing { get; set; }

    /// <summary>
    /// Moves on before the cameras are filled, all of a frame's in one go or one camera drawn at once. Nothing moves
    /// while they are, so what a drawable works out from its pose holds for every camera of the same round.
    /// </summary>
    internal static int FillRound { get; private set; }

    internal static List<Camera> Cameras { get; } = [];

    internal static List<Atmosphere> Atmospheres { get; } = [];

    internal static List<Light> Lights { get; } = [];

    internal static List<BlurEffect> Blurs { get; } = [];

    public static void Add(IDrawable drawable) => Drawables.Add(drawable);

    public static void Remove(IDrawable drawable) => Drawables.Remove(drawable);

    /// <summary>Draws the world as it stands on the device, and lets go of what the frame's draw list held.</summary>
    public static void DrawFrame(IRenderDevice device)
    {
        device.DrawFrame(BuildFrame(device.ScreenHeight));
        LetGoOfPasses();
    }

    /// <summary>
    /// The frame's draw list, good until the next call: textures first, then the screen from the back.
    /// </summary>
    /// <param name="screenHeight">In pixels, for sharp text.</param>
    public static ReadOnlySpan<CameraPass> BuildFrame(int screenHeight)
    {
        passCount = 0;
        SortCameras();
        CameraPass? withInterface = null;
        // Only a frame that takes a blur draws any of the interface apart, so that others keep their painting order.
        var (list, overBlurs) = Canvases.Draw(screenHeight / ScreenSize.Y, apartFromBlurs: Blurs.Count > 0);
        GameLoop.Probe?.Reached(FrameStep.Interface);
        int firstSeen = FirstSeenCamera(list);
        FillRound++;
        for (int i = 0; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            if (i < firstSeen && OnlyPaintsScreen(camera))
            {
                continue;
            }

            var pass = Fill(NextPass(), camera);
            pass.Blur = camera.Get<BlurEffect>() is { IsRunning: true } blur ? blur.Request() : null;
            withInterface = camera is { DrawsInterface: true, TargetTexture: null } ? pass : withInterface;
        }

        if (withInterface is null)
        {
            withInterface = NextPass();
            withInterface.Begin(null);
        }

        withInterface.Interface = list;
        withInterface.OverBlur = overBlurs.Batches.IsEmpty ? null : overBlurs;
        withInterface.Blur ??= Blurs.Find(static blur => blur.Get<Camera>() is null)?.Request();
        GameLoop.Probe?.Reached(FrameStep.DrawItems);
        return CollectionsMarshal.AsSpan(Passes)[..passCount];
    }

    internal static void DrawNow(Camera camera)
    {
        FillRound++;
        if (Device is { } device)
        {
            device.DrawToTexture(Fill(ImmediatePass, camera));
            ImmediatePass.Begin(null);
        }
    }

    internal static void EndFrame()
    {
        if (Device is { } device && (!SkipsDrawing || Blurs.Count > 0))
        {
            DrawFrame(device);
        }

        if (Blurs.Count > 0)
        {
            Array.ForEach([.. Blurs], static blur => blur.Deliver());
        }
    }

    internal static void Reset()
    {
        Drawables.Clear();
        Passes.Clear();
        hiddenFrames = 0;
        Cameras.Clear();
        Atmospheres.Clear();
        Lights.Clear();
        Blurs.Clear();
        Physics.Colliders.Clear();
        Quality = RenderQuality.High;
        SkipsDrawing = false;
    }

    /// <summary>
    /// A pass holds its camera and what it saw, and through them their scene. The device is done with them once the
    /// frame is drawn, whereas the next drawn frame may come long after that scene has gone (frames under a curtain,
    /// or in a run that draws only now and then, go undrawn) and may fill fewer passes.
    /// </summary>
    private static void LetGoOfPasses()
    {
        foreach (var pass in Passes)
        {
            pass.Begin(null);
        }
    }

    private static void SortCameras() => Cameras.Sort(static (a, b) =>
        (a.TargetTexture is null, a.Depth, a.InstanceId).CompareTo((b.TargetTexture is null, b.Depth, b.InstanceId)));

    /// <summary>What earlier cameras paint on the screen is cleared again, or hidden by the interface.</summary>
    private static int FirstSeenCamera(UIDrawList list)
    {
        int lastClearing = Cameras.FindLastIndex(static camera =>
            camera is { TargetTexture: null, Clear: not CameraClear.Depth });
        hiddenFrames = list.HidesWorld && Blurs.Count == 0 ? hiddenFrames + 1 : 0;
        if (hiddenFrames % HiddenFramesPerDraw == 0)
        {
            return lastClearing;
        }

        int withInterface =
            Cameras.FindLastIndex(static camera => camera is { DrawsInterface: true, TargetTexture: null });
        return withInterface < 0 ? Cameras.Count : Math.Max(lastClearing, withInterface);
    }

    private static bool OnlyPaintsScreen(Camera camera) =>
        camera is { TargetTexture: null, DrawsInterface: false } && camera.Get<BlurEffect>() is not { IsRunning: true };

    private static CameraPass NextPass()
    {
        if (passCount == Passes.Count)
        {
            Passes.Add(new CameraPass());
        }

        return Passes[passCount++];
    }

    private static CameraPass Fill(CameraPass pass, Camera camera)
    {
        pass.Begin(camera);
        pass.Lighting = LightingFor(camera);
        foreach (var drawable in Drawables)
        {
            if (Layers.Contains(camera.CullingMask, drawable.Node.Layer))
            {
                drawable.Draw(pass);
            }
        }

        pass.Sort();
        return pass;
    }

    private static Lighting LightingFor(Camera camera)
    {
        var lighting = LastSeen(Atmospheres, camera)?.Lighting ?? Lighting.Studio(camera.Node.Rotation);
        return LastSeen(Lights, camera) is { } light
            ? lighting with { ToSun = -light.Node.Forward, Sun = light.Color.Shade(light.Intensity) }
            : lighting;
    }

    private static T? LastSeen<T>(List<T> components, Camera camera)
        where T : Component
    {
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (Layers.Contains(camera.CullingMask, components[i].Node.Layer))
            {
                return components[i];
            }
        }

        return null;
    }
}
