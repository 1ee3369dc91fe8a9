/*
 * Collects the calls for message boxes, the loading cover and input that scenes and requests make
 * through one shared instance. SetLoadingUI is the one call that invokes its callback.
 */
namespace Orvanta.Client;

public sealed partial class OrvantaUIRoot : TSingleton<OrvantaUIRoot>
{
    /// <summary>
    /// Returns its input unchanged: (3, 2, 5) comes back as (3, 2, 5).
    /// </summary>
    public Vector3 Position3DTo2D(Vector3 position) => position;

    public void SetConnectingUI(bool isShow)
    {
    }

    public void ShowMsgBox(
        bool needCancel, string text, Action? onConfirm = null, Action? onCancel = null, Action? onLoad = null)
    {
    }

    public void ShowMsgBox(
        bool needCancel, int msgTableId, Action? onConfirm = null, Action? onCancel = null, Action? onLoad = null)
    {
    }

    public void ShowNetworkMsgBox(
        string text, Action? onResend, Action? onRestart, string resendLabel = "", string restartLabel = "")
    {
    }

    public void ShowNetworkMsgBox(int messageId, EReturnCode returnCode, Action? onResend, Action? onRestart)
    {
    }

    /// <summary>
    /// Invokes onFinished before returning, whatever the flags are, so a caller must have its state
    /// ready before the call.
    /// </summary>
    public void SetLoadingUI(bool isShow, bool playTransition = false, Action? onFinished = null) =>
        onFinished?.Invoke();

    public void SetEventSystem(bool enable)
    {
    }

    public void ShowRewardTipUI(string text, Action? onFinish = null)
    {
    }
}
