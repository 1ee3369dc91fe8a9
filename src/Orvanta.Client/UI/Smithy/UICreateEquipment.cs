/*
 * Fills the forging tab and routes a tap on a cell by its state: a blueprint opens the needs
 * panel, a running forging the fast panel, and a finished one is collected at once. Cells come
 * from one pool, which CreateBlurprintList empties and refills when the tab opens, after a forging
 * starts and after a collection. While the tab is active it listens for CraftComplete, so that the
 * looping forge sound stops with the last forging; OnDeactivated undoes what OnActivated set up.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The forging tab: the seat's piece first, then one cell for each kind of blueprint in the bag.</summary>
public sealed partial class UICreateEquipment : Component
{
    public const string FORGING_SOUND = "sound017";

    private const string CollectSound = "sound009";
    private const int LegendRepeatMessage = 1379;

    private ObjectPool<UIBlueprint> _pool = null!;
    private SmithyButton? _smithyModel;

    [Authored] private ScrollView _scrollRect = null!;
    [Authored] private UIBlueprint _sample = null!;
    [Authored] private UICreateEquipmentInfo _info = null!;
    [Authored] private UIFastCraftInfo _fastInfo = null!;
    [Authored] private UIGetCraftInfo _getInfo = null!;
    [Authored(Optional = true)] private Node? _emptyHint;

    /// <summary>
    /// Sorts in place: more stars first, then lower colour, higher type, higher level and latest
    /// obtained. Each key counts only while those before it tie, so a 5-star blueprint precedes a
    /// 4-star one whatever their levels.
    /// </summary>
    public static void OrderList(List<ItemData> list) => list.Sort(static (a, b) =>
    {
        var (x, y) = (OrvantaTable.Item[a.item_id], OrvantaTable.Item[b.item_id]);
        int order = y.star.CompareTo(x.star);
        order = order != 0 ? order : x.color.CompareTo(y.color);
        order = order != 0 ? order : y.type.CompareTo(x.type);
        order = order != 0 ? order : y.level.CompareTo(x.level);
        return order != 0 ? order : b.obtainTime.CompareTo(a.obtainTime);
    });

    /// <summary>The blueprints that may be offered: one cell for each item id that the seat is not forging from.</summary>
    public static List<ItemData> Blueprints()
    {
        var forging = PlayerData.instance.ListForgingItemData.ConvertAll(static entry => entry.source);
        // An item id without a table row gives a null type and drops out here, before OrderList
        // looks its row up. DistinctBy keeps the first entry of an id in bag order, so that copy's
        // uid is the one sent when the cell is forged.
        var kept = PlayerData.instance.ListPureGroceryItemData
            .Where(static entry => OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id)?.type
                == (int)ItemType.RECIPE)
            .Where(entry => !forging.Contains(entry.item_id))
            .DistinctBy(static entry => entry.item_id)
            .ToList();
        OrderList(kept);
        return kept;
    }

    public Routine CreateBlurprintList()
    {
        // Empties the view before the first wait, then adds one cell per frame to spread the cost
        // of a long bag.
        _pool.ReleaseAll();
        _scrollRect.VerticalNormalizedPosition = 1;
        var blueprints = Blueprints();
        _emptyHint?.Active = blueprints.Count + PlayerData.instance.ListForgingItemData.Count == 0;
        // Iterates over a copy, because the player's list may change during the frame waits and
        // that would break the enumeration.
        foreach (var entry in PlayerData.instance.ListForgingItemData.ToList())
        {
            AddCraftItem(entry);
            yield return Wait.Frame;
        }

        foreach (var entry in blueprints)
        {
            AddItem(entry);
            yield return Wait.Frame;
        }
    }

    public void AddItem(ItemData itemData) => _pool.Get().Set(new Item(itemData), UIBlueprint.CraftState.None);

    /// <summary>
    /// A deadline equal to now already counts as Done, in step with the cell's countdown, which
    /// finishes at 0 seconds left.
    /// </summary>
    public void AddCraftItem(DeadlineItemData itemData) => _pool.Get().Set(
        new DeadlineItem(itemData),
        OrvantaTime.Now < itemData.deadline ? UIBlueprint.CraftState.Crafting : UIBlueprint.CraftState.Done);

    public void SetInfo(UIBlueprint cell)
    {
        switch (cell.State)
        {
            case UIBlueprint.CraftState.None:
                _fastInfo.Node.Active = false;
                // The panel opens or closes itself by the cell's isOn, so a tap that unticks the
                // cell hides it.
                _info.Set(cell);
                break;
            case UIBlueprint.CraftState.Crafting:
                _fastInfo.Set(cell);
                _info.Node.Active = false;
                break;
            default:
                GetItem(cell);
                break;
        }
    }

    /// <summary>
    /// Asks the server for the finished piece. A failed reply changes nothing, so the cell stays
    /// Done and another tap asks again.
    /// </summary>
    public void GetItem(UIBlueprint cell) => OrvantaMessageMgr.RequestWeaponGetForging(
        new UFurnaceGetForging { Seat_Uid = SmithyRules.ForgingSeat }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            Tasks.Run(StartGetItem(reply.DiffItem), owner: this);
            if (reply.LegendRepeatMsg)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, LegendRepeatMessage);
            }

            // The collected cell leaves the view now; the full rebuild comes only after the door's
            // one-second wait in StartGetItem.
            _pool.Release(cell);
            PromptCacheMgr.Instance.SetPrompt(PromptSet.Smithy_HasCompleted, false, UISmithy.CraftPage);
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Smithy_Page, null, Vector3.Zero, UISmithy.CraftPage);
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Smithy_Out, null, Vector3.Zero);
        });

    public Routine StartGetItem(ItemData? item)
    {
        AudioManager.instance.StopSoundLoop();
        // Input stays off until the list has been rebuilt, so an early exit added below would have
        // to turn it on again.
        OrvantaUIRoot.instance.SetEventSystem(false);
        _smithyModel?.OpenDoor();
        yield return Wait.Seconds(1);
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, CollectSound);
        // Without a piece in the reply the result panel is skipped, but the list is still rebuilt.
        if (item is not null && item.item_id > 0)
        {
            _getInfo.Set(new Equipment(item), null);
            _getInfo.Open();
        }

        yield return Wait.For(Tasks.Run(CreateBlurprintList(), owner: this));
        OrvantaUIRoot.instance.SetEventSystem(true);
    }

    protected override void OnCreated()
    {
        _sample.Node.Active = false;
        _pool = new ObjectPool<UIBlueprint>(_sample, _scrollRect.Content, cell =>
        {
            cell.isOn = false;
            // The listener holds the cell, not its state, so SetInfo acts on the state at the
            // moment of the tap.
            cell.OnClick.SetListener(() => SetInfo(cell));
        });
        _smithyModel = SmithyButton.InScene();
        // The needs panel raises this after a successful start, and the rebuild then moves the
        // blueprint's entry to the forging part of the list.
        _info.OnCreateFinish.AddListener(() => Tasks.Run(CreateBlurprintList(), owner: this));
    }

    protected override void OnActivated()
    {
        HidePanels();
        Tasks.Run(CreateBlurprintList(), owner: this);
        if (ForgingTimer.IsRunning)
        {
            AudioManager.instance.PlaySoundLoop(SoundABName.SoundFxUI, FORGING_SOUND);
        }

        EventManager.RegisterEvent(EventID.CraftComplete, OnCraftComplete);
    }

    protected override void OnDeactivated()
    {
        EventManager.UnRegisterEvent(EventID.CraftComplete, OnCraftComplete);
        _pool.ReleaseAll();
        HidePanels();
        AudioManager.instance.StopSoundLoop();
    }

    /// <summary>The forge falls quiet once no piece is being forged.</summary>
    private static void OnCraftComplete(object[] args)
    {
        if (!ForgingTimer.IsRunning)
        {
            AudioManager.instance.StopSoundLoop();
        }
    }

    private void HidePanels() => _info.Node.Active = _fastInfo.Node.Active = _getInfo.Node.Active = false;
}
