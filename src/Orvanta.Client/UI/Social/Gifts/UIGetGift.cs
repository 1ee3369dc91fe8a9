namespace Orvanta.Client.UI;

/// <summary>
/// Shows the items that friends give the player, popping in one after another: presents, what a friend gives back for
/// a gift, or what several friends give back for a gift to each.
/// </summary>
public sealed class UIGetGift : UICanvasBase, ITapHandler
{
    public const string ASSET_NAME = "UIGetGift";
    public const float FADE_TIME = 0.3f;

    private List<Item> _items = [];
    private Action? _onComplete;

    [Authored] private Label FriendName = null!;
    [Authored] private Node GetGiftMsg = null!;
    [Authored] private Node FeedbackGiftMsg = null!;
    [Authored] private Node OneKeyGiftMsg = null!;
    [Authored] private ItemToggle Item = null!;
    [Authored] private EquipmentToggle Equipment = null!;
    [Authored] private OrvantaRewardScrollView ScrollView = null!;
    [Authored(Optional = true)] private List<Node> CloseExcludeObjects = [];

    /// <summary>What the pop-up shows.</summary>
    public enum GetGiftType
    {
        /// <summary>The presents that a friend sent.</summary>
        Get = 0,

        /// <summary>What a friend gave back for the player's gift.</summary>
        Feedback = 1,

        /// <summary>What friends gave back for a gift to each.</summary>
        OneKeyGetGift = 2,
    }

    /// <summary>The items shown, in the order in which they pop in.</summary>
    public IReadOnlyList<Item> Items => _items;

    /// <summary>One of an item, as the pop-up shows it: an equipment row as equipment.</summary>
    public static Item Received(int itemId, int amount = 1, string? fromFriend = null)
    {
        var row = OrvantaTable.Item.Get(itemId) ?? new() { id = itemId, type = (int)ItemType.NONE };
        Item item = row.IsEquipment() ? new Equipment(row) : new Item(row);
        item.Amount = amount;
        item.FromFriendUid = fromFriend;
        return item;
    }

    public void Set(Item? item, Action? onComplete) => Set(item is null ? [] : [item], onComplete);

    public void Set(List<Item> items, Action? onComplete)
    {
        _items = items;
        _onComplete = onComplete;
    }

    public void Open(GetGiftType type, string? friendName)
    {
        base.Open();
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        foreach (var hidden in new[] { GetGiftMsg, FeedbackGiftMsg, OneKeyGiftMsg, Item.Node, Equipment.Node })
        {
            hidden.Active = false;
        }

        FriendName.Node.Active = false;
        FriendName.Text = friendName ?? "";
        if (type == GetGiftType.OneKeyGetGift)
        {
            OneKeyGiftMsg.Active = true;
        }
        else
        {
            FriendName.Node.Active = true;
            (type == GetGiftType.Get ? GetGiftMsg : FeedbackGiftMsg).Active = true;
        }

        ScrollView.AddReward(new Queue<RectNode>(_items.Select(Card)));
    }

    public override void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        if (!PlayerData.instance.IsVipUpgrade)
        {
            _onComplete?.Invoke();
            Unload();
            return;
        }

        var onComplete = _onComplete;
        UICanvasBase.LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, upgrade => upgrade.Open(onComplete));
        Unload();
    }

    /// <summary>Back closes the pop-up as a tap would, so that whoever opened it goes on.</summary>
    public override void OnBackKey() => Close();

    /// <summary>A tap first brings in the items still to come, and the next one closes.</summary>
    public void OnTap(PointerEvent e)
    {
        if (ScrollView.IsPoping)
        {
            ScrollView.Skip();
            return;
        }

        if (!CloseExcludeObjects.Contains(e.Hit.Node))
        {
            Close();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, OnBlurTexture);
    }

    private void OnBlurTexture(object[] args)
    {
        if (TakeBackdrop(args))
        {
            uiCanvasGroup.TweenAlpha(1, FADE_TIME);
        }
    }

    private RectNode Card(Item item)
    {
        if (item is Equipment equipment)
        {
            var cell = Equipment.ShowCopy(ScrollView.Content);
            cell.Set(equipment);
            return (RectNode)cell.Node;
        }

        var card = Item.ShowCopy(ScrollView.Content);
        card.Set(item);
        return (RectNode)card.Node;
    }
}
