using Orvanta.Desktop.Rendering;
using Raylib_cs;
using Texture = Orvanta.Engine.Texture;

namespace Orvanta.Desktop;

/// <summary>
/// The process's one window, and the engine's graphics device while it is open. Use it from one thread. Without a
/// display, or without GL 3.3, opening it ends the process with one line that says so.
/// </summary>
public sealed class GameWindow : IClipboard, IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly GlRenderDevice device;
    private readonly InputFeed input;
    private bool isPictureWaiting;

    /// <param name="hidden">For tools that only take pictures.</param>
    public GameWindow(int width = DefaultWidth, int height = DefaultHeight, bool hidden = false)
    {
        NativeLog.Capture();
        NativeHeap.Start();
        Raylib.SetConfigFlags(
            ConfigFlags.AlwaysRunWindow | (hidden ? ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow));
        Raylib.InitWindow(width, height, "Orvanta");
        Raylib.SetExitKey(KeyboardKey.Null);
        input = new InputFeed();
        Graphics.Device = device = new GlRenderDevice { Starting = ShowPresented };
        FitScreen();
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>How many buffers to draw in the device keeps; for tests.</summary>
    internal int ScratchCount => device.ScratchCount;

    string IClipboard.Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Reads a size written like "1280x720"; null if it is none, or an unusable one.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        const int Least = 16;
        const int Most = 8192;
        return text.Split('x') is [var first, var second]
            && int.TryParse(first, out int width) && width is >= Least and <= Most
            && int.TryParse(second, out int height) && height is >= Least and <= Most
                ? (width, height)
                : null;
    }

    /// <summary>Passes what the player has done to the engine, and follows the window's size.</summary>
    public void PollInput()
    {
        Raylib.PollInputEvents();
        FitScreen();
        input.Feed(device.Screen);
    }

    /// <summary>Runs one frame of the game and, unless told not to, presents it.</summary>
    public void Step(float seconds, bool draws = true)
    {
        Graphics.SkipsDrawing = !draws;
        GameLoop.Step(seconds);
        if (draws)
        {
            Present();
        }
        else
        {
            ShowPresented();
        }

        NativeHeap.EndFrame();
    }

    /// <summary>Draws the world as it stands, without running a frame or showing the result.</summary>
    public void Draw() => Graphics.DrawFrame(device);

    /// <summary>Waits until every pixel drawn so far is filled: for timing the drawing of a frame whole.</summary>
    public void Finish() => device.Finish();

    /// <summary>
    /// Hands what was drawn last over to be shown. It is shown when the next frame starts to draw, or when
    /// <see cref="ShowPresented"/> is called before then: on software GL the picture's pixels are still being filled,
    /// and meanwhile the next frame's logic runs.
    /// </summary>
    public void Present()
    {
        device.Flush();
        isPictureWaiting = true;
    }

    /// <summary>Shows the picture last presented, unless it is shown already; call it before waiting.</summary>
    public void ShowPresented()
    {
        if (isPictureWaiting)
        {
            isPictureWaiting = false;
            Raylib.SwapScreenBuffer();
        }
    }

    /// <summary>A picture of the world as it stands, without the letterbox.</summary>
    public Texture Screenshot()
    {
        Draw();
        var picture = new Texture(device.Screen.Width, device.Screen.Height);
        device.ReadScreen(picture.Pixels);
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    public void Dispose()
    {
        Graphics.Device = null;
        device.Dispose();
        Raylib.CloseWindow();
    }

    private void FitScreen() => device.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
