using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>
/// Notices a click that began and ended between two polls, as a touchpad's tap does. The window library keeps only
/// each button's latest state, but any button event also overwrites its current gesture. So a gesture that no mouse
/// can make is planted there: if it has gone and no button has changed, there was such a click.
/// </summary>
internal sealed class QuickClickDetector
{
    private const Gesture Planted = Gesture.PinchOut;
    private const uint SetGestureEvent = 17;

    public QuickClickDetector() => Plant();

    /// <summary>Call once after each poll.</summary>
    public bool Check()
    {
        bool clicked = Raylib.GetGestureDetected() != Planted;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            clicked &= !Raylib.IsMouseButtonDown(button) && !Raylib.IsMouseButtonReleased(button);
        }

        Plant();
        return clicked;
    }

    private static unsafe void Plant()
    {
        var planting = new AutomationEvent { Type = SetGestureEvent };
        planting.Params[0] = (int)Planted;
        Raylib.PlayAutomationEvent(planting);
    }
}
