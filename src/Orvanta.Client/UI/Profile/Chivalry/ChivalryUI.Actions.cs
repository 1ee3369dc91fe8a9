using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// What the player does with a friend: gifts and their cool-down, removing a friend, invitations and the tip.
public sealed partial class ChivalryUI
{
    private static int GiftLevelLimit => OrvantaTable.Parameter.GetGivePresentLevelLimit();

    private static bool HasValidGift(FriendData friend) =>
        friend.PresentList.Exists(present => present.deadline > OrvantaTime.Now);

    /// <summary>Starts the friend's cool-down anew, as after a gift, which has changed the friendship too.</summary>
    public void StartCountdownGiftTimePort(FriendData _data)
    {
        description.ShowFriendshipLevel(_data);
        taskCountdownGiftTime?.Stop();
        taskCountdownGiftTime = Tasks.Run(StartCountdownGiftTime(_data.present_time));
    }

    /// <summary>Counts down, once a second, until a gift may be given to the friend again.</summary>
    public Routine StartCountdownGiftTime(int lastGiftTime) => description.CountDownFriendGift(
        () => GiftWaits(lastGiftTime, OrvantaTime.Now),
        () => GiftCooldown.Remaining(lastGiftTime, OrvantaTime.Now, GiftCooldownHours));

    /// <summary>
    /// Whether the gift button still sleeps: it opens the single gift, so it wakes when that screen's send may be used.
    /// </summary>
    internal static bool GiftWaits(int lastGiftTime, int now) => !Gifts.CooldownIsOver(lastGiftTime, now);

    public void OnClickBtnGift()
    {
        if (knight.IsBusy)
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

        // Return tapped while the screen loaded: the hall is going, and a gift screen over the square would be stuck.
        if (closing)
        {
            yield break;
        }

        if (sendGiftUI is SendGiftUI screen && CurrentFriendData is { } friend && CurAvatar is { } avatar)
        {
            screen.Open(this, friend, avatar);
        }
    }

    public void UpdatePlayerItemGiftBtnState()
    {
        var player = PlayerData.instance;
        var gift = player.FriendData.Exists(HasValidGift) ? ChivalryDescription.PlayerGift.Claim
            : player.Level < GiftLevelLimit ? ChivalryDescription.PlayerGift.Rest
            : ChivalryDescription.PlayerGift.Send;
        description.ShowPlayerGift(gift, OnClickBtnReceiveAllGift, OnClickBtnOneKeySendGift);
    }

    public void OnClickBtnReceiveAllGift()
    {
        if (knight.IsBusy)
        {
            return;
        }

        if (PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.BagFull);
            return;
        }

        description.HoldPlayerGift();
        OrvantaMessageMgr.RequestClaimAllGift(new UClaimAllGift(), reply =>
        {
            if (reply.PresentDetailList is { } details)
            {
                ShowClaimedGifts(details);
            }

            friends.UpdateTags();
            UpdatePlayerItemGiftBtnState();
        });
    }

    /// <summary>Opens the panel that gives one piece of an item to each of several friends; it stays loaded.</summary>
    public void OnClickBtnOneKeySendGift()
    {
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
        if (CurrentFriendData is not { } friend)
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
        var friend = enable ? CurrentFriendData : null;
        friendPopups.ShowFriendship(friend);
        if (friend is not null)
        {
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

    public void SetupMailHint() => corner.SetupMailHint();

    public void OnClickTipConfirm()
    {
        if (CurrentFriendData is not { status: not FriendStatus.TWO_WAY_FRIEND } friend)
        {
            friendPopups.HideTip();
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestInviteFriend(new USendInvitation { UID = friend.user_id }, reply =>
        {
            if (reply.Succeeded)
            {
                OrvantaUIRoot.instance.ShowMsgBox(
                    false, ChivalryText.Get(ChivalryText.InvitationSent, RichText.Escape(friend.name)));
            }

            OrvantaUIRoot.instance.SetConnectingUI(false);
            friendPopups.HideTip();
        });
    }

    public void OnClickTipCancel() => friendPopups.HideTip();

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
        StartSetupScrollViewPort(HallFriendList.PlayerIndex);
        SetupMailHint();
        SetupFriendCountText();
    }

    /// <summary>The friend's gift button: grey below the gift level, else counting down any cool-down.</summary>
    private void ApplyFriendGiftRule(FriendData data)
    {
        if (PlayerData.instance.Level < GiftLevelLimit)
        {
            description.ShowFriendGiftBelowLevel();
            return;
        }

        StartCountdownGiftTimePort(data);
    }

    private void GetPVPDataFromServer(Action _callback, Action? onFailure)
    {
        var player = PlayerData.instance;

        // Before the arena opens there is no standing to ask for, and the server's word on the team is the last.
        if (player.PVPData is { ReadyToUpdate: false } || !ProgressLock.instance.IsOpen(ProgressLockType.PvpBtn))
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
                    false, ChivalryText.Get(ChivalryText.TeamCheckFailed, $"{(int)reply.ReturnCode}"));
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
        friendPopups.ShowFriendship(null);
        OrvantaUIRoot.instance.ShowRewardTipUI(ChivalryText.Get(ChivalryText.Unfriended, RichText.Escape(friend.name)));
        int index = friends.IndexOf(friend);
        knight.ForgetFriend();
        ToggleSideLayout(SideLayout.CharacterInfo, true);
        SetupFriendCountText();
        ToggleLayoutDescription(null);
        StartSetupScrollViewPort(index - 1);
    }
}
