using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

/// <summary>
/// All that requests and the session need of the screens. A box hides the connecting indicator, which would otherwise
/// keep the player from answering it.
/// </summary>
public interface ISessionScreens
{
    bool IsInBattle { get; }

    void SetConnecting(bool isShown);

    void ShowMessage(int messageId, Action? onConfirm = null);

    void ShowMessage(string text, Action? onConfirm = null);

    /// <summary>The network box; it has no resend button when <paramref name="onResend"/> is null.</summary>
    void ShowNetworkBox(int messageId, EReturnCode code, Action? onResend, Action onRestart);

    void ShowNetworkBox(string text, Action onResend, Action onRestart);

    /// <summary>The network box with one button, which keeps its usual label when none is given.</summary>
    void ShowNotice(string text, string buttonLabel, Action onConfirm);

    /// <summary>A question that cannot be dismissed without an answer.</summary>
    void Ask(string text, string acceptLabel, Action<bool> onAnswer);

    /// <summary>The stand-in store's question before it sells a product, which also cannot be dismissed.</summary>
    void AskToBuy(StoreProduct product, Action<bool> onAnswer);

    void ShowVipUpgrade();

    /// <summary>Closes every screen and runs the start-up again.</summary>
    void LoadTitle();
}
