namespace Orvanta.Client;

public sealed partial class FullScreenInfoUI : UICanvasBase
{
    public void Setup(int id, Action? onClose, long nextReset)
    {
    }
}
