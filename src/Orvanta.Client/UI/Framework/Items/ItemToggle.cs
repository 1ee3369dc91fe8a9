namespace Orvanta.Client.UI;

/// <summary>A selectable cell that shows one item.</summary>
public class ItemToggle : OrvantaToggle
{
    private const int FromFriendMessage = 13600;

    public Item? Data { get; private set; }

    /// <summary>For screens that write something else in it.</summary>
    public Label? AmountText => Amount;

    [Authored] protected ItemIcon? Icon { get; set; }

    [Authored] protected Image? IconBase { get; set; }

    [Authored] protected Label? Name { get; set; }

    [Authored] protected Label? Amount { get; set; }

    [Authored] protected Label? FromFriend { get; set; }

    [Authored(Optional = true)] protected List<Sprite> IconBaseSprites { get; set; } = [];

    /// <summary>
    /// A rim laid over the icon's frame that shows while the cell is chosen: the cell's own chosen paint lies under the
    /// frame, where only its glow is seen, and that is lost beside a frame as bright as the glow.
    /// </summary>
    [Authored(Optional = true)] protected Panel? ChosenRim { get; set; }

    public virtual void Set(Item data, bool useTip = false)
    {
        Data = data;
        Icon?.Set(data.ItemId);
        IconBase?.Node.Active = true;
        IconBase?.Sprite = IconBaseSprites.OfColor((int)data.Color);
        Name?.ShowName(data);
        Amount?.Text = $"x{Figures.Plain(data.Amount)}";
        ShowGiver(PlayerData.instance.GetFriendData(data.FromFriendUid));
        TipButtonIf(useTip)?.SetupGroceryBoard(data.ItemId, Vector3.Zero);
    }

    protected override void UpdateSprite()
    {
        base.UpdateSprite();
        ChosenRim?.Chosen = Interactable && isOn;
    }

    /// <summary>Makes the icon a tip button, or lets taps through to the cell.</summary>
    protected TipButtonAdvanced? TipButtonIf(bool useTip)
    {
        Icon?.Image.TakesTaps = useTip;
        return useTip ? Icon?.Node.GetOrAdd<TipButtonAdvanced>() : null;
    }

    private void ShowGiver(FriendData? friend)
    {
        FromFriend?.Node.Active = friend is not null;
        if (friend is not null)
        {
            FromFriend?.Text = OrvantaTable.Message.GetString(FromFriendMessage, RichText.Escape(friend.name));
        }
    }
}
