namespace Orvanta.Engine;

/// <summary>
/// Clips the children, and any graphic added to the node after it, to its upright rectangle; taps too.
/// </summary>
public sealed class Mask : UIComponent
{
    /// <summary>Keeps the content off a rim.</summary>
    [Authored]
    public float Inset { get; set; }

    internal Rect Area => RectNode.Area.Shrunk(Inset);
}
