namespace Orvanta.Engine;

/// <summary>
/// Pointer and keyboard. The host (or a test) feeds events at any time; they take effect in order at the start of the
/// next frame. Screen points run from (0, 0) at the bottom left to (1920, 1080), whatever the window's size.
/// </summary>
public static class Input
{
    private static readonly Queue<Event> Pending = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Released = [];

    private enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
    }

    /// <summary>
    /// The switch for all taps, drags, hovering and typing. What this class reports, the back key included, is not
    /// affected.
    /// </summary>
    public static bool UIEnabled { get; set; } = true;

    public static Vector2 PointerPosition { get; private set; } = -Vector2.One;

    public static bool PointerHeld { get; private set; }

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>Whether the button came up in this frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>Wheel steps in this frame; away from the player is positive y.</summary>
    public static Vector2 Wheel { get; private set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>Whether the key came up in this frame. Keys that a text field took are not reported.</summary>
    public static bool WasReleased(Key key) => Released.Contains(key);

    public static void MovePointer(Vector2 screenPoint) => Pending.Enqueue(new Event(Kind.Move, screenPoint));

    public static void SetButton(bool down) => Pending.Enqueue(new Event(Kind.Button, Down: down));

    public static void Scroll(Vector2 steps) => Pending.Enqueue(new Event(Kind.Wheel, steps));

    /// <summary>Reports a key going down, repeating (down again) or coming up.</summary>
    public static void SetKey(Key key, bool down) => Pending.Enqueue(new Event(Kind.Key, Key: key, Down: down));

    public static void Type(string text) => Pending.Enqueue(new Event(Kind.Text, Text: text));

    internal static void BeginFrame()
    {
        (PointerPressed, PointerReleased, Wheel) = (false, false, Vector2.Zero);
        Released.Clear();
        while (Pending.TryDequeue(out var next))
        {
            try
            {
                Apply(next);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        PointerRouter.Refresh();
    }

    internal static void Reset()
    {
        Pending.Clear();
        Held.Clear();
        (UIEnabled, PointerHeld, PointerPosition) = (true, false, -Vector2.One);
        BeginFrame();
        PointerRouter.EndGesture();
    }

    private static void Apply(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move when input.Vector != PointerPosition:
                var delta = input.Vector - PointerPosition;
                PointerPosition = input.Vector;
                PointerRouter.Move(delta);
                break;
            case Kind.Button when input.Down && !PointerHeld:
                PointerHeld = PointerPressed = true;
                PointerRouter.Press();
                break;
            case Kind.Button when !input.Down && PointerHeld:
                (PointerHeld, PointerReleased) = (false, true);
                PointerRouter.Release();
                break;
            case Kind.Wheel when input.Vector != Vector2.Zero:
                Wheel += input.Vector;
                PointerRouter.Scroll(input.Vector);
                break;
            case Kind.Key:
                ApplyKey(input.Key, input.Down);
                break;
            case Kind.Text when UIEnabled:
                InputField.Focused?.Insert(input.Text);
                break;
        }
    }

    private static void ApplyKey(Key key, bool down)
    {
        if (!down)
        {
            if (Held.Remove(key))
            {
                Released.Add(key);
            }
        }
        else if (UIEnabled && key is not (Key.Shift or Key.Control) && InputField.Focused is { } field)
        {
            field.Press(key);
        }
        else
        {
            Held.Add(key);
        }
    }

    private readonly record struct Event(
        Kind Kind, Vector2 Vector = default, Key Key = default, bool Down = false, string Text = "");
}
