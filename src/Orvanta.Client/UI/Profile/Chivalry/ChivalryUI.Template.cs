namespace Orvanta.Client.UI;

// The parts of the screen that its template fills in, by the group that uses them.
public sealed partial class ChivalryUI
{
    // The list of knights along the bottom.
    [Authored] private ChivalryPlayerItemUI chivalryPlayerItemUI = null!;
    [Authored] private ChivalryFriendItemUI chivalryFriendItemUI = null!;
    [Authored] private RectNode transContent = null!;
    [Authored] private Button moreFriendBtn = null!;
    [Authored] private Label textFriendCount = null!;
    [Authored] private Button btnSortFriend = null!;
    [Authored] private Image btnSortFriendImage = null!;
    [Authored] private List<Sprite> listSortBtnSprite = [];
    [Authored] private List<Sprite> listSortBtnPressedSprite = [];

    // The knight on show.
    [Authored] private Graphic goBg = null!;
    [Authored] internal Node layoutChangeAllEqiup = null!;
    [Authored] private OrvantaTweenButton btnChangeHelmet = null!;
    [Authored] private List<Sprite> listChangeHelmetSprite = [];
    [Authored] private Label changeHelmetText = null!;

    // Who the knight on show is, and the buttons of its side panels.
    [Authored] private ChivalryDescription description = null!;
    [Authored] private OrvantaTweenButton btnGift = null!;
    [Authored] private Label textBtnGift = null!;
    [Authored] private OrvantaTweenButton btnFriendGift = null!;
    [Authored] private Label textGiftTime = null!;

    // The side panels, one shown at a time.
    [Authored] internal Node equipUI = null!;
    [Authored] private Node layoutEquip = null!;
    [Authored] internal Node characterInfo = null!;
    [Authored] internal Node skillInfoUI = null!;
    [Authored] internal Node knowledgeInfoUI = null!;
    [Authored] internal Node fashionUI = null!;
    [Authored] internal Node poseUI = null!;
    [Authored(Optional = true)] internal List<Button> listChivalrySortButton = [];
    [Authored] internal UICombatPower CombatPower = null!;
    [Authored] private Group normalPanel = null!;
    [Authored] private Group coinPanel = null!;

    // The private talk with a friend, a panel of its own.
    [Authored] private Node layoutTalk = null!;

    // Invitations, tips, help and the purse.
    [Authored] private Button btnInvite = null!;
    [Authored] private Image mailHintImage = null!;
    [Authored] private Node layoutTip = null!;
    [Authored] private Label tipText = null!;
    [Authored] private Node friendshipPopup = null!;
    [Authored] private UIFriendship friendship = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private Label diamondText = null!;
    [Authored] private Label topazText = null!;

    /// <summary>The equipment sort button pressed last.</summary>
    internal Button? currentSortButton;

    private UICanvasBase? sendGiftUI;
    private UICanvasBase? invitationUI;
}
