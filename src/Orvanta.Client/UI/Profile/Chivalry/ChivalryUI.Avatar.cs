/*
 * Keeps a single avatar and rebuilds it for whichever knight is chosen. The two setup routines
 * settle the side panel and the helmet flags first, because the later steps read them;
 * DressShownKnight then creates or empties the avatar, runs the build callback and applies the
 * helmet, and the weapons and pose go on last. A panel switch takes the shorter path through
 * RefreshMainAvatarBySideBtn, which dresses the existing avatar in place. A null currentFriendData
 * stands for the player's own knight throughout. Loading spans frames, so the routines wait for
 * IsAvatarLoading to clear before they build.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

// The hall's one knight model: dressing it for the player or a friend, its weapons, and the helmet button.
public sealed partial class ChivalryUI
{
    private const int LegendSlot = 11;
    private static readonly int GoBattle = Animator.Hash("goBattle");

    public Routine StartSetupPlayerAvatarLayout()
    {
        var player = PlayerData.instance;
        EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid);
        ToggleLayoutDescription(null);
        // Talk needs a friend, so a remembered Talk panel becomes CharacterInfo here; any other
        // panel is kept.
        var side = layoutMemory == SideLayout.Talk ? SideLayout.CharacterInfo : layoutMemory;
        // False stops the panel switch from starting its own redress beside the one below. The
        // call also stores the side in layoutMemory, which BuildPlayer reads, so it has to come
        // before the dressing.
        ToggleSideLayout(side, false);
        ToggleBtnState(side);
        ReadHelmetFlags(player.Uid);
        yield return Wait.For(DressShownKnight(null, () => BuildPlayer(player)));
        // A failed load skips the weapons and the showing, but currentLayout still moves on and a
        // pending selection still runs.
        if (currentAvatar is { IsAvatarLoadSuccess: true } avatar)
        {
            avatar.Node.Active = true;
            SetupCurrentAvatarWeapon(player.PoseUse, null);
        }

        currentLayout = Layout.Player;
        RunPendingSelection();
    }

    public Routine StartSetupFriendAvatarLayout(FriendData data)
    {
        ToggleLayoutDescription(data);
        var side = FriendSide(data);
        ToggleSideLayout(side, false);
        ToggleBtnState(side);
        ReadHelmetFlags(data.user_id);
        // Without this, a later RefreshMainAvatarBySideBtn would fall back to the player's own
        // Knight for a friend whose data is null.
        data.KnightData ??= new KnightData();
        // Uses the player's level with the friend's job, and runs before the event so that
        // listeners receive the updated figures.
        data.Stats.UpdateStats(PlayerData.instance.Level, data.job);
        EventManager.Send(EventID.PlayerDataStats, data.Stats, data.user_id);
        yield return Wait.For(DressShownKnight(data, () => BuildFriend(data)));
        if (currentAvatar is { IsAvatarLoadSuccess: true } avatar)
        {
            avatar.Node.Active = true;
            SetupCurrentAvatarWeapon(data.PoseUse, null);
            // DressShownKnight parks an existing avatar away from the anchor for a friend, so it
            // has to be brought back; the player's path never parks it.
            PlaceAtAnchor(avatar);
        }

        currentLayout = Layout.Friend;
        RunPendingSelection();
    }

    /// <summary>Puts the weapons of a pose in the knight's hands and strikes the pose.</summary>
    public void SetupCurrentAvatarWeapon(int poseUse, Action? _onComplete)
    {
        if (currentAvatar is not { } avatar)
        {
            return;
        }

        // A friend's suit is only an id here: its equipment is looked up in the player's own suit
        // data, as the player's is.
        int suit = currentFriendData?.suit ?? PlayerData.instance.Suit;
        var outfit = new BattleOutfit(PlayerData.instance.GetSuitData(suit).equipment, poseUse);
        avatar.SetupMultiWeapon(outfit.Main, [], null);
        // The pose number is set before the trigger, so the transition that the trigger starts can
        // already read it.
        avatar.AnimatorBody?.SetInteger("battleState", poseUse);
        avatar.AnimatorBody?.SetTrigger(GoBattle);
    }

    public void ReAssignCurAvatarWeapon(Action? _onComplete) =>
        SetupCurrentAvatarWeapon(currentFriendData?.PoseUse ?? PlayerData.instance.PoseUse, _onComplete);

    /// <summary>
    /// Gives 0 both for an empty uid and for one that the weapon list does not hold, so the result
    /// does not tell the two apart.
    /// </summary>
    public static int GetItemId(string uid) => string.IsNullOrEmpty(uid)
        ? 0
        : PlayerData.instance.ListWeaponItemData.Find(item => item.uid == uid)?.item_id ?? 0;

    /// <summary>Dresses the knight again for a side panel: the equipment view shows no fashion suit.</summary>
    public Routine RefreshMainAvatarBySideBtn(SideLayout _layout)
    {
        if (currentAvatar is not { } avatar)
        {
            yield break;
        }

        // The one avatar refuses a build while another runs, and the refused one would never be dressed.
        yield return Wait.Until(() => !avatar.IsAvatarLoading);
        // Read after the wait, so a knight chosen in the meantime is the one that gets dressed.
        var friend = currentFriendData;
        var knight = friend?.KnightData ?? PlayerData.instance.Knight;
        Park(avatar);
        if (_layout == SideLayout.Equip)
        {
            WithoutFashion(knight, friend);
        }

        avatar.SetupAvatar(knight, _layout == SideLayout.Equip ? null : ShownUid, true, false);
        yield return Wait.Until(() => !avatar.IsAvatarLoading);
        if (avatar.IsAvatarLoadSuccess)
        {
            avatar.Node.Active = true;
            ReAssignCurAvatarWeapon(null);
            PlaceAtAnchor(avatar);
        }

        RunPendingSelection();
    }

    public Routine RefreshHelmetStuff(bool _updateAvatar)
    {
        // Only a call that changes the avatar waits, and it waits as long as there is none;
        // otherwise the button and the cached display are updated at once.
        while (_updateAvatar && currentAvatar is null or { IsAvatarLoading: true })
        {
            yield return Wait.Frame;
        }

        ReadHelmetFlags(ShownUid);
        SetupBtnChangeHelmet(curSideLayout == SideLayout.Fasion ? enableHeadWear : enableHelmet, _updateAvatar);
    }

    public void SetupBtnChangeHelmet(bool toggle, bool updateAvatar)
    {
        btnChangeHelmet.Target?.Sprite = listChangeHelmetSprite.ElementAtOrDefault(toggle ? 0 : 1);
        // Both flags are stored whichever panel is open, so ReadHelmetFlags finds them when this
        // knight is shown again. With the helmet on and the headwear off, equipment_head becomes 1
        // and fashion_head 0.
        if (CachedDisplay(ShownUid) is { } display)
        {
            display.equipment_head = enableHelmet ? 1 : 0;
            display.fashion_head = enableHeadWear ? 1 : 0;
        }

        string? label = null;
        // Captured now because the callbacks may run after another knight is chosen, and the
        // picture to retake is this one's.
        var shown = currentFriendData;
        switch (curSideLayout)
        {
            case SideLayout.Fasion:
                label = ChivalryText.Get(toggle ? ChivalryText.HeadwearShown : ChivalryText.HeadwearHidden);
                bool hasFashion = ShownFashion().Count > 0;
                // With no fashion there is no headwear to switch, so the button is hidden and the
                // avatar left alone.
                btnChangeHelmet.Node.Active = hasFashion;
                if (hasFashion && updateAvatar)
                {
                    currentAvatar?.SetupFashionHead(enableHeadWear, () => OnHelmetChanged(shown));
                }

                break;
            case SideLayout.Equip:
                btnChangeHelmet.Node.Active = true;
                label = ChivalryText.Get(toggle ? ChivalryText.HelmetShown : ChivalryText.HelmetHidden);
                if (updateAvatar)
                {
                    currentAvatar?.EnableHairItem(enableHelmet, () => OnHelmetChanged(shown));
                }

                break;
            default:
                btnChangeHelmet.Node.Active = false;
                break;
        }

        changeHelmetText.Text = label ?? "";
    }

    /// <summary>Ignored while the knight is being dressed, which would refuse the change and lose the click.</summary>
    public void OnClickChangeHelmet()
    {
        if (IsAvatarBusy())
        {
            return;
        }

        switch (curSideLayout)
        {
            case SideLayout.Fasion:
                // The field is flipped before the call, which reads it again for the cached
                // display and the avatar; the argument only picks the sprite and the label.
                enableHeadWear = !enableHeadWear;
                SetupBtnChangeHelmet(enableHeadWear, true);
                break;
            case SideLayout.Equip:
                enableHelmet = !enableHelmet;
                SetupBtnChangeHelmet(enableHelmet, true);
                break;
            default:
                SetupBtnChangeHelmet(false, true);
                break;
        }
    }

    public void OnHelmetChanged(FriendData? _friendData)
    {
        // Friends are matched by user_id and not by reference, as the list may hold new entries by
        // the time the change is done.
        int index = _friendData is null
            ? 0
            : PlayerData.instance.FriendData.FindIndex(friend => friend.user_id == _friendData.user_id);
        UpdateScrollViewSnapshot(_friendData is not null, index, true);
    }

    /// <summary>
    /// Needs both something to wear and fashion_all at 1. A friend with an empty Fashion and two
    /// pieces in MemberFashion counts as dressed, but not once fashion_all is 0.
    /// </summary>
    public bool IsCurAvatarWearFashion()
    {
        if (currentFriendData is { } friend)
        {
            return (friend.Fashion.Count > 0 || friend.MemberFashion.Count > 0) && friend.Display.fashion_all == 1;
        }

        var player = PlayerData.instance;
        return player.Fashion_Dressed.Count > 0 && player.Display.fashion_all == 1;
    }

    /// <summary>
    /// News from a two-way friend opens Talk whatever panel was remembered, and a friend who is not
    /// two-way never gets Talk. So a one-way friend with a message, while Equip is remembered,
    /// opens on Equip.
    /// </summary>
    private SideLayout FriendSide(FriendData data)
    {
        bool twoWay = data.status == FriendStatus.TWO_WAY_FRIEND;
        bool hasNews = data.friendship_levelup || data.message ||
            data.PresentList.Exists(present => present.deadline > OrvantaTime.Now);
        if (twoWay && hasNews)
        {
            return SideLayout.Talk;
        }

        return !twoWay && layoutMemory == SideLayout.Talk ? SideLayout.CharacterInfo : layoutMemory;
    }

    /// <summary>
    /// A knight without a cached display reads as having both helmet and headwear off.
    /// </summary>
    private void ReadHelmetFlags(string uid)
    {
        var display = CachedDisplay(uid);
        enableHelmet = display?.equipment_head == 1;
        enableHeadWear = display?.fashion_head == 1;
    }

    private List<int> ShownFashion()
    {
        if (currentFriendData is { } friend)
        {
            return friend.Display.fashion_status == 0 ? friend.Fashion : friend.MemberFashion;
        }

        return PlayerData.instance.Fashion_Dressed;
    }

    /// <summary>Makes the avatar on first use, or undresses the one there, then builds knight and helmet.</summary>
    private Routine DressShownKnight(FriendData? friend, Action build)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        if (currentAvatar is null)
        {
            yield return Wait.For(OrvantaAvatar.Create(null, made =>
            {
                // When creation fails, currentAvatar stays null: build and the helmet step are
                // skipped, and the connecting screen is still taken down.
                if (made is null)
                {
                    return;
                }

                currentAvatar = made;
                made.DefaultAnimatorTriggerHash = GoBattle;
                PlaceAtAnchor(made);
                build();
            }));
        }
        else
        {
            var shown = currentAvatar;
            yield return Wait.Until(() => !shown.IsAvatarLoading);
            if (friend is not null)
            {
                Park(currentAvatar);
            }

            // Stays hidden from here on; the calling routine shows it again only after a
            // successful load.
            currentAvatar.Node.Active = false;
            currentAvatar.UnloadAvatar();
            build();
        }

        if (currentAvatar is { } avatar)
        {
            yield return Wait.Until(() => !avatar.IsAvatarLoading);
            SetupBtnChangeHelmet(layoutMemory == SideLayout.Fasion ? enableHeadWear : enableHelmet, true);
            // The helmet change can set the avatar loading again, so a second wait keeps the
            // caller from adding weapons too early.
            yield return Wait.Until(() => !avatar.IsAvatarLoading);
        }

        OrvantaUIRoot.instance.SetConnectingUI(false);
    }

    private void BuildPlayer(PlayerData player)
    {
        var knight = player.KnightWithEquipment;
        if (layoutMemory == SideLayout.Equip)
        {
            WithoutFashion(knight, null);
        }

        // The equipment view passes no uid, matching the fashion that WithoutFashion has just
        // removed.
        currentAvatar?.SetupAvatar(knight, layoutMemory == SideLayout.Equip ? null : player.Uid, false, false);
    }

    private void BuildFriend(FriendData data)
    {
        var knight = data.KnightWithEquipment;
        if (layoutMemory == SideLayout.Equip)
        {
            WithoutFashion(knight, data);
        }

        currentAvatar?.SetupAvatar(knight, layoutMemory == SideLayout.Equip ? null : data.user_id, false, false);
    }

    /// <summary>The equipment view: no fashion suit, and the legendary weapon that the suit holds.</summary>
    private static void WithoutFashion(KnightData knight, FriendData? friend)
    {
        var player = PlayerData.instance;
        var suit = player.GetSuitData(friend?.suit ?? player.Suit).equipment;
        knight.Fashion = null;
        // Falls to 0 when the suit has no equipment or the slot is empty. The values are written
        // into the given knight itself, so this must run before SetupAvatar reads it.
        knight.LegendWeaponId = suit?.GetSuitEquipmentItem(LegendSlot)?.item_id ?? 0;
    }

    private static void Park(OrvantaAvatar avatar)
    {
        avatar.Node.Position = _hideAvatarPos;
        avatar.Node.Active = false;
    }

    private static void PlaceAtAnchor(OrvantaAvatar avatar)
    {
        var anchor = ChivalryUIAnchor.CurrentAnchor.Node;
        avatar.Node.Position = anchor.Position;
        // The rotation is reset too, so a turn given to the knight earlier does not carry over.
        avatar.Node.Rotation = anchor.Rotation;
    }
}
