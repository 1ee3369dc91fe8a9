using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// Settles the skipped floors on the server and shows what they brought, their experience and gold above their items;
/// from here the climb goes on from the floor after them, or ends at once.
/// </summary>
public sealed class UIChallengeSkipResult : Component
{
    private const int SkippedMessage = 6011;
    private static readonly Vector3 TipPosition = new(300, 0, 0);

    [Authored] private Label SkipNum = null!, expText = null!, goldText = null!;
    [Authored] private Node goldPanel = null!;
    [Authored] private UIItemInfo ItemModel = null!;
    [Authored] private Node ItemListTrans = null!;
    [Authored] private OrvantaButton ConfirmBtn = null!;
    [Authored] private OrvantaButton CancelBtn = null!;

    private int _group;
    private int _number;

    public void Set(int group, int number, Action onConfirm, Action onCancel)
    {
        (_group, _number) = (group, number);
        SkipNum.Text = OrvantaTable.Message.GetString(SkippedMessage, Figures.Plain(number)) ?? "";
        ConfirmBtn.Click.SetListener(onConfirm);
        CancelBtn.Click.SetListener(onCancel);
    }

    public void Open() => OrvantaMessageMgr.RequestChallengeClearResult(
        new UChallengeClearResult { Group = _group, Number = _number }, reply =>
        {
            if (!reply.Succeeded || IsDestroyed)
            {
                return;
            }

            SpoilsPlates.Show(reply, expText, goldText, goldPanel);
            ItemListTrans.DestroyChildren();
            RunBound(CreateItems([.. StoryStages.ItemsOf(reply.DiffItems).Select(entry => new Item(entry))]));
            Node.Active = true;
        });

    public void Close() => Node.Active = false;

    /// <summary>Ends the climb at the floor after the skip, with nothing fought; the panels close on any answer.</summary>
    public void Finish(int target, Action closeInfo)
    {
        var log = new Dictionary<string, int> { ["quest_id"] = target, ["monster_num"] = 0 };
        var request = new UChallengeResult { QuestId = target, Data = Json.Write(log), MemberList = "[]" };
        OrvantaMessageMgr.RequestChallengeResult(request, _ =>
        {
            Close();
            closeInfo();
        });
    }

    private Routine CreateItems(List<Item> items)
    {
        foreach (Item item in items)
        {
            UIItemInfo row = ItemModel.ShowCopy(ItemListTrans);
            row.Set(item);
            if (row.Node.GetInChildren<TipButtonAdvanced>() is { } tip)
            {
                if (item.Type > ItemType.TROPHY)
                {
                    tip.SetupGroceryBoard(item.ItemId, TipPosition);
                }
                else
                {
                    tip.SetupWeaponAndEquipBoard(item.ItemId, TipPosition);
                }
            }

            yield return Wait.Frame;
        }
    }
}
