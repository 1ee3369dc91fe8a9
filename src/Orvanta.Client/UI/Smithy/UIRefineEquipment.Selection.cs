/*
 * Keeps the ticked toggles and the weapon and stone counts in step with taps, and recomputes the
 * flags from which OnConfirm picks its box. A tap enters at OnTapToggle and ends in
 * CheckSelection, which also refreshes the dust preview. Send posts the ticked uids, and OnRefined
 * takes the spent toggles out of both lists and returns them to their pools.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Ticking items, the checks that decide which box asks first, and the refine itself.
public sealed partial class UIRefineEquipment
{
    /// <summary>Stones first, then the higher colour, rank and level, as the enhance tab orders its list.</summary>
    private static int Compare(Equipment a, Equipment b)
    {
        // Keys with b first sort downwards, those with a first upwards. For a stone a and a weapon
        // b, the first key compares false with true and gives -1, so the stone leads.
        int[] order =
        [
            IsStone(b.ItemId).CompareTo(IsStone(a.ItemId)), b.Color.CompareTo(a.Color), b.Rank.CompareTo(a.Rank),
            a.Type.CompareTo(b.Type), b.Level.CompareTo(a.Level), a.ItemId.CompareTo(b.ItemId),
            b.EnhanceCount.CompareTo(a.EnhanceCount), b.ImproveLevel.CompareTo(a.ImproveLevel),
            b.ObtainTime.CompareTo(a.ObtainTime),
        ];
        return order.FirstOrDefault(static key => key != 0);
    }

    private void OnTapToggle(ItemToggle toggle)
    {
        var isWeapon = toggle is EquipmentToggle;
        // Contains and Remove guard the counts: a repeated call with an unchanged tick neither
        // adds the toggle twice nor counts it again.
        if (toggle.isOn && !_selectList.Contains(toggle))
        {
            _selectList.Add(toggle);
            Count(isWeapon, 1);
        }
        else if (!toggle.isOn && _selectList.Remove(toggle))
        {
            Count(isWeapon, -1);
        }

        CheckSelection();
    }

    private void Count(bool isWeapon, int change)
    {
        if (isWeapon)
        {
            _selectWeaponCount = Math.Clamp(_selectWeaponCount + change, 0, _list.Count);
        }
        else
        {
            _selectStoneCount = Math.Clamp(_selectStoneCount + change, 0, _list.Count);
        }
    }

    private void CheckSelection()
    {
        _isOverLimit = _info.Set(_selectList);
        // A toggle without data compares as false here, so it never raises the flag.
        _isHasHighQuelity = _selectList.Any(static toggle => toggle.Data?.Color >= ItemColor.orange);
        _isHasModify = _selectList.OfType<EquipmentToggle>()
            .Any(static toggle => toggle.Data is { IsImproved: true } or { IsEnhanced: true });
    }

    /// <summary>Reads the selection after any box was confirmed, and sends every ticked uid in ticking order.</summary>
    private void Send()
    {
        // OfType drops null uids, so toggles without data are left out of the request.
        var uids = _selectList.Select(static toggle => toggle.Data?.Uid).OfType<string>().ToList();
        if (uids.Count == 0)
        {
            return;
        }

        OrvantaMessageMgr.RequestFurnaceRefineWeapon(new UFurnaceRefineWeapon { MaterialList = uids }, OnRefined);
    }

    private void OnRefined(DFurnaceRefineWeapon reply)
    {
        // If the tab was closed before the reply, OnDeactivated has already released the toggles
        // and cleared the lists.
        if (!reply.Succeeded || !Node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var toggle in _selectList)
        {
            _list.Remove(toggle);
            // Each toggle must go back to the pool that AddItem took it from.
            if (toggle is EquipmentToggle weapon)
            {
                _equipmentPool.Release(weapon);
            }
            else
            {
                _itemPool.Release(toggle);
            }
        }

        _selectList.Clear();
        _selectWeaponCount = _selectStoneCount = 0;
        _scrollRect.VerticalNormalizedPosition = 1;
        // Refine picks the grades that glow from the yields of the last preview, so CheckSelection
        // must not run on the emptied selection before it.
        _info.Refine();
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, RefinedSound, 1);
        ShowRewards(reply.DiffItems ?? []);
    }

    /// <summary>The dust itself shows on the slots; the pop-up shows only items that the reply names.</summary>
    private static void ShowRewards(Dictionary<string, int> items)
    {
        // Exactly one kind plays at speed 1; several kinds, or none, at 0.5.
        float speed = items.Count == 1 ? OneKindSpeed : ManyKindsSpeed;
        UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(null, items, null, speed));
    }
}
