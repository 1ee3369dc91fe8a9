namespace Orvanta.Client.UI;

/// <summary>A button that opens the web form for reporting problems, and can be dragged out of the way.</summary>
public sealed class UIBugReport : Component, IDragHandler
{
    private const int AddressMessage = 100000;

    [Authored] private RectNode bugReportBtn = null!;

    private bool isDragging;

    public void OnDragStart(PointerEvent e) => isDragging = true;

    public void OnDrag(PointerEvent e) =>
        bugReportBtn.Position = Canvases.ScreenToWorld(Vector2.Clamp(e.Position, Vector2.Zero, Canvases.Size));

    public void OnDragEnd(PointerEvent e) => isDragging = false;

    private void OnClickBugReport()
    {
        if (!isDragging)
        {
            OrvantaUIRoot.instance.OpenAddress(OrvantaTable.Message.GetString(AddressMessage) ?? UrlDefine.FAQ);
        }
    }
}
