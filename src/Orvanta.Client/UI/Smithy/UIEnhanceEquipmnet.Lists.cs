/*
 * Fills the enhance tab's two lists and keeps the selection that they share. _selectList holds the
 * ticked toggles in order, with the base at index 0 and the copies to consume after it. The first
 * tick swaps the base list for the copies of that weapon, later ticks add or remove copies, and
 * unticking the base goes back. After a successful enhance the panel plays its effect, and
 * KeepBase then drops the consumed copies.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class UIEnhanceEquipmnet
{
    public Routine ShowBaseList()
    {
        Restart();
        _emptyHint?.Active = _showList.Count == 0;
        // Sorted and walked as a copy, since OnEnhanced may refill _showList between the frame
        // waits.
        List<ItemData> list = [.. _showList];
        OrderList(list);
        foreach (var entry in list)
        {
            AddItem(entry);
            yield return Wait.Frame;
        }
    }

    /// <summary>The copies of the base, the base first and ticked; locked and worn copies are not offered.</summary>
    public Routine ShowMaterialList(Equipment baseData)
    {
        Restart();
        _emptyHint?.Active = false;
        // With 2 steps left the limit is 3: the base and two copies.
        _toggleGroup.MultiSelectMax = LimitOf(baseData.ItemId, baseData.EnhanceCount);
        var copies = PlayerData.instance.ListWeaponItemData
            .FindAll(entry => entry.item_id == baseData.ItemId && (entry.uid == baseData.Uid || IsFree(entry)));
        OrderList(copies);
        // Index 0 means the base already leads and -1 that it is missing; neither needs a move.
        if (copies.FindIndex(entry => entry.uid == baseData.Uid) is > 0 and var at)
        {
            var chosen = copies[at];
            copies.RemoveAt(at);
            copies.Insert(0, chosen);
        }

        foreach (var entry in copies)
        {
            var toggle = AddItem(entry);
            if (entry.uid == baseData.Uid)
            {
                // The base comes first, so it is ticked and in _selectList before this routine's
                // first wait.
                _toggleGroup.NotifyToggleOn(toggle);
                _selectList.Add(toggle);
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>The base counts as one of the ticked toggles.</summary>
    private static int LimitOf(int itemId, int enhanceCount) =>
        EnhanceRules.StepsLeft(OrvantaTable.Item[itemId], enhanceCount) + 1;

    private void Restart()
    {
        _pool.ReleaseAll();
        _scrollRect.VerticalNormalizedPosition = 1;
    }

    private void OnClickToggle(EquipmentToggle toggle)
    {
        if (toggle.isOn ? !Tick(toggle) : !Untick(toggle))
        {
            return;
        }

        SetInfo(_selectList);
    }

    /// <summary>Whether the tick changed the selection.</summary>
    private bool Tick(EquipmentToggle toggle)
    {
        if (_selectList.Contains(toggle) || toggle.Data is not { } chosen)
        {
            return false;
        }

        if (_selectList.Count == 0)
        {
            // The tapped toggle belongs to the base list and goes back to the pool;
            // ShowMaterialList selects the weapon's new toggle instead.
            StartList(ShowMaterialList(chosen));
        }
        else
        {
            _selectList.Add(toggle);
        }

        return true;
    }

    /// <summary>Whether the untick changed the selection; unticking the base goes back to the base list.</summary>
    private bool Untick(EquipmentToggle toggle)
    {
        int at = _selectList.IndexOf(toggle);
        if (at == 0)
        {
            CancelAll();
        }
        else if (at > 0)
        {
            _selectList.RemoveAt(at);
        }

        // False for the base as well, since CancelAll has already hidden the panel and emptied the
        // selection.
        return at > 0;
    }

    private void OnEnhanced(DFurnaceBreakWeapon reply, string uid)
    {
        if (!reply.Succeeded || reply.Item is not { } item)
        {
            return;
        }

        // Refreshed now so that a later return to the base list shows the weapons as they are
        // after the enhance; the visible toggles wait for KeepBase.
        _showList.Clear();
        _showList.AddRange(GetShowList());
        Tasks.Run(_info.PlayEfx(item, () => KeepBase(uid)));
    }

    /// <summary>The consumed copies leave the list; the base stays ticked and shows what it has become.</summary>
    private void KeepBase(string uid)
    {
        // ToList is needed because the loop removes from the list it reads.
        foreach (var material in _selectList.Skip(1).ToList())
        {
            _pool.Release(material);
            _selectList.Remove(material);
        }

        // Closing the tab during the effect empties _selectList, and then there is no base toggle
        // left to update.
        if (PlayerData.instance.GetItemByUid(uid) is not { } record || _selectList is not [var baseToggle])
        {
            return;
        }

        var weapon = new Equipment(record);
        baseToggle.Set(weapon, false);
        _toggleGroup.MultiSelectMax = LimitOf(weapon.ItemId, weapon.EnhanceCount);
    }
}
