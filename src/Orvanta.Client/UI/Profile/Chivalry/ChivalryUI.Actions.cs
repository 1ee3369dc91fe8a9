using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// What the player does with a friend: gifts and their cool-down, removing a friend, invitations and the tip.
public sealed partial class ChivalryUI
{
    private const float MailHintSeconds = 0.5f;

    private static int GiftLevelLimit => OrvantaTable.Parameter.GetGivePresentLevelLimit();

    private static bool HasValidGift(FriendData friend) =>
        friend.PresentList.Exists(present => present.deadline > OrvantaTime.Now);

    /// <summary>Starts the friend's cool-down anew, as after a gift, which has changed the friendship too.</summary>
    public void StartCountdownGiftTimePort(FriendData _data)
    {
        ShowFriendshipLevel(_data);
        taskCountdownGiftTime?.Stop();
        taskCountdownGiftTime = Tasks.Run(StartCountdownGiftTime(_data.present_time));
    }

    /// <summary>Counts down, once a second, until a gift may be given to the friend again.</summary>
    public Routine StartCountdownGiftTime(int lastGiftTime)
    {
        btnFriendGift.Interactable = false;
        btnFriendGift.Target?.Grey = true;
        textGiftTime.Node.Active = true;
        while (GiftWaits(lastGiftTime, OrvantaTime.Now))
        {
            int remain = GiftCooldown.Remaining(lastGiftTime, OrvantaTime.Now, GiftCooldownHours);
            textGiftTime.Text = GiftCooldown.Format(remain);
            yield return Wait.Seconds(1);
        }

        btnFriendGift.Target?.Grey = false;
        btnFriendGift.Interactable = true;
        textGiftTime.Node.Active = false;
    }

    /// <summary>
    /// Whether the gift button still sleeps: it opens the single gift, so it wakes when that screen's send may be used.
    /// </summary>
    internal static bool GiftWaits(int lastGiftTime, int now) => !Gifts.CooldownIsOver(lastGiftTime, now);

