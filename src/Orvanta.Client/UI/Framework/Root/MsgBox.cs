namespace Orvanta.Client.UI;

/// <summary>A question or a notice over a blurred picture of the game. Each call loads a box of its own.</summary>
public sealed class MsgBox : UICanvasBase
{
    public const string ASSET_NAME = "MsgBox";

    private const int CancelMessage = 275;
    private const int ConfirmMessage = 297;

    [Authored] private Node layoutMsgBox = null!;
    [Authored] private Button confirmButton = null!;
    [Authored] private Button cancelButton = null!;
    [Authored] private Label contentText = null!;

    /// <summary>A notice whose one button carries the game on, so that only that button may close it.</summary>
    public bool MustBeAnswered { get; private set; }

    /// <summary>Also resets the buttons' labels, so call <see cref="SetButtonText"/> after it.</summary>
    public void updateInfo(bool showCancel, string? text, Action? onConfirm, Action? onCancel)
    {
        MustBeAnswered = !showCancel && onConfirm is not null;
        contentText.Text = text ?? "";
        SetButtonText(OrvantaTable.Message.GetString(ConfirmMessage), OrvantaTable.Message.GetString(CancelMessage));
        confirmButton.Click.AddListener(() => onConfirm?.Invoke());
        cancelButton.Click.AddListener(() => onCancel?.Invoke());
        cancelButton.Node.Active = showCancel;
    }

    public void SetButtonText(string? confirm, string? cancel)
    {
        confirmButton.Node.GetInChildren<Label>(includeInactive: true)!.Text = confirm ?? "";
        cancelButton.Node.GetInChildren<Label>(includeInactive: true)!.Text = cancel ?? "";
    }

    /// <summary>Names the button that agrees; the other keeps its own word for declining.</summary>
    public void SetConfirmText(string text) => confirmButton.Node.GetInChildren<Label>(includeInactive: true)!.Text = text;

    public void OnClickConfirm() => Dismiss();

    public void OnClickCancel() => Dismiss();

    /// <summary>
    /// The back key declines a question as its cancel button would, so that whoever asked hears the answer. A notice
    /// whose one button carries the game on is acknowledged by it, as a tap on that button would, so that what follows
    /// (the VIP rise after a purchase, say) is never skipped. A plain notice closes as any screen does.
    /// </summary>
    public override void OnBackKey()
    {
        Button? answer = cancelButton.Node.Active ? cancelButton : MustBeAnswered ? confirmButton : null;
        if (answer is null)
        {
            base.OnBackKey();
        }
        else if (uiCanvasGroup.Interactable)
        {
            answer.Click.Raise();
        }
    }

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        yield break;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
        imageBg.Enabled = false;
        layoutMsgBox.Active = false;
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
    }

    private void OnUpdateBlurUITexture(object[] args)
    {
        if (TakeBackdrop(args))
        {
            layoutMsgBox.Active = true;
            uiCanvasGroup.TweenAlpha(1, UIBlurCanvasBase.FADE_TIME).InRealTime();
        }
    }

    private void Dismiss()
    {
        // The box lives to the end of the frame at least, and must not be answered twice.
        uiCanvasGroup.Interactable = false;
        Tasks.Run(StartCloseAndUnload());
    }
}
