using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// Gives one item from the bag to the friend whose knight the hall of chivalry shows, with a preview of the friendship
/// that it brings; the knight then takes the gift box and reacts, and the friend gives something back.
/// </summary>
public sealed partial class SendGiftUI : UIBlurCanvasBase
{
    public const string ASSET_NAME = "SendGiftUI";

    private const string HeadBone = "L11";
    private const string LeftHandBone = "L5";
    private const string RightHandBone = "L4";

    private readonly List<ItemToggle> _entries = [];
    private bool _skip;
    private ChivalryUI? _chivalryUI;
    private FriendData? _friend;
    private OrvantaAvatar? _avatar;
    private Item? _gift;
    private UIGetGift? _uiGetGift;
    private ObjectPool<ItemToggle> _itemTogglePool = null!;
    private ObjectPool<EquipmentToggle> _equipmentTogglePool = null!;
    private Node? _avatarHead;
    private Node? _avatarLeftHand;
    private Node? _avatarRightHand;

    [Authored] private ItemToggle itemModel = null!;
    [Authored] private EquipmentToggle equipmentModel = null!;
    [Authored] private Node listTrans = null!;
    [Authored] private UIEquipmentDetailInfo descriptionLayout1 = null!;
    [Authored] private UIItemInfo descriptionLayout2 = null!;
    [Authored] private ScrollView _scrollRect = null!;
    [Authored] private UIFriendship _uiFriendship = null!;
    [Authored] private Node _dialog = null!;
    [Authored] private Label _dialogText = null!;
    [Authored] private Node _mainPanel = null!;
    [Authored] private Node _skipPanel = null!;
    [Authored] private OrvantaButton _btn = null!;
    [Authored] private Button _skipBtn = null!;
    [Authored(Optional = true)] private UIHintButton? hintBtn;

    /// <summary>Says why the list is empty, when it is.</summary>
    [Authored(Optional = true)] private Node? emptyHint;

    /// <summary>The entries of the list in list order; the tour and the journeys read them.</summary>
    public IReadOnlyList<ItemToggle> Entries => _entries;

    public Item? Gift => _gift;

    public bool CanSend => _btn.Interactable;

    /// <summary>The hall's entry point: a gift to the friend whose knight it shows.</summary>
    public void Open(ChivalryUI hall, FriendData friend, OrvantaAvatar friendAvatar)
    {
        (_chivalryUI, _friend, _avatar) = (hall, friend, friendAvatar);
        _avatarHead = OrvantaUtility.FindChildByRecursive(friendAvatar.Node, HeadBone);
        _avatarLeftHand = OrvantaUtility.FindChildByRecursive(friendAvatar.Node, LeftHandBone);
        _avatarRightHand = OrvantaUtility.FindChildByRecursive(friendAvatar.Node, RightHandBone);
        if (_uiGetGift is null)
        {
            UICanvasBase.LoadDetached<UIGetGift>(UIGetGift.ASSET_NAME, popUp =>
            {
                _uiGetGift = popUp;
                popUp.Node.Active = false;
            });
        }

        Open();
    }

    public override void Open()
    {
        base.Open();
        _itemTogglePool ??= new(itemModel, listTrans, SwitchOff);
        _equipmentTogglePool ??= new(equipmentModel, listTrans, SwitchOff);
        BuildList();
    }

    public override void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        Node.Active = false;
    }

    public override void OnClickReturn() => Close();

    /// <summary>Back closes the screen, or during the gift scene skips to its end.</summary>
    public override void OnBackKey()
    {
        if (IsPlayingScene)
        {
            SkipAnim();
        }
        else if (_mainPanel.Active)
        {
            Close();
        }
    }

    /// <summary>A tap on an entry: its description, the friendship that it would bring, and the send button.</summary>
    public void OnSelect(ItemToggle toggle)
    {
        if (toggle.Data is not { } item || _friend is null)
        {
            return;
        }

        if (Gifts.CooldownIsOver(_friend))
        {
            _btn.Interactable = true;
        }

        _gift = item;
        descriptionLayout1.Node.Active = item is Equipment;
        descriptionLayout2.Node.Active = item is not Equipment;
        if (item is Equipment equipment)
        {
            descriptionLayout1.Set(equipment);
        }
        else
        {
            descriptionLayout2.Set(item);
        }

        _uiFriendship.Node.Active = true;
        _uiFriendship.Set(_friend, item);
    }

    public void OnSendGift()
    {
        if (_gift is not { Uid: { } uid } || _friend is not { } friend)
        {
            return;
        }

        OrvantaMessageMgr.RequestSendGift(new USendGift { UID = friend.user_id, Item_Uid = uid }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            // On a slow line the screen may have been closed, or gone with the hall, before the reply came: the gift
            // stands as the reply made it, and only its scene is dropped.
            if (!this.IsAlive() || !Node.ActiveInHierarchy)
            {
                DropGiftScene(friend);
                return;
            }

            Tasks.Run(PlayGiftScene(reply), owner: this);
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _btn.Click.AddListener(OnSendGift);
        _skipBtn.Click.AddListener(SkipAnim);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        itemModel.Node.Active = false;
        equipmentModel.Node.Active = false;
        ResetPanels();
    }

    protected override void OpenComplete() => hintBtn?.CheckFirstTime();

    protected override void OnDeactivated()
    {
        _skip = false;
        ResetPanels();
        ReleaseEntries();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _uiGetGift?.Unload();
    }

    private static void SwitchOff(OrvantaToggle toggle) => toggle.isOn = false;

    private void BuildList()
    {
        ReleaseEntries();
        foreach (var entry in Gifts.Givable(PlayerData.instance.ListItemData))
        {
            ItemToggle toggle;
            if (OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id)?.IsEquipment() == true)
            {
                var cell = _equipmentTogglePool.Get();
                cell.Set(new Equipment(entry));
                toggle = cell;
            }
            else
            {
                toggle = _itemTogglePool.Get();
                toggle.Set(new Item(entry));
            }

            toggle.Node.MoveToLast();
            toggle.OnClick.RemoveAllListeners();
            toggle.OnClick.AddListener(() => OnSelect(toggle));
            _entries.Add(toggle);
        }

        emptyHint?.Active = _entries.Count == 0;

        _scrollRect.VerticalNormalizedPosition = 1;
    }

    private void ReleaseEntries()
    {
        _itemTogglePool?.ReleaseAll();
        _equipmentTogglePool?.ReleaseAll();
        _entries.Clear();
    }

    private void ResetPanels()
    {
        _gift = null;
        _mainPanel.Active = true;
        _skipPanel.Active = false;
        _dialog.Active = false;
        descriptionLayout1.Node.Active = false;
        descriptionLayout2.Node.Active = false;
        _uiFriendship.Node.Active = false;
        _btn.Interactable = false;
    }
}
