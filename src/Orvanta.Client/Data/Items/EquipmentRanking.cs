namespace Orvanta.Client.Data;

/// <summary>
/// Orders equipment best first for one ability, with fixed tie-breaks: the change-equipment list and the hall's
/// one-tap dressing rank pieces alike.
/// </summary>
public static class EquipmentRanking
{
    private static readonly EquipmentAbility[] PhysicalResistances =
        [EquipmentAbility.HitResisitance, EquipmentAbility.CutResistance, EquipmentAbility.StabResistance];

    private static readonly EquipmentAbility[] AllResistances =
    [
        .. PhysicalResistances, EquipmentAbility.FireResistance, EquipmentAbility.IceResistance,
        EquipmentAbility.LightningResistance, EquipmentAbility.NatureResistance, EquipmentAbility.LightResistance,
        EquipmentAbility.DarkResistance,
    ];

    private static readonly Dictionary<ItemAttribute, EquipmentAbility> Single = new()
    {
        [ItemAttribute.atk] = EquipmentAbility.Atk,
        [ItemAttribute.matk] = EquipmentAbility.Matk,
        [ItemAttribute.hit_rate] = EquipmentAbility.Insight,
        [ItemAttribute.hp] = EquipmentAbility.Hp,
        [ItemAttribute.willpower] = EquipmentAbility.Willpower,
        [ItemAttribute.action] = EquipmentAbility.Action,
        [ItemAttribute.dodge] = EquipmentAbility.Dodge,
        [ItemAttribute.block] = EquipmentAbility.Block,
        [ItemAttribute.cri] = EquipmentAbility.CriticalRate,
    };

    /// <summary>What a piece has of an ability, its improvement included when that is its main ability.</summary>
    public static float Value(Equipment piece, EquipmentAbility ability) =>
        piece.Ability.GetValueOrDefault(ability) + (piece.MainAbilityType == ability ? piece.ImproveValue : 0);

    /// <summary>
    /// Best first: more of the ability, then the smaller kind, the higher rank, colour and level, the newer.
    /// </summary>
    public static int Compare(Equipment x, Equipment y, EquipmentAbility ability)
    {
        int[] keys =
        [
            Value(y, ability).CompareTo(Value(x, ability)), x.Type.CompareTo(y.Type), y.Rank.CompareTo(x.Rank),
            y.Color.CompareTo(x.Color), y.Level.CompareTo(x.Level), y.ObtainTime.CompareTo(x.ObtainTime),
        ];
        return Array.Find(keys, key => key != 0);
    }

    /// <summary>
    /// Sorts inventory entries best first for an attribute. The resistance sums are compared alone; an attribute
    /// with no ranking of its own ranks by attack.
    /// </summary>
    public static void SortByAttribute(List<ItemData> items, ItemAttribute attribute)
    {
        var pieces = items.ToDictionary(item => item, item => new Equipment(item));
        Comparison<ItemData> order = attribute switch
        {
            ItemAttribute.res_hit_cut_pierce => BySum(pieces, PhysicalResistances),
            ItemAttribute.res_all => BySum(pieces, AllResistances),
            _ => (x, y) => Compare(pieces[x], pieces[y], AbilityOf(attribute)),
        };
        items.Sort(order);
    }

    private static EquipmentAbility AbilityOf(ItemAttribute attribute)
    {
        if (Single.TryGetValue(attribute, out var ability))
        {
            return ability;
        }

        Log.Error($"這種屬性沒有做排序功能 ItemAttribute={attribute}");
        return EquipmentAbility.Atk;
    }

    private static Comparison<ItemData> BySum(Dictionary<ItemData, Equipment> pieces, EquipmentAbility[] abilities) =>
        (x, y) => Sum(pieces[y], abilities).CompareTo(Sum(pieces[x], abilities));

    private static float Sum(Equipment piece, EquipmentAbility[] abilities) =>
        abilities.Sum(ability => Value(piece, ability));
}
