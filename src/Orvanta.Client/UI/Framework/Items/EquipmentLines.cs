/*
 * Turns a piece of equipment into coloured lines of text for a panel. Rows lists the abilities,
 * then the further buffs, then the members of the set, while Special gives the one text that
 * stands apart. The worn ids decide the colours of the set: white for worn, green for tried on,
 * disabled for missing. Passing another piece to Rows also colours each ability by how the two
 * compare.
 */
namespace Orvanta.Client.UI;

/// <summary>A name and a value, as an equipment panel lists them.</summary>
public sealed record EquipmentLine(string Name, string Value, DefaultTextColor NameColor, DefaultTextColor ValueColor)
{
    public EquipmentLine(string name, string value, DefaultTextColor color)
        : this(name, value, color, color)
    {
    }
}

/// <summary>Works out what the full equipment panels say about a piece.</summary>
/// <param name="equipment">The piece.</param>
/// <param name="wornIds">The items worn with it, or null when nobody wears it.</param>
/// <param name="isTriedOn">Whether the piece counts towards its set, in green, although it is not worn yet.</param>
public sealed class EquipmentLines(Equipment equipment, List<int>? wornIds, bool isTriedOn)
{
    private readonly Entity_FullSet.Param? fullSet =
        equipment.FullSet > 0 ? OrvantaTable.FullSet.Get(equipment.FullSet) : null;

    /// <summary>The special ability or else the set's bonus; null when the piece has neither.</summary>
    public (string Text, DefaultTextColor Color)? Special => equipment.BuffId switch
    {
        [> 0 and int buffId, ..] => (TipOf(buffId), DefaultTextColor.White),
        _ => fullSet is null ? null : (TipOf(fullSet.skill_id), BonusColor),
    };

    /// <summary>
    /// Empty when the piece belongs to no set, so MemberLine only runs while fullSet is there.
    /// </summary>
    private List<int> Members => fullSet?.GetAvailableItems() ?? [];

    /// <summary>
    /// The weakest member decides: one missing piece disables the bonus, else one tried on makes it
    /// green. With two of three worn and the third tried on, it is green.
    /// </summary>
    private DefaultTextColor BonusColor => Members.ConvertAll(ColorOfMember) switch
    {
        var colors when colors.Contains(DefaultTextColor.WhiteDisabled) => DefaultTextColor.WhiteDisabled,
        var colors when colors.Contains(DefaultTextColor.Green) => DefaultTextColor.Green,
        _ => DefaultTextColor.White,
    };

    /// <summary>The piece in the suit that wears it, if any does.</summary>
    public static EquipmentLines AsWorn(Equipment equipment) =>
        new(equipment, int.TryParse(equipment.SuitId, out int suitKey) ? ItemIdsOf(suitKey) : null, isTriedOn: false);

    /// <summary>
    /// Slots whose uid finds no item give null, which OfType drops.
    /// </summary>
    public static List<int> ItemIdsOf(int suitKey) =>
    [
        .. PlayerData.instance.GetSuitData(suitKey).equipment.GetList()
            .Select(PlayerData.instance.GetItemByUid)
            .OfType<ItemData>()
            .Select(item => item.item_id),
    ];

    /// <summary>
    /// The first buff is skipped here because Special tells of it.
    /// </summary>
    public IEnumerable<EquipmentLine> Rows(Equipment? compared) =>
    [
        .. equipment.GetUsefulDict().Select(ability => AbilityLine(ability.Key, ability.Value, compared)),
        .. equipment.BuffId.Skip(1).Where(id => id > 0).Select(BuffLine),
        .. Members.Select(MemberLine),
    ];

    private static string TipOf(int buffId) => OrvantaTable.Buff.Get(buffId)?.tip_content ?? "";

    private static EquipmentLine BuffLine(int buffId) =>
        new(OrvantaTable.Buff.Get(buffId)?.name ?? "", TipOf(buffId), DefaultTextColor.White);

    private EquipmentLine AbilityLine(EquipmentAbility ability, float value, Equipment? compared)
    {
        // Only the main ability carries the improvement, written apart as "120+15" when comparing.
        // Other figures are plain or, for the kinds with a nonzero integer value, percentages:
        // 0.125 reads 12.5%.
        bool isImproved = ability == equipment.MainAbilityType && equipment.ImproveValue > 0;
        string text = (isImproved, compared) switch
        {
            (true, null) => ItemWidgets.WithImproveValue(value, equipment.ImproveValue),
            (true, _) => $"{value}+{equipment.ImproveValue}",
            _ => ability.GetIntegerValue() == 0 ? $"{value}" : $"{value:P1}",
        };
        string name = OrvantaTable.Message.GetString((int)ability);
        return new EquipmentLine(name, text, DefaultTextColor.White, Compare(ability, compared));
    }

    private DefaultTextColor Compare(EquipmentAbility ability, Equipment? compared)
    {
        // An ability the other piece lacks stays white. Returning here also keeps Figure from
        // looking up a missing key.
        if (compared is null || compared.Ability.GetValueOrDefault(ability) <= 0)
        {
            return DefaultTextColor.White;
        }

        // Improvement counts in the comparison: a main ability of 100 improved by 20 against 110
        // improved by 5 is 120 to 115, so green.
        return (Figure(equipment) - Figure(compared)) switch
        {
            > 0 => DefaultTextColor.Green,
            < 0 => DefaultTextColor.Red,
            _ => DefaultTextColor.White,
        };

        float Figure(Equipment piece) =>
            piece.Ability[ability] + (ability == equipment.MainAbilityType ? piece.ImproveValue : 0);
    }

    private EquipmentLine MemberLine(int itemId, int index) =>
        new($"{fullSet!.name}({index + 1})", OrvantaTable.Item.Get(itemId)?.name ?? "", ColorOfMember(itemId));

    /// <summary>
    /// Without worn ids the lookup gives null, which falls to disabled even for a piece tried on.
    /// </summary>
    private DefaultTextColor ColorOfMember(int itemId) => wornIds?.Contains(itemId) switch
    {
        true => DefaultTextColor.White,
        false when isTriedOn && itemId == equipment.ItemId => DefaultTextColor.Green,
        _ => DefaultTextColor.WhiteDisabled,
    };
}
