/*
 * Compares the window library's mouse and keyboard state with what was sent before, and passes the
 * differences on to Input. Feed handles the pointer first, then the keys. What lastMouse and held
 * keep from one call to the next tells a change from a state that merely lasts.
 */
using Orvanta.Desktop.Rendering;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>Turns the window's mouse and keyboard into the engine's input events.</summary>
internal sealed class InputFeed
{
    /// <summary>
    /// FeedKeys ignores a key that is missing here, though any character it types still arrives
    /// through Input.Type.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
        [KeyboardKey.RightSuper] = Key.Control,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.C] = Key.C,
        [KeyboardKey.V] = Key.V,
        [KeyboardKey.X] = Key.X,
        [KeyboardKey.Space] = Key.Space,
    };

    /// <summary>
    /// Keys sent as down and not yet as up. Only keys found in Keys get in, so FeedKeys can look
    /// them up there unchecked.
    /// </summary>
    private readonly HashSet<KeyboardKey> held = [];
    private readonly QuickClickDetector quickClicks = new();
    private Vector2 lastMouse = Raylib.GetMousePosition();

    /// <summary>
    /// Call after each poll. Only changes are sent, so a journey can steer the pointer in a window too.
    /// </summary>
    public void Feed(DrawArea screen)
    {
        FeedPointer(screen);
        FeedKeys();
    }

    private void FeedPointer(DrawArea screen)
    {
        var mouse = Raylib.GetMousePosition();
        bool clicked = quickClicks.Check();
        // A press sends the position even if the mouse is still, so that it lands under the mouse
        // when something else has moved the pointer since.
        if (mouse != lastMouse || clicked || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            lastMouse = mouse;
            // Scales window units to rendered pixels: with a window 1280 wide rendered at 2560, x
            // = 640 becomes 1280.
            var pixel = mouse * Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
            // The mouse counts y from the top and the engine from the bottom: at a render height
            // of 720, y = 200 becomes 520, less the area's own offset.
            var inScreen = new Vector2(pixel.X - screen.X, Raylib.GetRenderHeight() - pixel.Y - screen.Y);
            Input.MovePointer(inScreen / new Vector2(screen.Width, screen.Height) * Graphics.ScreenSize);
        }

        // A quick click passes both this test and the next, so its press and release go out in one
        // call, in that order.
        if (clicked || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Input.SetButton(true);
        }

        if (clicked || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Input.SetButton(false);
        }

        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
        {
            Input.Scroll(wheel);
        }
    }

    private void FeedKeys()
    {
        // The queue also holds keys that were let go again before the poll.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (Keys.TryGetValue(pressed, out var key))
            {
                held.Add(pressed);
                Input.SetKey(key, true);
            }
        }

        while (Raylib.GetCharPressed() is var letter and not 0)
        {
            Input.Type(char.ConvertFromUtf32(letter));
        }

        // A key tapped between two polls was added above but is no longer down, so its release
        // follows in the same call. A key still down is sent again only when it repeats.
        foreach (var key in held)
        {
            bool isDown = Raylib.IsKeyDown(key);
            if (!isDown || Raylib.IsKeyPressedRepeat(key))
            {
                Input.SetKey(Keys[key], isDown);
            }
        }

        held.RemoveWhere(static key => !Raylib.IsKeyDown(key));
    }
}
