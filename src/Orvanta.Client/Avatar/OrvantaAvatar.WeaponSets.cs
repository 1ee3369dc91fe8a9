using Legend = Orvanta.Shared.ItemInfo_2_LegendWeapon;

namespace Orvanta.Client.Avatar;

// A knight in battle carries every weapon that its skills may need, and shows those that the current one allows.
public sealed partial class OrvantaAvatar
{
    private Entity_Item.Param? _curLegendWeapon;

    /// <summary>The items of the weapon set in the knight's hands, shown or hidden.</summary>
    public IEnumerable<Entity_Item.Param> WeaponSetItems => [.. rightHand.Set.Values, .. leftHand.Set.Values];

    /// <summary>Loads the main weapons shown and the others hidden. Nothing is unloaded first.</summary>
    /// <param name="callback">True at the end; false before that for each entry that is no weapon.</param>
    public void SetupMultiWeapon(List<LoadWeaponData> main, List<LoadWeaponData> sub, Action<bool>? callback)
    {
        if (RefusesSetup() || !FindHands())
        {
            callback?.Invoke(false);
            return;
        }

        RefreshLegendWeapon();
        Tasks.Run(LoadWeaponSet([.. main, .. sub], main.Count, callback));
    }

    /// <param name="limit">A <see cref="WeaponPoseType"/>; any other number hides every weapon.</param>
    public void SwitchWeaponByLimit(int limit)
    {
        var (right, left) = AllowedBy((WeaponPoseType)limit);
        rightHand.ShowOnly(item => right.Contains(item.GetItemType()));
        leftHand.ShowOnly(item => left.Contains(item.GetItemType()));
    }

    public void UnloadMultiWeapon()
    {
        foreach (WeaponHand hand in new[] { rightHand, leftHand }.Where(hand => hand.Set.Count > 0))
        {
            hand.Unload();
        }
    }

    /// <summary>Whether a legendary weapon takes the place of an ordinary one.</summary>
    public static bool GrabLegendWeapon(Entity_Item.Param item, Entity_Item.Param? legend, bool isRightHand) =>
        ((ItemFlag_0)item.flag_0, item.GetItemType(), (Legend?)legend?.info_02) switch
        {
            (ItemFlag_0.WEAPON, ItemType.ONE_HANDED_WEAPONS, Legend.WEAPON) => isRightHand,
            (ItemFlag_0.WEAPON, ItemType.ONE_HANDED_WEAPONS, Legend.TWO_HANDED) => true,
            (ItemFlag_0.WEAPON_SUB, ItemType.SHIELD, Legend.SHIELD) => true,
            (ItemFlag_0.WEAPON_TWO_HAND, ItemType.TWO_HANDED_PHYSICAL, Legend.TWO_HANDED_PHYSICAL) => true,
            (ItemFlag_0.WEAPON_TWO_HAND, ItemType.TWO_HANDED_LONGRANGE, Legend.TWO_HANDED_LONGRANGE) => true,
            (ItemFlag_0.WEAPON_TWO_HAND, ItemType.TWO_HANDED_MAGIC, Legend.TWO_HANDED_MAGIC) => true,
            (ItemFlag_0.WEAPON_SPECIAL, ItemType.GUITAR, Legend.GUITAR) => true,
            (ItemFlag_0.WEAPON_SPECIAL, ItemType.FIST_CLAWS, Legend.FIST_CLAWS) => true,
            _ => false,
        };

    private void RefreshLegendWeapon() => _curLegendWeapon = ItemRow(KnightData.LegendWeaponId);

    private Entity_Item.Param LegendOr(Entity_Item.Param item, bool isRightHand) =>
        GrabLegendWeapon(item, _curLegendWeapon, isRightHand) ? _curLegendWeapon! : item;

