namespace Orvanta.Client.UI;

/// <summary>
/// The hall of chivalry's top-right corner: the invitations and help buttons, or the purse while the fashion panel,
/// which sells, is on show.
/// </summary>
public sealed class ChivalryCorner : Component
{
    private const float MailHintSeconds = 0.5f;
    private const int FirstGuide = 1;

    [Authored] private Group normalPanel = null!;
    [Authored] private Group coinPanel = null!;
    [Authored] private Button btnInvite = null!;
    [Authored] private Image mailHintImage = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private Label diamondText = null!;
    [Authored] private Label topazText = null!;

    /// <summary>Whether the help page opens by itself on a first visit: once the player has been through its guide.</summary>
    internal static bool IsGuideFinished => PlayerData.instance.HasFollowedGuide(FirstGuide);

    public void ShowPurse(bool purse)
    {
        normalPanel.Node.Active = !purse;
        coinPanel.Node.Active = purse;
    }

    public void SetupCoinPanel()
    {
        var player = PlayerData.instance;
        diamondText.Text = Figures.Count(player.DiamondAll);
        topazText.Text = Figures.Count(player.Topaz);
    }

    /// <summary>The invitations button answers only while an invitation waits, and then its mark beats.</summary>
    public void SetupMailHint()
    {
        bool pending = PlayerData.instance.InvitationData.Count > 0;
        btnInvite.Interactable = pending;
        Tweens.Kill(mailHintImage, complete: true);
        mailHintImage.Node.Active = pending;
        if (pending)
        {
            mailHintImage.TweenAlpha(0, MailHintSeconds)
                .WithLoops(Tween.Endless, LoopType.Yoyo)
                .WithEase(Ease.InOutQuart);
        }
    }

    /// <summary>A panel shown first after the first guide opens its help, once the camera has settled.</summary>
    public void CheckHint(HintId id)
    {
        HintBtn.Id = id;
        if (IsGuideFinished)
        {
            HintBtn.CheckFirstTimeWhenStill();
        }
    }
}
