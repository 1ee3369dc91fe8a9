/*
 * Fills the board from an owned item if the uid finds one, and otherwise from TableID; without a
 * table row it returns before LateAppear.
 */
namespace Orvanta.Client.UI;

/// <summary>The tooltip of an item that is not equipment, with how many the player has.</summary>
public sealed class TipGroceryBoard : BaseTipBoard
{
    [Authored] private Image Base = null!;
    [Authored] private ItemIcon Icon = null!;
    [Authored] private Label ItemName = null!;
    [Authored] private Label AmountText = null!;
    [Authored] private Label ItemDescription = null!;
    [Authored] private List<Sprite> BaseSprites = [];

    public override void Appear(TipPayload args)
    {
        var owned = args.UID is null ? null : PlayerData.instance.GetItemByUid(args.UID);
        // A uid that finds nothing, given without a TableID, yields 0 here and leaves the board as
        // it was.
        int itemId = owned?.item_id ?? args.TableID;
        if (itemId == 0 || OrvantaTable.Item.Get(itemId) is not { } row)
        {
            return;
        }

        Base.Sprite = BaseSprites.OfColor(row.color);
        Icon.Set(itemId);
        ItemName.Text = row.name;
        AmountText.Text = $"{owned?.amount ?? PlayerData.instance.GetItemCount(itemId)}";
        ItemDescription.Text = row.tip;
        LateAppear(args);
    }
}
