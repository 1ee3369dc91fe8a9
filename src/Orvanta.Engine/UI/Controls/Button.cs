namespace Orvanta.Engine;

/// <summary>Raises <see cref="Click"/> when it is tapped.</summary>
public class Button : Control, ITapHandler
{
    [Authored]
    public Signal Click { get; } = new();

    public virtual void OnTap(PointerEvent e)
    {
        if (IsRunning && IsInteractable)
        {
            Click.Raise();
        }
    }
}
