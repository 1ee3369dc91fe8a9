using Slot = Orvanta.Client.Avatar.EquipmentPosition;

namespace Orvanta.Client.Avatar;

/// <summary>
/// What a knight takes into battle: the weapons of its pose in hand, the others hidden, and its accessories.
/// Default weapons fill the gaps of its suit.
/// </summary>
public sealed class BattleOutfit
{
    private static readonly ILookup<WeaponPoseType, Grip> Grips = new Grip[]
    {
        new(WeaponPoseType.Shield, Slot.Righthand, ItemType.ONE_HANDED_WEAPONS, "DEFAULT_SHIELD_MAIN"),
        new(WeaponPoseType.Shield, Slot.Lefthand, ItemType.SHIELD, "DEFAULT_SHIELD_SUB"),
        new(WeaponPoseType.TwoWeapon, Slot.Righthand, ItemType.ONE_HANDED_WEAPONS, "DEFAULT_MAIN_HAND"),
        new(WeaponPoseType.TwoWeapon, Slot.Lefthand, ItemType.ONE_HANDED_WEAPONS, "DEFAULT_SUB_HAND", IsOffHand: true),
        new(WeaponPoseType.Lance, Slot.TwoHand, ItemType.TWO_HANDED_PHYSICAL, "DEFAULT_LANCE"),
        new(WeaponPoseType.Guitar, Slot.Special, ItemType.GUITAR, "DEFAULT_GUITAR"),
        new(WeaponPoseType.Fist, Slot.Special, ItemType.FIST_CLAWS, "DEFAULT_FIST"),
        new(WeaponPoseType.Bow, Slot.TwoHand, ItemType.TWO_HANDED_LONGRANGE, "DEFAULT_BOW"),
        new(WeaponPoseType.Wand, Slot.TwoHand, ItemType.TWO_HANDED_MAGIC, "DEFAULT_WAND"),
    }.ToLookup(grip => grip.Kind);

    public BattleOutfit(SuitEquipmentData? equipment, int poseUse)
        : this(RowsOf(equipment), poseUse)
    {
    }

    public BattleOutfit(IReadOnlyList<Entity_Item.Param?> rows, int poseUse)
    {
        Rows = rows;
        PoseKind = (WeaponPoseType)(OrvantaTable.PoseDialog.Get(poseUse)?.weapon ?? 0);
        if (!Grips.Contains(PoseKind))
        {
            return;
        }

        foreach (Grip grip in Grips[PoseKind])
        {
            Add(Main, Equipped(grip) ?? grip.Default, grip.IsOffHand);
        }

        Slot[] weaponSlots = [Slot.Righthand, Slot.Lefthand, Slot.TwoHand, Slot.Special];
        foreach (Slot slot in weaponSlots.Except(Grips[PoseKind].Select(grip => grip.Slot)))
        {
            Add(Sub, rows[(int)slot], toLeftHand: false);
        }
    }

    /// <summary>The item in each slot; null where it is empty.</summary>
    public IReadOnlyList<Entity_Item.Param?> Rows { get; }

    public WeaponPoseType PoseKind { get; }

    public List<LoadWeaponData> Main { get; } = [];

    public List<LoadWeaponData> Sub { get; } = [];

    /// <summary>The id of the item in a slot, or -1.</summary>
    public static int GetItemIdByEquipment(int index, SuitEquipmentData? equipment)
    {
        if (equipment?.GetList().ElementAtOrDefault(index) is not { Length: > 0 } uid)
        {
            return -1;
        }

        if (PlayerData.instance.GetItemByUid(uid) is { } item)
        {
            return item.item_id;
        }

        Log.Error("身上穿的裝備uid在玩家所有道具資料卻找不到　uid=" + uid);
        return -1;
    }

    public static Entity_Item.Param?[] RowsOf(SuitEquipmentData? equipment) =>
    [
        .. Enum.GetValues<Slot>()
            .Select(slot => GetItemIdByEquipment((int)slot, equipment))
            .Select(id => id == -1 ? null : OrvantaTable.Item.Get(id)),
    ];

    /// <summary>Adds, hidden, what a skill of that kind needs. The pose's own kind is there already.</summary>
    /// <param name="onlyDefaults">Whether a fitting weapon of the suit is left out.</param>
    public void AddWeapons(WeaponPoseType kind, bool onlyDefaults)
    {
        foreach (Grip grip in kind == PoseKind ? [] : Grips[kind])
        {
            if (Equipped(grip) is not { } equipped)
            {
                Add(Sub, grip.Default, grip.IsOffHand);
            }
            else if (!onlyDefaults)
            {
                Add(Sub, equipped, toLeftHand: false);
            }
        }
    }

    /// <summary>Dresses a built avatar. Whatever fails is passed over.</summary>
    public Routine PutOn(OrvantaAvatar avatar)
    {
        bool answered = false;
        avatar.SetupMultiWeapon(Main, Sub, _ => answered = true);
        yield return Wait.Until(() => answered);
        foreach (Entity_Item.Param item in Rows.Skip((int)Slot.Accessory).OfType<Entity_Item.Param>())
        {
            answered = false;
            avatar.SetupEquipment(item, _ => answered = true);
            yield return Wait.Until(() => answered);
        }
    }

    private static void Add(List<LoadWeaponData> list, Entity_Item.Param? item, bool toLeftHand)
    {
        if (item is not null)
        {
            list.Add(new LoadWeaponData(item, toLeftHand));
        }
    }

    private Entity_Item.Param? Equipped(Grip grip) =>
        Rows[(int)grip.Slot] is { } item && item.GetItemType() == grip.Type ? item : null;

    /// <summary>One weapon that a kind of pose needs: where the suit keeps it, and what stands in for it.</summary>
    private sealed record Grip(WeaponPoseType Kind, Slot Slot, ItemType Type, string DefaultKey, bool IsOffHand = false)
    {
        public Entity_Item.Param? Default => OrvantaTable.Item.Get(OrvantaTable.Parameter.GetIntValue(DefaultKey));
    }
}
