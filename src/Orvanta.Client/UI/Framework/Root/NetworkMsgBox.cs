/*
 * Shows a single reusable box with up to two buttons, each running a stored callback. Setup fills
 * in the texts and callbacks and starts the fade-in, and the two click handlers close the box
 * before they call back.
 */
namespace Orvanta.Client.UI;

/// <summary>The one box for failed requests and start-up errors. Part of the root; the latest call wins.</summary>
public sealed class NetworkMsgBox : UICanvasBase
{
    private const int ResendMessage = 13001;
    private const int RestartMessage = 13002;

    [Authored] private Node restartBtn = null!;
    [Authored] private Label textRestartBtn = null!;
    [Authored] private Node resendBtn = null!;
    [Authored] private Label textResendBtn = null!;
    [Authored] private Label textContent = null!;

    private Action? onResend;
    private Action? onRestart;

    public void Setup(string? text, Action? resend, Action? restart, string resendLabel = "", string restartLabel = "")
    {
        textContent.Text = text ?? "";
        (resendBtn.Active, restartBtn.Active) = (resend is not null, restart is not null);
        (onResend, onRestart) = (resend ?? onResend, restart ?? onRestart);
        SetLabel(textResendBtn, resendLabel, ResendMessage, "BTN_RESEND");
        SetLabel(textRestartBtn, restartLabel, RestartMessage, "BTN_RESTART");
        Tasks.Run(StartOpen());
    }

    public override Routine StartOpen()
    {
        Open();
        uiCanvasGroup.FadeTo(1, UIBlurCanvasBase.FADE_TIME).From(0).InRealTime();
        yield break;
    }

    /// <summary>
    /// Deliberately empty, so the safe area does not change this box's rectangle.
    /// </summary>
    public override void ApplySafeArea(RectNode rect)
    {
    }

    public void OnClickConfirm()
    {
        // Closing comes first because the callback may fail again and call Setup, and a later
        // Close would shut the box it had just reopened.
        Close();
        onResend?.Invoke();
    }

    public void OnClickCancel()
    {
        Close();
        onRestart?.Invoke();
    }

    /// <summary>
    /// Tries the given label, then the message table, then the built-in string. Only a null from
    /// the table leads to the built-in string; if the result is empty, the label keeps its present
    /// text.
    /// </summary>
    private static void SetLabel(Label label, string given, int messageId, string builtInKey)
    {
        string? text = string.IsNullOrEmpty(given)
            ? TableManager.instance.GetTable<Entity_Message>(Entity_Message.ASSET_NAME).GetString(messageId)
                ?? OrvantaLocalString.Get(builtInKey)
            : given;
        label.Text = string.IsNullOrEmpty(text) ? label.Text : text;
    }
}
