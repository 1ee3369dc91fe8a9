namespace Orvanta.Client.UI;

/// <summary>The base of the screens on which an NPC offers something. They take no taps while they fade.</summary>
public abstract class NpcOfferUI : UICanvasBase
{
    private const float FadeSeconds = 0.3f;

    private Action? onClose;

    public override void OnClickReturn()
    {
        base.OnClickReturn();
        Tasks.Run(StartCloseAndUnload());
        onClose?.Invoke();
    }

    public override Routine StartClose()
    {
        uiCanvasGroup.Interactable = false;
        uiCanvasGroup.TweenAlpha(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
    }

    protected void FadeIn(Action? onClose)
    {
        this.onClose = onClose;
        uiCanvasGroup.Interactable = false;
        Open();
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.TweenAlpha(1, FadeSeconds).OnComplete(() => uiCanvasGroup.Interactable = true);
    }
}
