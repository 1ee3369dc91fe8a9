namespace Orvanta.Client.UI;

// The gift buttons under the side buttons: the player's, which claims what friends sent or gives to several friends,
// and a friend's, which rests while the last gift's wait runs.
public sealed partial class ChivalryDescription
{
    [Authored] private OrvantaTweenButton btnGift = null!;
    [Authored] private Label textBtnGift = null!;
    [Authored] private OrvantaTweenButton btnFriendGift = null!;
    [Authored] private Label textGiftTime = null!;

    private Sprite? btnGiftNormalSprite;

    /// <summary>What the player's gift button does now.</summary>
    public enum PlayerGift
    {
        Claim,
        Send,
        Rest,
    }

    /// <summary>Sets the player's gift button: a claim shows pressed, a rest leaves it as it was but still.</summary>
    public void ShowPlayerGift(PlayerGift gift, Action claim, Action send)
    {
        btnGiftNormalSprite ??= btnGift.Target?.Sprite;
        textBtnGift.Text = ChivalryText.Get(gift == PlayerGift.Send ? ChivalryText.SendGifts : ChivalryText.ClaimGifts);
        btnGift.Interactable = gift != PlayerGift.Rest;
        switch (gift)
        {
            case PlayerGift.Claim:
                btnGift.Click.SetListener(claim);
                btnGift.Target?.Sprite = btnGift.PressedSprite ?? btnGiftNormalSprite;
                break;
            case PlayerGift.Send:
                btnGift.Click.SetListener(send);
                btnGift.Target?.Sprite = btnGiftNormalSprite;
                break;
        }
    }

    /// <summary>Stills the player's gift button while its request is on its way.</summary>
    public void HoldPlayerGift() => btnGift.Interactable = false;

    /// <summary>Below the level of giving the friend's button stays grey, though a tap still says why.</summary>
    public void ShowFriendGiftBelowLevel()
    {
        textGiftTime.Node.Active = false;
        btnFriendGift.Target?.Grey = true;
        btnFriendGift.Interactable = true;
    }

    /// <summary>Counts down, once a second, while the friend's gift button waits, then wakes it.</summary>
    public Routine CountDownFriendGift(Func<bool> waits, Func<int> remaining)
    {
        btnFriendGift.Interactable = false;
        btnFriendGift.Target?.Grey = true;
        textGiftTime.Node.Active = true;
        while (waits())
        {
            textGiftTime.Text = GiftCooldown.Format(remaining());
            yield return Wait.Seconds(1);
        }

        btnFriendGift.Target?.Grey = false;
        btnFriendGift.Interactable = true;
        textGiftTime.Node.Active = false;
    }
}
