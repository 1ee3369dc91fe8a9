namespace Orvanta.Engine;

/// <summary>
/// Makes a node that takes taps rise and brighten under the pointer, and sink and darken when pressed.
/// </summary>
public sealed class PressFeel : Component, IHoverHandler, IPressHandler
{
    private const float Travel = 3;
    private const float Shine = 0.14f;

    private bool isOver;
    private bool isDown;

    internal float Lift => Level * Travel;

    internal float Brightness => 1 + (Level * Shine);

    private int Level => !isOver || IsBackdrop || Get<ITapHandler>() is { IsInteractable: false } ? 0 : isDown ? -1 : 1;

    /// <summary>A "tap anywhere" layer is always under the pointer, and should not move what it holds.</summary>
    private bool IsBackdrop => Node is RectNode node && Vector2.GreaterThanAll(node.Size, Canvases.Size / 2);

    void IHoverHandler.OnHover(bool over) => isOver = over;

    void IPressHandler.OnPointerDown(PointerEvent e) => isDown = true;

    void IPressHandler.OnPointerUp(PointerEvent e) => isDown = false;

    protected override void OnDeactivated() => isOver = isDown = false;
}
