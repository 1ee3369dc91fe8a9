namespace Orvanta.Client.UI;

/// <summary>Tells when a widget is pressed and when it is let go.</summary>
public sealed class PressButton : Component, IPressHandler
{
    [Authored("press")] public Signal<bool> Pressed { get; } = new();

    public void OnPointerDown(PointerEvent e) => Pressed.Raise(true);

    public void OnPointerUp(PointerEvent e) => Pressed.Raise(false);
}
