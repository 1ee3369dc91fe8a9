/*
 * Turns the session's requests into boxes, screens and scene changes. The boxes on the UI root are
 * reached through Unblocked, which takes the connecting cover down first. AskToBuy works the other
 * way round: it raises the cover, loads the store's box and then lowers it.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;
using Orvanta.Client.Services;
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow;

/// <summary>The session's one way to the game's real screens.</summary>
public sealed class GameSessionScreens : ISessionScreens
{
    /// <summary>
    /// Looks for the battle itself at each call, so there is no flag to keep in step.
    /// </summary>
    public bool IsInBattle => World.Find<BattleManager>() != null;

    public void SetConnecting(bool isShown) => OrvantaUIRoot.instance.SetConnectingUI(isShown);

    public void ShowMessage(int messageId, Action? onConfirm = null) =>
        Unblocked().ShowMsgBox(false, messageId, onConfirm);

    public void ShowMessage(string text, Action? onConfirm = null) => Unblocked().ShowMsgBox(false, text, onConfirm);

    public void ShowNetworkBox(int messageId, EReturnCode code, Action? onResend, Action onRestart) =>
        Unblocked().ShowNetworkMsgBox(messageId, code, onResend, onRestart);

    public void ShowNetworkBox(string text, Action onResend, Action onRestart) =>
        Unblocked().ShowNetworkMsgBox(text, onResend, onRestart, "", "");

    /// <summary>
    /// Borrows the network box: onConfirm takes the place of the resend action, and null that of
    /// the restart.
    /// </summary>
    public void ShowNotice(string text, string buttonLabel, Action onConfirm) =>
        Unblocked().ShowNetworkMsgBox(text, onConfirm, null, buttonLabel);

    public void Ask(string text, string acceptLabel, Action<bool> onAnswer) =>
        Unblocked().ShowQuestion(text, acceptLabel, onAnswer);

    public void AskToBuy(StoreProduct product, Action<bool> onAnswer) => Tasks.Run(AskOverTheScreen(product, onAnswer));

    public void ShowVipUpgrade() =>
        UICanvasBase.LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, screen => screen.Open(onComplete: null));

    public void LoadTitle()
    {
        // The screens go before the resources are initialised again, so that none is left standing
        // on them. The bootup scene is then loaded as a built-in one, under its bare name and
        // without a scene bundle.
        UICanvasBase.UnloadAllUI();
        ResourceManager.instance.ReInitialize();
        OrvantaSceneManager.instance.LoadScene(SceneName.bootup, null);
    }

    /// <summary>
    /// The store's box, with taps stopped while it loads: the order's reply comes before the box, and the product's
    /// button under it would take a second tap meanwhile and send a second order.
    /// </summary>
    private static Routine AskOverTheScreen(StoreProduct product, Action<bool> onAnswer)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        yield return Wait.For(UICanvasBase.Load<StorePurchaseUI>(
            StorePurchaseUI.ASSET_NAME, box => box.Setup(product, onAnswer)));
        // Called only to lower the cover. It stands after the wait and not in the load callback,
        // so the cover does not depend on that callback being run.
        Unblocked();
    }

    private static OrvantaUIRoot Unblocked()
    {
        OrvantaUIRoot.instance.SetConnectingUI(false);
        return OrvantaUIRoot.instance;
    }
}
