using Orvanta.Client.Avatar;
using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

/// <summary>
/// The knight on show in the hall of chivalry: one avatar, dressed as the player's knight or a friend's, standing at
/// the scene's anchor, turned by a drag and posed with the weapons of its pose. The
/// avatar refuses every call while it is being dressed, so the hall asks <see cref="IsBusy"/> before it asks for more.
/// </summary>
internal sealed partial class HallKnightShow
{
    private const int LegendSlot = 11;
    private const float DegreesPerUnit = -0.15f;
    private static readonly int GoBattle = Animator.Hash("goBattle");

    /// <summary>Where the knight waits, out of sight, while it is dressed again.</summary>
    private static readonly Vector3 _hideAvatarPos = new(0, 0, -30);

    private readonly Graphic background;
    private readonly Func<SideLayout> panelShown;
    private OrvantaAvatar? currentAvatar;

    /// <param name="background">The hall's background, over which a drag turns the knight.</param>
    /// <param name="helmet">The helmet button beside the knight, its two sprites and its caption.</param>
    /// <param name="panelShown">The side panel shown: the equipment's shows the knight without its fashion.</param>
    /// <param name="panelMarked">The side panel whose button is marked, which decides what the helmet button does.</param>
    /// <param name="pictureChanged">Takes the picture of the knight again once its helmet or headwear changed.</param>
    public HallKnightShow(
        Graphic background,
        (OrvantaTweenButton Button, List<Sprite> Sprites, Label Caption) helmet,
        Func<SideLayout> panelShown,
        Func<SideLayout> panelMarked,
        Action<FriendData?> pictureChanged)
    {
        this.background = background;
        this.panelShown = panelShown;
        helmetButton = helmet.Button;
        helmetSprites = helmet.Sprites;
        helmetCaption = helmet.Caption;
        this.panelMarked = panelMarked;
        this.pictureChanged = pictureChanged;
    }

    public OrvantaAvatar? CurAvatar => currentAvatar;

    /// <summary>The friend on show; null for the player's own knight.</summary>
    public FriendData? currentFriendData { get; private set; }

    /// <summary>What the knight on show is at.</summary>
    public ChivalryUI.Layout currentLayout { get; private set; } = ChivalryUI.Layout.NONE;

    public HallDisplays Displays { get; } = new();

    /// <summary>While the avatar is being dressed, when it would refuse a change and lose it.</summary>
    public bool IsBusy => currentAvatar is { IsAvatarLoading: true };

    public bool IsLoading => currentLayout == ChivalryUI.Layout.LoadingAvatar;

    public string ShownUid => currentFriendData?.user_id ?? PlayerData.instance.Uid;

    public static int GetItemId(string uid) => string.IsNullOrEmpty(uid)
        ? 0
        : PlayerData.instance.ListWeaponItemData.Find(item => item.uid == uid)?.item_id ?? 0;

    /// <summary>Marks the knight as on its way to be the player's own, or the friend's.</summary>
    public void Begin(FriendData? friend)
    {
        currentLayout = ChivalryUI.Layout.LoadingAvatar;
        currentFriendData = friend;
    }

    /// <summary>Forgets the friend on show, as once the friend is removed; the model stays until it is dressed again.</summary>
    public void ForgetFriend() => currentFriendData = null;

    public Routine DressPlayer()
    {
        var player = PlayerData.instance;
        ReadHelmetFlags(player.Uid);
        yield return Wait.For(Dress(null, () => Build(player.KnightWithEquipment, null, player.Uid)));
        if (currentAvatar is { IsAvatarLoadSuccess: true } shown)
        {
            shown.Node.Active = true;
            SetupCurrentAvatarWeapon(player.PoseUse);
        }

        currentLayout = ChivalryUI.Layout.Player;
    }

    /// <summary>Dresses the knight as the friend's, rated at the player's level.</summary>
    public Routine DressFriend(FriendData data)
    {
        ReadHelmetFlags(data.user_id);
        data.KnightData ??= new KnightData();
        data.Stats.UpdateStats(PlayerData.instance.Level, data.job);
        EventManager.Send(EventID.PlayerDataStats, data.Stats, data.user_id);
        yield return Wait.For(Dress(data, () => Build(data.KnightWithEquipment, data, data.user_id)));
        if (currentAvatar is { IsAvatarLoadSuccess: true } shown)
        {
            shown.Node.Active = true;
            SetupCurrentAvatarWeapon(data.PoseUse);
            PlaceAtAnchor(shown);
        }

        currentLayout = ChivalryUI.Layout.Friend;
    }

