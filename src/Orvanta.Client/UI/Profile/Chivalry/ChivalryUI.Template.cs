namespace Orvanta.Client.UI;

// The parts of the screen that its template fills in, by the group that uses them.
public sealed partial class ChivalryUI
{
    // The list of knights along the bottom, which the list's part holds.
    [Authored] private ChivalryFriendBar friendBar = null!;

    // The knight on show: the background that turns it and the helmet button, which the knight's part holds.
    [Authored] private Graphic goBg = null!;
    [Authored] internal Node layoutChangeAllEqiup = null!;
    [Authored] private OrvantaTweenButton btnChangeHelmet = null!;
    [Authored] private List<Sprite> listChangeHelmetSprite = [];
    [Authored] private Label changeHelmetText = null!;

    // Who the knight on show is, and the buttons of its side panels.
    [Authored] private ChivalryDescription description = null!;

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

    // The private talk with a friend, a panel of its own.
    [Authored] private Node layoutTalk = null!;

    // The invitations, the help and the purse.
    [Authored] private ChivalryCorner corner = null!;

    // The boxes about the friend on show.
    [Authored] private ChivalryFriendPopups friendPopups = null!;

    // Where the notices of a change of gear stand: low, beneath the suits box and clear of the gear panel.
    [Authored] private RectNode tipSpot = null!;

    /// <summary>The equipment sort button pressed last.</summary>
    internal Button? currentSortButton;

    private UICanvasBase? sendGiftUI;
    private UICanvasBase? invitationUI;
}