    private Routine LoadWeaponSet(List<LoadWeaponData> entries, int mainCount, Action<bool>? callback)
    {
        // The set's models are asked for together, so that their bundles open side by side, then put on in order.
        var models = PlanWeaponSet(entries, mainCount);
        var ahead = PrefetchedParts.Start(
            models.OfType<WeaponModel>().Select(model => (AB_NAME_WEAPON, model.Shown.tex_id + model.Suffix)));
        try
        {
            foreach (var model in models)
            {
                if (model is null)
                {
                    callback?.Invoke(false);
                    continue;
                }

                yield return Wait.For(StartSetupWeapon(
                    model.Shown, model.Suffix, model.IsRightHand, model.Visible, OnSetupMultiWeaponComplete));
            }
        }
        finally
        {
            ahead.Release();
        }

        callback?.Invoke(true);
    }

    /// <summary>The models of a set in the order they are put on; null for each entry that is no weapon.</summary>
    private List<WeaponModel?> PlanWeaponSet(List<LoadWeaponData> entries, int mainCount)
    {
        List<WeaponModel?> models = [];
        bool hasRightHandWeapon = false;
        foreach (var (index, (item, toLeftHand)) in entries.Index())
        {
            Log.Warning($"Start load weapon ===> Id = {item.id}, Name = {item.name}");
            if (!HasWeaponSlot(item))
            {
                models.Add(null);
                continue;
            }

            Entity_Item.Param shown = LegendOr(item, !toLeftHand);
            bool isForRightHand = (ItemFlag_0)item.flag_0 == ItemFlag_0.WEAPON && !toLeftHand;
            if (isForRightHand && hasRightHandWeapon && shown == item)
            {
                continue;
            }

            hasRightHandWeapon |= isForRightHand;
            models.AddRange(ModelsOf(item, !toLeftHand)
                .Select(model => new WeaponModel(shown, model.Suffix, model.IsRightHand, index < mainCount)));
        }

        return models;
    }

    private void OnSetupMultiWeaponComplete(Entity_Item.Param item, Node? model, bool isRightHand, bool visible)
    {
        if (model is not null)
        {
            model.Active = visible;
            HandOf(isRightHand).Set[model] = item;
        }
    }

    private (ItemType[] Right, ItemType[] Left) AllowedBy(WeaponPoseType limit)
    {
        const ItemType OneHanded = ItemType.ONE_HANDED_WEAPONS;
        var legend = (Legend?)_curLegendWeapon?.info_02;

        ItemType Or(ItemType ordinary, params Legend?[] standIns) =>
            standIns.Contains(legend) ? ItemType.LEGEND_WEAPON : ordinary;

        (ItemType[], ItemType[]) Both(ItemType ordinary, Legend standIn) =>
            ([Or(ordinary, standIn)], [Or(ordinary, standIn)]);

        ItemType mainHand = Or(OneHanded, Legend.WEAPON, Legend.TWO_HANDED);
        return limit switch
        {
            WeaponPoseType.None when legend == Legend.WEAPON => ([ItemType.LEGEND_WEAPON], []),
            WeaponPoseType.Shield => ([mainHand], [Or(ItemType.SHIELD, Legend.SHIELD)]),
            WeaponPoseType.TwoWeapon => ([OneHanded, mainHand], [Or(OneHanded, Legend.TWO_HANDED)]),
            WeaponPoseType.Lance => Both(ItemType.TWO_HANDED_PHYSICAL, Legend.TWO_HANDED_PHYSICAL),
            WeaponPoseType.Guitar => Both(ItemType.GUITAR, Legend.GUITAR),
            WeaponPoseType.Fist => Both(ItemType.FIST_CLAWS, Legend.FIST_CLAWS),
            WeaponPoseType.Bow => Both(ItemType.TWO_HANDED_LONGRANGE, Legend.TWO_HANDED_LONGRANGE),
            WeaponPoseType.Wand => Both(ItemType.TWO_HANDED_MAGIC, Legend.TWO_HANDED_MAGIC),
            _ => ([], []),
        };
    }
}

/// <summary>One model of a weapon set, as it is put on.</summary>
internal sealed record WeaponModel(Entity_Item.Param Shown, string Suffix, bool IsRightHand, bool Visible);
