/*
 * Shows one dialog line as a notice and records, in a list shared by the instances and in Prefs,
 * which lines were shown. Setup fills in the text and runs StartOpen, which asks for the blurred
 * background, fades the panel in and times the input lock. Once that lock is lifted, OnClickReturn
 * starts the close, and StartClose calls the caller's callback before the base begins its own
 * closing.
 */
namespace Orvanta.Client.UI;

/// <summary>A notice: one line of the Dialog table over the blurred screen.</summary>
public sealed class FullScreenInfoUI : UICanvasBase
{
    public const string ASSET_NAME = "FullScreenInfoUI";
    public const string KEY_SHOWED_DIALOGID = "ui_fullscreen_info_showed_dialogid";

    private const float FadeSeconds = 0.3f;
    private const float FirstAlpha = 0.1f;

    private static readonly List<ShowedDialog> listShowedDialog = [];

    [Authored] private Label text = null!;
    [Authored] private float LockInputDuration = 1;

    private Action? onClose;
    private bool IsLocking = true;

    public void Setup(int dialogId, Action? onClose, long nextResetTicks)
    {
        // The guard stands before the record is written, so a notice held back by the guide does
        // not count as shown.
        if (GetUI<GuideUI>() is not null)
        {
            Log.Warning("正在新手教學, 不顯示FullScreenInfoUI");
            Tasks.Run(StartCloseAndUnload());
            return;
        }

        // The old entry goes first, so an id is listed once with its newest reset time: showing 12
        // again replaces its entry instead of adding a second.
        listShowedDialog.RemoveAll(shown => shown.id == dialogId);
        listShowedDialog.Add(new ShowedDialog(dialogId, nextResetTicks));
        Prefs.SetString(KEY_SHOWED_DIALOGID, Json.Write(listShowedDialog));
        Prefs.Save();
        text.Text = OrvantaTable.Dialog.LineOf(dialogId);
        this.onClose = onClose;
        Tasks.Run(StartOpen());
    }

    public void Setup(int dialogId, string sortingLayerName, int sortingOrder, Action? onClose, long nextResetTicks)
    {
        Setup(dialogId, onClose, nextResetTicks);
        uiCanvas.SortingLayer = Enum.Parse<SortingLayer>(sortingLayerName);
        (uiCanvas.OverrideSorting, uiCanvas.SortingOrder) = (true, sortingOrder);
    }

    public override Routine StartOpen()
    {
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        uiCanvasGroup.Alpha = FirstAlpha;
        uiCanvasGroup.TweenAlpha(1, FadeSeconds);
        Tasks.After(LockInputDuration, () => IsLocking = false);
        return base.StartOpen();
    }

    public override Routine StartClose()
    {
        onClose?.Invoke();
        return base.StartClose();
    }

    public override void OnClickReturn()
    {
        if (!IsLocking)
        {
            // Locked again so that a second click during the close does not start another.
            IsLocking = true;
            Tasks.Run(StartCloseAndUnload());
        }
    }

    public override void ApplySafeArea(RectNode rect)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurTexture);
    }
}
