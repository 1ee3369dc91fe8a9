/*
 * Checks a blueprint's needs and carries its forging from the button to the server's reply. Set
 * fills up to three material rows and a money row and enables the button only when the shown needs
 * are met. OnCreate asks for confirmation, then Send makes the request. On success the panel flies
 * off, the cell turns to Crafting, the timer and sound start, and OnCreateFinish tells the tab to
 * rebuild its list.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>What a blueprint needs against what the player has, and the button that starts the forging.</summary>
public sealed class UICreateEquipmentInfo : Component
{
    public const int POP_MSG_ID = 240;

    private const int OneAtATimeMessage = 408;
    private const int MoneyName = 391;
    private const float EffectSeconds = 0.5f;

    /// <summary>
    /// Local positions that the closing panel passes through after its own starting place.
    /// </summary>
    private static readonly Vector3[] FlyPath = [new(-437.5f, 776, 0), new(-399, -30, 0)];

    private SmithyButton? _smithyModel;
    private UIBlueprint? _current;

    [Authored] private List<Item> _items = [];
    [Authored] private Button _btn = null!;
    [Authored(Optional = true)] private ParticleEmitter? _efx;
    [Authored(Optional = true)] private UIMaterialFly? _materialFly;

    /// <summary>Raised after a forging has started; the tab builds its list again.</summary>
    [Authored] public Signal OnCreateFinish { get; } = new();

    public void Set(UIBlueprint cell)
    {
        _current = cell;
        Node.Active = cell.isOn;
        if (SmithyTables.Craft(cell.BlueprintId) is not { } craft)
        {
            return;
        }

        var rows = new (int ItemId, int Count)[] { (craft.item_id_01, craft.item_count_01),
            (craft.item_id_02, craft.item_count_02), (craft.item_id_03, craft.item_count_03) };
        // Uses &= rather than && so that each row is still filled in after an earlier one has
        // fallen short.
        bool ready = true;
        for (int k = 0; k < rows.Length && k < _items.Count; k++)
        {
            ready &= ShowMaterial(_items[k], rows[k].ItemId, rows[k].Count);
        }

        // The row after the three materials, index 3, shows the money.
        if (_items.Count > rows.Length)
        {
            ready &= ShowMoney(_items[rows.Length], craft.gold);
        }

        _btn.Interactable = ready;
    }

    public void OnCreate()
    {
        // A finished piece that has not been collected is still in this list and blocks a new
        // forging too.
        if (PlayerData.instance.ListForgingItemData.Count > 0)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, OneAtATimeMessage);
            return;
        }

        if (_current is not { Data.Uid: { } uid } cell || SmithyTables.Craft(cell.BlueprintId) is not { } craft)
        {
            return;
        }

        // The cell and uid are captured here, so the confirmed request keeps to this blueprint
        // even if _current changes while the box is open.
        OrvantaUIRoot.instance.ShowMsgBox(true, () => Send(cell, uid), null, POP_MSG_ID, craft.name);
    }

    public void PlayEfx()
    {
        _efx?.Play();
        var rect = (RectNode)Node;
        // Remembered because the tween moves the panel itself; it is put back here for its next
        // opening.
        var home = rect.LocalPosition;
        Vector3[] path = [home, .. FlyPath];
        // Shrinking and flying run side by side for the same half second.
        Tweens.Sequence()
            .Append(rect.TweenScale(0, EffectSeconds).WithEase(Ease.InQuad))
            .Join(Tweens.Path(() => rect.LocalPosition, point => rect.LocalPosition = point, path, EffectSeconds)
                .WithEase(Ease.InQuad))
            .OnComplete(() =>
            {
                // Hidden before place and scale are restored, so the panel is not seen jumping
                // back. The door closes only after the flight.
                Node.Active = false;
                rect.LocalPosition = home;
                rect.LocalScale = Vector3.One;
                _smithyModel?.CloseDoor();
            });
    }

    protected override void OnCreated() => _smithyModel = SmithyButton.InScene();

    private static bool ShowMaterial(Item row, int itemId, int count)
    {
        // An unused need, with id or count 0, hides its row and counts as met, so it cannot block
        // the button.
        row.Base.Active = itemId > 0 && count > 0;
        if (!row.Base.Active)
        {
            return true;
        }

        int owned = SmithyTables.FreeAmount(itemId);
        row.Icon.Set(itemId);
        row.Name.Text = OrvantaTable.Item[itemId].name;
        row.Amount.Text = SmithyTables.Need(owned, count);
        // With 3 owned of 5 needed the row reads 3/5 and the result is false, which disables the
        // button.
        return owned >= count;
    }

    private static bool ShowMoney(Item row, int gold)
    {
        // A forging that costs no gold hides the row and counts as paid for.
        row.Base.Active = gold > 0;
        if (!row.Base.Active)
        {
            return true;
        }

        bool enough = PlayerData.instance.Money >= gold;
        row.Icon.Set(ItemCoinType.money);
        row.Name.Text = OrvantaTable.Message.GetString(MoneyName);
        row.Amount.Text = SmithyTables.Price(gold, enough);
        return enough;
    }

    private void Send(UIBlueprint cell, string uid) => OrvantaMessageMgr.RequestWeaponForging(
        new UFurnaceForging { Seat_Uid = SmithyRules.ForgingSeat, Item_Uid = uid }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            PlayEfx();
            if (SmithyTables.Craft(cell.BlueprintId) is { } craft)
            {
                _materialFly?.Set(SmithyRules.Materials(craft).Select(static material => material.ItemId));
            }

            // Without an entry in the reply the cell keeps its blueprint look until the rebuild
            // below.
            if (reply.AddItem is { } entry)
            {
                cell.Set(new DeadlineItem(entry), UIBlueprint.CraftState.Crafting);
            }

            cell.isOn = false;
            ForgingTimer.Start();
            AudioManager.instance.PlaySoundLoop(SoundABName.SoundFxUI, UICreateEquipment.FORGING_SOUND);
            // Raised last, because the tab answers by releasing its whole pool, this cell
            // included.
            OnCreateFinish.Raise();
        });

    /// <summary>One requirement row: materials 1 to 3, then money.</summary>
    public sealed class Item
    {
        [Authored] public Node Base { get; set; } = null!;
        [Authored] public ItemIcon Icon { get; set; } = null!;
        [Authored] public Label Name { get; set; } = null!;
        [Authored] public Label Amount { get; set; } = null!;
    }
}
