using Orvanta.Client.Avatar;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>
/// The castle hall, the player's home: the own knight and the friends' knights stand in it, and its models lead to the
/// knight's screen, the smithy, the chest, the round table and the ways out. The screens that it hosts reach the knight
/// and the model cameras through <see cref="Instance"/>.
/// </summary>
public sealed partial class S003 : OrvantaNpcSceneBase
{
    private static S003? _instance;

    private MainUI? _uiMain;
    private UICharacter? _uiCharacter;
    private InventoryUI? _uiInventory;
    private ChivalryUI? _uiChivalry;
    private UISmithy? _uiSmithy;
    private readonly List<int> _showedDialogMemberIndexs = [];
    private readonly List<FriendData> _members = [];
    private bool uiPreOpened;

    /// <summary>The chest's animator, over which the mark of new items stands.</summary>
    [Authored] public Animator InventoryAnim { get; private set; } = null!;

    /// <summary>The garden's pots for the attribute tab; the hall brings it with the knight's screen.</summary>
    public UIFlowerpotCam? FlowerpotCam { get; private set; }

    /// <summary>The knight's sword for the skill tab, which it brings with the knight's screen as well.</summary>
    public UISwordCam? SwordCam { get; private set; }

    /// <summary>Turns single weapons for the smithy's screens.</summary>
    public UIWeaponModelCam? WeaponCam { get; private set; }

    /// <summary>The player's knight, standing under <see cref="Character"/>; null until it has been made.</summary>
    public OrvantaAvatar? Player { get; private set; }

    /// <summary>One knight per filled member slot, in slot order.</summary>
    public List<OrvantaAvatar> MemberAvatars { get; } = [];

    [Authored] public ModelButton Character { get; private set; } = null!;

    [Authored] public ModelButton Chivalry { get; private set; } = null!;

    [Authored] public ModelButton Inventory { get; private set; } = null!;

    [Authored] public ModelButton Smithy { get; private set; } = null!;

    [Authored] public ModelButton RoundTable { get; private set; } = null!;

    [Authored] public ModelButton CoopBattleBoard { get; private set; } = null!;

    [Authored] public ModelButton Gacha { get; private set; } = null!;

    [Authored] public ModelButton Exit { get; private set; } = null!;

    /// <summary>The places where friends' knights stand, in the order in which they are filled.</summary>
    [Authored] public List<ModelButton> Members { get; private set; } = [];

    /// <summary>The loaded hall, or null when the player is elsewhere.</summary>
    public static S003? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The friends standing in the filled slots, index-aligned with <see cref="MemberAvatars"/>.</summary>
    public IReadOnlyList<FriendData> ShownMembers => _members;

    public override void Leave()
    {
        base.Leave();
        ForgingTimer.Stop();
    }

    /// <summary>Hides the tip labels of the people in the hub overlay while a model has the camera.</summary>
    public void OnClickModelButton() => _uiMain?.HideMainUITip();

    protected override void OnCreated()
    {
        base.OnCreated();

        // Set at once, since the screens that the hall loads ask for it as soon as they exist.
        _instance = this;
        SubscribeEvent(EventID.CraftComplete, OnCraftComplete);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ForbiddenWord.Setup();
        SubscribeEvent(EventID.SetCharacterAvatar, OnSetCharacterAvatar);
        SubscribeEvent(EventID.SetSceneUI, OnZoomIn);
        SubscribeEvent(EventID.SetSceneUI, OnLoadUI);
        SubscribeEvent(EventID.PlayerDataLuckyBag, OnPlayerDataLuckyBag);
        SubscribeEvent(EventID.HeldItemChanged, static _ => UpdateCharacterPrompt());
    }

    private void OnSetCharacterAvatar(object[] args)
    {
        if (Player is { } knight && args is [bool shown, ..])
        {
            knight.Node.Active = shown;
        }
    }
}
