namespace Orvanta.Client.UI;

/// <summary>Keeps a guide's hole over a control of another screen, and out of sight while that control is.</summary>
public sealed class HoleAnchor : Component
{
    /// <summary>Darkens all that lies around the hole while it is open.</summary>
    [Authored] private Node spotlight = null!;

    /// <summary>The template of the screen that has the control.</summary>
    [Authored] public string Screen { get; private set; } = "";

    /// <summary>The name of the control's node.</summary>
    [Authored] public string Control { get; private set; } = "";

    protected override void OnLateFrame()
    {
        RectNode? control = FindControl();
        Node.LocalScale = control is null ? Vector3.Zero : Vector3.One;
        spotlight.Active = Node.Require<RaycastHole>().isEnabled;
        if (control is not null)
        {
            Node.Position = Canvases.ScreenToWorld(control.ScreenArea.Center);
            ((RectNode)Node).Size = control.ScreenArea.Size;
        }
    }

    private RectNode? FindControl() => UICanvasBase.LoadedUIs()
        .Find(screen => screen.uiName == Screen && screen.Node.Active)
        ?.Node.FindDeep(Control) is RectNode { ActiveInHierarchy: true } control ? control : null;
}
