/*
 * Takes an info page by id through two overloads, one of which adds a sorting layer and order.
 */
namespace Orvanta.Client;

public sealed partial class FullScreenInfoUI : UICanvasBase
{
    public void Setup(int id, string sortingLayerName, int sortingOrder, Action? onClose, long nextReset)
    {
    }

    public void Setup(int id, Action? onClose, long nextReset)
    {
    }
}
