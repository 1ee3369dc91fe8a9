/*
 * Fills the result panel from the server's reply and opens it. SetAndOpen writes the totals,
 * removes the rows of an earlier sweep and hands the confirm button the caller's action, which has
 * to close the panel itself. CreateItems then adds the item rows while the panel is already open.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Lists what a sweep gained.</summary>
public sealed class UISweepResult : UIBlurCanvasBase
{
    private static readonly Vector3 TipPosition = new(300, 0, 0);

    [Authored] private Node goldPanel = null!, ItemListTrans = null!;
    [Authored] private Label expText = null!, goldText = null!;
    [Authored] private OrvantaButton ConfirmBtn = null!;
    [Authored] private UIItemInfo ItemModel = null!;

    public void SetAndOpen(DStartSweep dMessage, Action onConfirm)
    {
        SpoilsPlates.Show(dMessage, expText, goldText, goldPanel);
        ItemListTrans.DestroyChildren();
        ConfirmBtn.Click.SetListener(onConfirm);
        Open();
        RunBound(CreateItems(StoryStages.ItemsOf(dMessage.DiffItems)));
    }

    private Routine CreateItems(List<ItemData> items)
    {
        foreach (ItemData entry in items)
        {
            var item = new Item(entry);
            UIItemInfo row = ItemModel.ShowCopy(ItemListTrans);
            row.Set(item);
            // A row template without a tip button is allowed; its rows just get no board.
            TipButtonAdvanced? tip = row.Node.GetInChildren<TipButtonAdvanced>();
            if (item.Type.IsEquipment())
            {
                tip?.SetupWeaponAndEquipBoard(item.ItemId, TipPosition);
            }
            else
            {
                tip?.SetupGroceryBoard(item.ItemId, TipPosition);
            }

            // One row is built per frame, so a long list doesn't hold up a single frame.
            yield return Wait.Frame;
        }
    }
}
