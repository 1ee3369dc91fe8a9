/*
 * Compares the time of each tap with that of the tap before, and raises its signal when the gap is
 * under the interval.
 */
namespace Orvanta.Client.UI;

/// <summary>Signals a tap that closely follows another.</summary>
public sealed class OrvantaDoubleClickTrigger : Component, ITapHandler
{
    private const double Interval = 0.35;

    private double _lastClickTime;

    [Authored] public Signal OnDoubleClick { get; } = new();

    public void OnTap(PointerEvent e)
    {
        if (Time.Elapsed < _lastClickTime + Interval)
        {
            OnDoubleClick.Raise();
        }

        // Stored after a double click too, so a third quick tap signals again.
        _lastClickTime = Time.Elapsed;
    }
}
