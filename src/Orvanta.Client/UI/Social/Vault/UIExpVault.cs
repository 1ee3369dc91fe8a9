using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The experience that friends have stored for the player, taken all at once.</summary>
public sealed class UIExpVault : UIBlurCanvasBase
{
    public const string ASSET_NAME = "UIExpVault";

    /// <summary>The vault is full above one less than this.</summary>
    public const int EXP_MAX = 99999;

    private const int LostAtTopMessage = 7005;

    private int _level;

    [Authored] private Node FriendListScroll = null!;
    [Authored] private FriendExpDonation FriendExpModel = null!;
    [Authored] private Node LineModel = null!;
    [Authored] private Label ExpSum = null!;
    [Authored] private Node ExpMax = null!;
    [Authored] private OrvantaButton GetButton = null!;
    [Authored] private Node EmptyHint = null!;

    public override void Open()
    {
        base.Open();
        var vault = PlayerData.instance.ExpTank;
        if (vault.Count > 0)
        {
            BuildRows(vault);
        }

        EmptyHint.Active = vault.Count == 0;
        var total = PlayerData.instance.ExpTankSum;
        ExpSum.Text = Figures.Plain(total);
        ExpMax.Active = PlayerData.instance.IsExpTankFull;
        GetButton.Interactable = total > 0;
    }

    /// <summary>Each opening loads the vault afresh, with the level of that moment.</summary>
    public override void Close() => Unload();

    public override void OnClickReturn() => Close();

    public override void OnBackKey() => Close();

    /// <summary>At the highest level the experience would be lost, so the player is asked first.</summary>
    public void OnClickGetBtn()
    {
        if (PlayerData.instance.Level < PlayerData.instance.MaxLevel)
        {
            Take();
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(true, LostAtTopMessage, Take);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _level = PlayerData.instance.Level;
        FriendExpModel.Node.Active = LineModel.Active = false;
    }

    private void BuildRows(List<StoreExp> vault)
    {
        foreach (var (donation, index) in vault.Select((donation, index) => (donation, index)))
        {
            if (index > 0)
            {
                LineModel.Instantiate(FriendListScroll).Active = true;
            }

            var row = FriendExpModel.Node.Instantiate(FriendListScroll);
            row.Require<FriendExpDonation>().Set(donation);
            row.Active = true;
        }
    }

    private void Take()
    {
        // The level gained is told even when the vault has been closed before the reply, or before the banner came:
        // the banner's load holds nothing of the screen.
        int before = _level;
        OrvantaMessageMgr.RequestReceiveExp(new UReceiveExp(), reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            if (this.IsAlive())
            {
                ShowEmptied();
            }

            if (reply.Level > before)
            {
                LoadDetached<UIBanner>(UIBanner.ASSET_NAME, banner => LevelUpBanner.Show(banner, AskForRating));
            }
        });
    }

    private void ShowEmptied()
    {
        FriendListScroll.DestroyChildren();
        GetButton.Interactable = false;
        ExpSum.Text = "0";
        EmptyHint.Active = true;
        ExpMax.Active = false;
    }

    private static void AskForRating()
    {
        if (PlayerData.instance.Level == LevelUpBanner.RatingLevel)
        {
            Rate.ShowRate(null);
        }
    }
}