    public void OnClickBtnGift()
    {
        if (IsAvatarBusy())
        {
            return;
        }

        if (PlayerData.instance.Level < GiftLevelLimit)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(ChivalryText.GiftLevel, GiftLevelLimit));
            return;
        }

        Tasks.Run(RefreshHelmetStuff(true));
        Tasks.Run(OpenSendGift(), owner: this);
    }

    /// <summary>The give-a-gift screen for the friend on show, loaded the first time.</summary>
    private Routine OpenSendGift()
    {
        if (sendGiftUI is null)
        {
            yield return Wait.For(Load<SendGiftUI>(SendGiftUI.ASSET_NAME, loaded => sendGiftUI = loaded));
        }

        if (sendGiftUI is SendGiftUI screen && currentFriendData is { } friend && currentAvatar is { } avatar)
        {
            screen.Open(this, friend, avatar);
        }
    }

    public void UpdatePlayerItemGiftBtnState()
    {
        var player = PlayerData.instance;
        textBtnGift.Text = ChivalryText.Get(ChivalryText.ClaimGifts);
        if (player.FriendData.Exists(HasValidGift))
        {
            btnGift.Click.SetListener(OnClickBtnReceiveAllGift);
            btnGift.Interactable = true;
            btnGift.Target?.Sprite = btnGift.PressedSprite ?? btnGiftNormalSprite;
            return;
        }

        if (player.Level < GiftLevelLimit)
        {
            btnGift.Interactable = false;
            return;
        }

        btnGift.Click.SetListener(OnClickBtnOneKeySendGift);
        btnGift.Interactable = true;
        btnGift.Target?.Sprite = btnGiftNormalSprite;
        textBtnGift.Text = ChivalryText.Get(ChivalryText.SendGifts);
    }

    public void OnClickBtnReceiveAllGift()
    {
        if (IsAvatarBusy())
        {
            return;
        }

        if (PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.BagFull);
            return;
        }

        btnGift.Interactable = false;
        OrvantaMessageMgr.RequestClaimAllGift(new UClaimAllGift(), reply =>
        {
            if (reply.PresentDetailList is { } details)
            {
                ShowClaimedGifts(details);
            }

            listCurrentItemUI.ForEach(item => item.UpdateTag());
            UpdatePlayerItemGiftBtnState();
        });
    }

    /// <summary>Opens the panel that gives one piece of an item to each of several friends; it stays loaded.</summary>
    public void OnClickBtnOneKeySendGift()
    {
        if (IsAvatarBusy())
        {
            return;
        }

        if (giftSender.IsAlive())
        {
            giftSender!.Open(this);
            return;
        }

        Tasks.Run(LoadOnce<UIGiftSenderPanel>(UIGiftSenderPanel.AssetName, panel =>
        {
            giftSender = panel;
            OrvantaSceneBase.KillUiAfterLeave(panel);
            panel.Open(this);
        }));
    }

    public void OnClickBtnUnfriend()
    {
        OrvantaUIRoot.instance.ShowMsgBox(
            true, ChivalryText.Get(ChivalryText.ConfirmUnfriend), () => Tasks.Run(ProcessUnfriendStuff()));
        Tasks.Run(RefreshHelmetStuff(true));
    }

    /// <summary>Removes the friend on show, unless the friend fights in the player's arena team.</summary>
    public Routine ProcessUnfriendStuff()
    {
        if (currentFriendData is not { } friend)
        {
            yield break;
        }

        bool? isPVPMember = null;
        GetPVPDataFromServer(
            () => isPVPMember = PlayerData.instance.PVPData?.MemberList.Contains(friend.user_id) ?? false,
            () => isPVPMember = null);
        while (isPVPMember is null && pvpFetching)
        {
            yield return Wait.Frame;
        }

        if (isPVPMember is not false)
        {
            if (isPVPMember is true)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(ChivalryText.InArenaTeam));
            }

            yield break;
        }

        OrvantaMessageMgr.RequestUnFriend(new UUnfriend { UID = friend.user_id }, reply => OnUnfriended(friend, reply));
    }

    /// <summary>Fetches the arena team unless what is known is fresh; a failure says so and runs nothing.</summary>
    public void GetPVPDataFromServer(Action _callback) => GetPVPDataFromServer(_callback, null);

    public void OnClickBtnFriendship(bool enable)
    {
        friendshipPopup.Active = enable && currentFriendData is not null;
        if (enable && currentFriendData is { } friend)
        {
            friendship.Set(friend);
            Tasks.Run(RefreshHelmetStuff(true));
        }
    }

    public void OnClickBtnInvitation()
    {
        if (!invitationUI.IsAlive())
        {
            Tasks.Run(LoadOnce<InvitationUI>(InvitationUI.ASSET_NAME, screen =>
            {
                invitationUI = screen;
                screen.Open();
            }));
        }
    }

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

    public void OnClickTipConfirm()
    {
        if (currentFriendData is not { status: not FriendStatus.TWO_WAY_FRIEND } friend)
        {
            layoutTip.Active = false;
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestInviteFriend(new USendInvitation { UID = friend.user_id }, _ =>
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(ChivalryText.InvitationSent, friend.name));
            OrvantaUIRoot.instance.SetConnectingUI(false);
            layoutTip.Active = false;
        });
    }

    public void OnClickTipCancel() => layoutTip.Active = false;

    private static int GiftCooldownHours => (int)OrvantaTable.Parameter.GetValue("SEND_GIFT_CD_TIME");

    private bool pvpFetching;
    private bool loadingPopUp;
    private UIGiftSenderPanel? giftSender;

    /// <summary>Loads a pop-up of the hall once, however often its button is tapped while it loads.</summary>
    private Routine LoadOnce<T>(string assetName, Action<T> open)
        where T : UICanvasBase
    {
        if (loadingPopUp)
        {
            yield break;
        }

        loadingPopUp = true;
        yield return Wait.For(UICanvasBase.Load(assetName, open));
        loadingPopUp = false;
    }

    private void OnUpdateInvitation(object[] args)
    {
        StartSetupScrollViewPort(PlayerIndex);
        SetupMailHint();
        SetupFriendCountText();
    }

    /// <summary>The friend's gift button: grey below the gift level, else counting down any cool-down.</summary>
    private void ApplyFriendGiftRule(FriendData data)
    {
        if (PlayerData.instance.Level < GiftLevelLimit)
        {
            textGiftTime.Node.Active = false;
            btnFriendGift.Target?.Grey = true;
            btnFriendGift.Interactable = true;
            return;
        }

        btnFriendGift.Target?.Grey = false;
        StartCountdownGiftTimePort(data);
    }

    private void GetPVPDataFromServer(Action _callback, Action? onFailure)
    {
        var player = PlayerData.instance;
        if (player.PVPData is { ReadyToUpdate: false })
        {
            _callback();
            return;
        }

        pvpFetching = true;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetPvpData(new UGetPvpData { QueryTeam = player.TeamId }, reply =>
        {
            pvpFetching = false;
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (!reply.Succeeded)
            {
                OrvantaUIRoot.instance.ShowMsgBox(
                    false, ChivalryText.Get(ChivalryText.TeamCheckFailed, (int)reply.ReturnCode));
                onFailure?.Invoke();
                return;
            }

            player.PVPData = new PVPData(reply);
            player.PVPLeaderboards[player.TeamId] = new PVPLeaderboardData(reply);
            _callback();
        });
    }

    private void OnUnfriended(FriendData friend, DUnfriend reply)
    {
        if (reply.ReturnCode == EReturnCode.PRESENT_CDTIME_ERROR)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(ChivalryText.GiftTooSoon));
            return;
        }

        // The team may have changed since it was fetched; the server's word is the last.
        if (reply.ReturnCode == EReturnCode.PVP_MEMBER_ERROR)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(ChivalryText.InArenaTeam));
            return;
        }

        if (!reply.Succeeded)
        {
            return;
        }

        var player = PlayerData.instance;
        foreach (var item in player.ListItemData.Where(item => item.info?.user_id == friend.user_id))
        {
            item.info!.user_id = "";
        }

        MessageManager.instance.RemoveMessageList(friend.user_id);
        player.FriendData.Remove(friend);
        friendshipPopup.Active = false;
        OrvantaUIRoot.instance.ShowRewardTipUI(ChivalryText.Get(ChivalryText.Unfriended, RichText.Escape(friend.name)));
        int index = listCurrentItemUI.FindIndex(item => item.friendData == friend);
        currentFriendData = null;
        ToggleSideLayout(SideLayout.CharacterInfo, true);
        SetupFriendCountText();
        ToggleLayoutDescription(null);
        StartSetupScrollViewPort(index - 1);
    }
}
