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

    // The panel that filters and orders the list.
    [Authored] private Node SortingPanel = null!;
    [Authored] private Button SortingPanelBlocker = null!;
    [Authored] private ToggleGroup SelectingGroup = null!;
    [Authored] private List<Toggle> SelectingItems = [];
    [Authored] private ToggleGroup SortingGroup = null!;
    [Authored] private List<Toggle> SortingItems = [];

    // The knight on show.
    [Authored] private Graphic goBg = null!;
    [Authored] internal Node layoutChangeAllEqiup = null!;
    [Authored] private OrvantaTweenButton btnChangeHelmet = null!;
    [Authored] private List<Sprite> listChangeHelmetSprite = [];
    [Authored] private Label changeHelmetText = null!;

    // What the player's own knight is.
    [Authored] private Node layoutDescription = null!;
    [Authored] private Image imageJob = null!;
    [Authored] private Label textJob = null!;
    [Authored] private Label textName = null!;
    [Authored] internal Label textTitle = null!;
    [Authored] private StarController starPanel = null!;
    [Authored] private GradeMedalIcon gradeMedalIcon = null!;

    /// <summary>One icon per job, the first job's first.</summary>
    [Authored] private List<Sprite> listSpriteJob = [];

    // What a friend's knight is.
    [Authored] private Node layoutDescriptionFriend = null!;
    [Authored] private Image imageFriendJob = null!;
    [Authored] private Label textFriendJob = null!;
    [Authored] private Label textFriendName = null!;
    [Authored] private Label textFriendLastLoginTime = null!;
    [Authored] private Label textGiftTime = null!;
    [Authored] private Label textFriendship = null!;
    [Authored] private StarController starPanelFriend = null!;
    [Authored] private GradeMedalIcon gradeMedalIconFriend = null!;
    [Authored] private Node friendshipPopup = null!;
    [Authored] private UIFriendship friendship = null!;

    // The side buttons of the player's knight.
    [Authored] private OrvantaTweenButton btnInfo = null!;
    [Authored] private OrvantaTweenButton btnEquipment = null!;
    [Authored] private OrvantaTweenButton btnFasion = null!;
    [Authored] private OrvantaTweenButton btnPose = null!;
    [Authored] private OrvantaTweenButton btnSkill = null!;
    [Authored] private OrvantaTweenButton btnKnowledge = null!;
    [Authored] private OrvantaTweenButton btnGift = null!;
    [Authored] private Label textBtnGift = null!;

    // The side buttons of a friend's knight.
    [Authored] private OrvantaTweenButton btnFriendInfo = null!;
    [Authored] private OrvantaTweenButton btnFriendEquipment = null!;
    [Authored] private OrvantaTweenButton btnFriendTalk = null!;
    [Authored] private OrvantaTweenButton btnFriendPose = null!;
    [Authored] private OrvantaTweenButton btnFriendGift = null!;
    [Authored] private OrvantaTweenButton btnFriendFasion = null!;
    [Authored] private OrvantaTweenButton btnFriendSkill = null!;
    [Authored] private OrvantaTweenButton btnFriendKnowledge = null!;
    [Authored] private OrvantaButton btnFriendship = null!;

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

    // The private talk with a friend.
    [Authored] private Node layoutTalk = null!;
    [Authored] private ScrollView msgScroll = null!;
    [Authored] private RectNode msgGridTransform = null!;
    [Authored] private RectNode myMsgContentRef = null!;
    [Authored] private RectNode theirMsgContentRef = null!;
    [Authored] private OrvantaInputField msgInput = null!;
    [Authored] private Node spamMsgObj = null!;
    [Authored] private Node spamMsgBlock = null!;

    // Invitations, tips, help and the purse.
    [Authored] private Button btnInvite = null!;
    [Authored] private Image mailHintImage = null!;
    [Authored] private Node layoutTip = null!;
    [Authored] private Label tipText = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private Label diamondText = null!;
    [Authored] private Label topazText = null!;

    /// <summary>The equipment sort button pressed last.</summary>
    internal Button? currentSortButton;

    private UICanvasBase? sendGiftUI;
    private UICanvasBase? invitationUI;
}
