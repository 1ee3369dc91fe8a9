/*
 * Lets the player pick one of a voucher's items and sends the exchange to the server. Setup stores
 * the voucher and starts a routine that clones one SelectGetItemUI per choice; a tap on one comes
 * back through OnClickItemUI and sets selectedItemId. OnClickBtnOk sends the request, and a
 * successful reply shows what was received, closes the screen and announces the changed item list.
 * Cancelling and finishing share the same closing path.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The choice that a voucher offers: the player picks one item and exchanges the voucher for it.</summary>
public sealed class SelectGetUI : UICanvasBase
{
    public const string ASSET_NAME = "SelectGetUI";

    private const float ChoiceHeight = 135;
    private const int LegendRepeatMessage = 1379;
    private const int ReceivedMessage = 421;

    [Authored] private RectNode content = null!;
    [Authored] private SelectGetItemUI selectGetItemUI = null!;
    [Authored] private OrvantaButton btnOk = null!;

    /// <summary>
    /// Filled in step with the routine, so it holds only the choices built so far.
    /// </summary>
    private readonly List<SelectGetItemUI> listSelectGetItemUI = [];

    private ItemData itemData = new();
    private Action? onClose;
    /// <summary>
    /// The item picked, where 0 means none yet; OnClickBtnOk sends nothing while it is 0.
    /// </summary>
    private int selectedItemId;

    public IReadOnlyList<SelectGetItemUI> Choices => listSelectGetItemUI;

    /// <summary>The Item ids that a voucher may be exchanged for, in the order of its Drop row.</summary>
    public static List<int> ChoicesOf(Entity_Item.Param voucher) =>
        OrvantaTable.Drop.dicParam.GetValueOrDefault(voucher.info_01)?.ItemList() ?? [];

    public void Setup(ItemData itemData, Action? onClose)
    {
        (this.itemData, this.onClose) = (itemData, onClose);
        RunBound(StartSteup());
        Node.Active = true;
    }

    public void OnClickItemUI(int itemId)
    {
        selectedItemId = itemId;
        // Releases all choices, the tapped one too; its own OnClick marks it again once this
        // callback returns.
        listSelectGetItemUI.ForEach(choice => choice.SetHighlight(false));
    }

    public void OnClickBtnOk()
    {
        if (selectedItemId == 0)
        {
            Log.Info("尚未選定要交換的道具");
            return;
        }

        // Off until the reply: a second tap would spend a second voucher.
        btnOk.Interactable = false;
        var request = new UUseVoucher { ItemUid = itemData.uid, ItemId = selectedItemId };
        OrvantaMessageMgr.RequestUseVoucher(request, reply =>
        {
            // Cancelled meanwhile: the exchange still counts, and the bag must show it.
            if (!this.IsAlive())
            {
                if (reply.Succeeded)
                {
                    EventManager.Send(EventID.PlayerDataListItemData);
                }

                return;
            }

            // Released on failure as well, so the player can try again with the same choice still
            // picked.
            btnOk.Interactable = true;
            if (reply.Succeeded)
            {
                OnExchanged(reply);
            }
        });
    }

    public void OnClickBtnCancel()
    {
        // Also reached from OnExchanged after a success, so onClose runs whether or not the
        // voucher was spent.
        selectedItemId = 0;
        Tasks.Run(StartCloseAndUnload());
        if (onClose.IsAlive())
        {
            onClose!();
        }
    }

    public override void OnBackKey() => OnClickBtnCancel();

    protected override void OnCreated()
    {
        base.OnCreated();
        selectGetItemUI.Node.Active = false;
    }

    private Routine StartSteup()
    {
        // A voucher missing from the item table, or one without a Drop row, yields no choices, and
        // the content height becomes 0.
        var choices = OrvantaTable.Item.Get(itemData.item_id) is { } voucher ? ChoicesOf(voucher) : [];
        content.Height = choices.Count * ChoiceHeight;
        foreach (var (place, itemId) in choices.Index())
        {
            // The first choice is made without a wait and each later one a frame after the one
            // before: four choices need three waits and a height of 4 * 135 = 540.
            if (place > 0)
            {
                yield return Wait.Frame;
            }

            var choice = selectGetItemUI.Node.Instantiate(content).Require<SelectGetItemUI>();
            choice.Setup(itemData.uid, itemId, OnClickItemUI);
            listSelectGetItemUI.Add(choice);
        }
    }

    private void OnExchanged(DUseVoucher reply)
    {
        var root = OrvantaUIRoot.instance;
        if (reply.LegendRepeatMsg)
        {
            root.ShowRewardTipUI(OrvantaTable.Message.GetString(LegendRepeatMessage));
        }
        else
        {
            // Makes one line per item added. A missing list counts as empty, and an item without a
            // table row leaves just the message text.
            var names = (reply.AddItems ?? []).ConvertAll(added =>
                OrvantaTable.Message.GetString(ReceivedMessage) + OrvantaTable.Item.Get(added.item_id)?.name);
            root.ShowRewardTipUI(names);
        }

        OnClickBtnCancel();
        // InventoryUI listens for this event and rebuilds its list, so the bag reflects the
        // exchange.
        EventManager.Send(EventID.PlayerDataListItemData);
    }
}
