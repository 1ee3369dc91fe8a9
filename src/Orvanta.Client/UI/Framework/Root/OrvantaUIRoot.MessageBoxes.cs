namespace Orvanta.Client.UI;

public sealed partial class OrvantaUIRoot
{
    private const int GoToMallMessage = 13100;

    [Authored] public NetworkMsgBox uiNetworkMsgBox { get; private set; } = null!;

    /// <summary>Returns at once; the box shows a few frames later, over any that are there already.</summary>
    public void ShowMsgBox(
        bool showCancel, string? text, Action? onConfirm = null, Action? onCancel = null, Action? onLoaded = null) =>
        UICanvasBase.LoadDetached<MsgBox>(MsgBox.ASSET_NAME, box =>
        {
            box.updateInfo(showCancel, text, onConfirm, onCancel);
            box.Open();
            onLoaded?.Invoke();
        });

    /// <summary>A question that is always answered: yes, or no by its cancel button or the back key.</summary>
    public void ShowQuestion(string text, string acceptLabel, Action<bool> onAnswer) =>
        UICanvasBase.LoadDetached<MsgBox>(MsgBox.ASSET_NAME, box =>
        {
            box.updateInfo(true, text, () => onAnswer(true), () => onAnswer(false));
            box.SetConfirmText(acceptLabel);
            box.Open();
        });

    public void ShowMsgBox(
        bool showCancel, int messageId, Action? onConfirm = null, Action? onCancel = null, Action? onLoaded = null) =>
        ShowMsgBox(showCancel, OrvantaTable.Message.Get(messageId)?.message, onConfirm, onCancel, onLoaded);

    public void ShowMsgBox(
        bool showCancel, Action? onConfirm, Action? onCancel, int messageId, params object?[] args) =>
        ShowMsgBox(showCancel, OrvantaTable.Message.GetString(messageId, args), onConfirm, onCancel);

    /// <summary>Opens a web address in the system's browser.</summary>
    public void OpenAddress(string address) => App.OpenUrl(address);

    /// <summary>Asks a player who is short of gems whether to go to the mall.</summary>
    public void ShowMallMsgBox(MallUI.TabType tab, Action? onConfirm = null, Action? onCancel = null)
    {
        void GoToMall()
        {
            onConfirm?.Invoke();
            MallUI.OpenWithTab(tab);
        }

        Log.Info("ShowMallMsgBox");
        SetEventSystem(false);
        ShowMsgBox(true, GoToMallMessage, GoToMall, onCancel, () => SetEventSystem(true));
    }

    /// <summary>Works before anything has been downloaded. A button shows only if it has a callback.</summary>
    public void ShowNetworkMsgBox(
        string? text, Action? onResend, Action? onRestart, string resendLabel = "", string restartLabel = "") =>
        uiNetworkMsgBox.Setup(text, onResend, onRestart, resendLabel, restartLabel);

    public void ShowNetworkMsgBox(int messageId, EReturnCode returnCode, Action? onResend, Action? onRestart)
    {
        string? text = TableManager.instance.GetTable<Entity_Message>(Entity_Message.ASSET_NAME)
            .GetString(messageId, returnCode);
        ShowNetworkMsgBox(text ?? $"Network Error\n(return {returnCode})", onResend, onRestart);
    }
}
