/*
 * Handles the account side of the settings: player id, diamonds and spending, binding to outside
 * sign-in services, and deletion of the account. The three sign-in buttons share OfferBinding,
 * which asks first, then binds and refreshes the buttons. Deletion goes through the Confirm
 * layout, where a checkbox enables the button, and then through a server request; ForgetAccount
 * clears the device only if that succeeds.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class SettingsUI
{
    private const int BindingFailedMessage = 604;
    private const int BindFacebookMessage = 1221;
    private const int BindGoogleMessage = 1222;
    private const int BindTwitterMessage = 2092;
    /// <summary>
    /// Shared by the two ages with a monthly limit; the limit itself is passed in as an argument.
    /// </summary>
    private const int LimitedSpendingMessage = 7558;

    /// <summary>For each age: the message that names it, that of its spending line, and its monthly limit.</summary>
    private static readonly Dictionary<AgeType, (int Name, int Spending, int Limit)> Brackets = new()
    {
        [AgeType.None] = (7560, 7560, 0),
        [AgeType.Kid] = (7547, LimitedSpendingMessage, 5000),
        [AgeType.Teenager] = (7549, LimitedSpendingMessage, 20000),
        [AgeType.Adult] = (7551, 7561, 0),
    };

    [Authored] private Label textPlayerId = null!;
    [Authored] private Label textDiamond = null!;
    [Authored] private Label textDiamondFree = null!;
    [Authored] private Label textAgeType = null!;
    [Authored] private Label textCostSum = null!;
    [Authored] private Button fbSignInBtn = null!;
    [Authored] private Button googleSignInBtn = null!;
    [Authored] private Button twitterSignInBtn = null!;
    [Authored] private Button confirmBtn = null!;
    [Authored] private Toggle checkToggle = null!;

    private static OrvantaLoginManager Login => OrvantaLoginManager.instance;

    private static OrvantaUIRoot Root => OrvantaUIRoot.instance;

    /// <summary>Leaves the device as on a first start.</summary>
    private static void ForgetAccount()
    {
        // The local state is cleared before the return to the title, so the title starts without
        // the old account's caches and preferences.
        Login.SignOutOfServices();
        Login.ClearAllCache();
        Player.CoinDataSet = false;
        Player.PVPData = null;
        Prefs.DeleteAll();
        OrvantaMessageMgr.ReturnToTitle();
    }

    private void ShowAccount()
    {
        textPlayerId.Text = Player.Uiid;
        textDiamond.Text = Figures.Plain(Player.Diamond);
        textDiamondFree.Text = Figures.Plain(Player.DiamondFree);
        // For a Kid the age label takes message 7547, and the spending line takes 7558 with the
        // sum spent and 5000. An age without a bracket leaves both labels unchanged.
        if (Brackets.TryGetValue(PlayerData_JP.instance.AgeType, out var bracket))
        {
            textAgeType.Text = OrvantaTable.Message.GetString(bracket.Name);
            textCostSum.Text = OrvantaTable.Message.GetString(
                bracket.Spending, Figures.Count(PlayerData_JP.instance.CashSum), Figures.Count(bracket.Limit));
        }
    }

    private void InitThirdPartyButtons()
    {
        var bound = Player.AccountBindData;
        // A service can be bound only if the account has no binding to it and no signed-in user of
        // it is cached on this device; either one disables its button.
        googleSignInBtn.Interactable = !bound.google && Login.GoogleSignInUserCache is null;
        fbSignInBtn.Interactable = !bound.facebook && Login.FBSignInUserCache is null;
        twitterSignInBtn.Interactable = !bound.twitter && Login.TwitterSignInUserCache is null;
    }

    private void OnClickLoginTwitter() => OfferBinding(BindTwitterMessage, Login.BindingAccountWithTwitter);

    private void OnClickLoginFacebook() => OfferBinding(BindFacebookMessage, Login.BindingAccountWithFB);

    private void OnClickLoginGoogle() => OfferBinding(BindGoogleMessage, Login.BindingAccountWithGoogle);

    /// <summary>
    /// Nothing is sent until the player confirms. The connecting screen then covers the wait and is
    /// taken down whether binding succeeds or fails, so a failure leaves the buttons ready for
    /// another try.
    /// </summary>
    private void OfferBinding(int question, Action<Action<bool, DBind?>> bind) =>
        Root.ShowMsgBox(showCancel: true, question, onConfirm: () =>
        {
            Root.SetConnectingUI(true);
            bind((succeeded, _) =>
            {
                Root.SetConnectingUI(false);
                if (succeeded)
                {
                    // Reads the binding state anew, so that the service just bound can no longer
                    // be pressed.
                    InitThirdPartyButtons();
                }
                else
                {
                    Root.ShowMsgBox(showCancel: false, BindingFailedMessage);
                }
            });
        });

    private void OnClickCopyPlayerId()
    {
        Log.Info("OnClickCopyPlayerId");
        App.Clipboard = Player.Uiid;
    }

    private void OnClickClearAccount() => SetupLayout(LayoutState.Confirm);

    private void OnClickCancelClearAccount() => SetupLayout(LayoutState.AccountInfo);

    /// <summary>
    /// The deletion button follows the checkbox, so clearing the tick disables it again.
    /// </summary>
    private void OnCheckInfoToggle(Toggle toggle) => confirmBtn.Interactable = toggle.IsOn;

    private void OnClickConfirmClearAccount()
    {
        Root.SetConnectingUI(true);
        // The device is cleared only after the server has confirmed the deletion; if it refuses,
        // the local account data stays and the player remains on this layout.
        NetworkManager.instance.SendAndReceive<DDelete>(new UDelete(), reply =>
        {
            Root.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                ForgetAccount();
            }
        });
    }
}