    /// <summary>Dresses the knight again for a side panel: the equipment's shows no fashion suit.</summary>
    public Routine Redress(SideLayout layout)
    {
        if (currentAvatar is not { } shown)
        {
            yield break;
        }

        // The one avatar refuses a build while another runs, and the refused one would never be dressed.
        yield return Wait.Until(() => !shown.IsAvatarLoading);
        var friend = currentFriendData;
        var knight = friend?.KnightData ?? PlayerData.instance.Knight;
        Park(shown);
        if (layout == SideLayout.Equip)
        {
            WithoutFashion(knight, friend);
        }

        shown.SetupAvatar(knight, layout == SideLayout.Equip ? null : ShownUid, true, false);
        yield return Wait.Until(() => !shown.IsAvatarLoading);
        if (shown.IsAvatarLoadSuccess)
        {
            shown.Node.Active = true;
            ReAssignCurAvatarWeapon();
            PlaceAtAnchor(shown);
        }
    }

    /// <summary>Puts the weapons of a pose in the knight's hands and strikes the pose.</summary>
    public void SetupCurrentAvatarWeapon(int poseUse)
    {
        if (currentAvatar is not { } shown)
        {
            return;
        }

        int suit = currentFriendData?.suit ?? PlayerData.instance.Suit;
        var outfit = new BattleOutfit(PlayerData.instance.GetSuitData(suit).equipment, poseUse);
        shown.SetupMultiWeapon(outfit.Main, [], null);
        shown.AnimatorBody?.SetInteger("battleState", poseUse);
        shown.AnimatorBody?.SetTrigger(GoBattle);
    }

    /// <summary>Strikes again the pose of the knight on show, with its weapons.</summary>
    public void ReAssignCurAvatarWeapon() =>
        SetupCurrentAvatarWeapon(currentFriendData?.PoseUse ?? PlayerData.instance.PoseUse);

    public bool IsCurAvatarWearFashion()
    {
        if (currentFriendData is { } friend)
        {
            return (friend.Fashion.Count > 0 || friend.MemberFashion.Count > 0) && friend.Display.fashion_all == 1;
        }

        var player = PlayerData.instance;
        return player.Fashion_Dressed.Count > 0 && player.Display.fashion_all == 1;
    }

    /// <summary>Dragging over the hall's background turns the knight.</summary>
    public void Turn(PointerEvent e)
    {
        if (currentAvatar is not null && e.Hit.Node == background.Node)
        {
            currentAvatar.Node.Rotate(new Vector3(0, DegreesPerUnit * e.Delta.X, 0));
        }
    }

    public void Hide() => currentAvatar?.Node.Active = false;

    /// <summary>Gives back the avatar with the screen.</summary>
    public void Destroy() => currentAvatar?.Node.Destroy();

    /// <summary>Makes the avatar on first use, or undresses the one there, then builds knight and helmet.</summary>
    private Routine Dress(FriendData? friend, Action build)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        if (currentAvatar is null)
        {
            yield return Wait.For(OrvantaAvatar.Create(null, made =>
            {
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

            currentAvatar.Node.Active = false;
            currentAvatar.UnloadAvatar();
            build();
        }

        if (currentAvatar is { } dressed)
        {
            yield return Wait.Until(() => !dressed.IsAvatarLoading);
            SetupBtnChangeHelmet(panelShown() == SideLayout.Fasion ? enableHeadWear : enableHelmet, true);
            yield return Wait.Until(() => !dressed.IsAvatarLoading);
        }

        OrvantaUIRoot.instance.SetConnectingUI(false);
    }

    private void Build(KnightData knight, FriendData? friend, string uid)
    {
        bool equipView = panelShown() == SideLayout.Equip;
        if (equipView)
        {
            WithoutFashion(knight, friend);
        }

        currentAvatar?.SetupAvatar(knight, equipView ? null : uid, false, false);
    }

    /// <summary>The equipment view: no fashion suit, and the legendary weapon that the suit holds.</summary>
    private static void WithoutFashion(KnightData knight, FriendData? friend)
    {
        var player = PlayerData.instance;
        var suit = player.GetSuitData(friend?.suit ?? player.Suit).equipment;
        knight.Fashion = null;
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
        avatar.Node.Rotation = anchor.Rotation;
    }
}
