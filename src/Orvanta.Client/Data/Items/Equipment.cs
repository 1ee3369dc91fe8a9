/*
 * Joins an item's table row with the smithy work stored in its inventory entry. Construction runs
 * in a fixed order: the base Item fields, then ReadRow for the row's plain values, then
 * ReadSmithyWork, which overwrites some of them when the entry has info. Enhancement is folded
 * into Ability, name and colour, while improvement stays apart in ImproveValue, so a total for the
 * main ability must add the two.
 */
namespace Orvanta.Client.Data;

/// <summary>A piece of equipment as screens show it, with what the smithy has done to it.</summary>
public sealed class Equipment : Item
{
    public const int MAX_IMPROVE_LEVEL = GearRules.ImproveLevelsPerStar;

    public int Level;

    /// <summary>The number of stars.</summary>
    public int Rank;

    /// <summary>The key of the suit that wears it; empty when none does.</summary>
    public string SuitId = "";

    public int ImproveLevel;

    /// <summary>What the improve level adds to the main ability. It is not included in <see cref="Ability"/>.</summary>
    public int ImproveValue;

    public int EnhanceCount;
    public int EnhanceMax;
    public int EnhanceLevelStep;

    /// <summary>Improve experience within the current star.</summary>
    public int Exp;

    /// <summary>Times remodelled.</summary>
    public int Modify;

    public int FullSet;

    /// <summary>The drop list of what it can rank up into.</summary>
    public int DropId;

    /// <summary>
    /// Empty after the parameterless constructor; the others fill in a key for each kind that
    /// AbilitiesOf lists, with 0 for what the piece lacks.
    /// </summary>
    public Dictionary<EquipmentAbility, float> Ability = [];
    public EquipmentAbility MainAbilityType = EquipmentAbility.Hp;
    public List<int> BuffId = [];

    public Equipment()
    {
    }

    public Equipment(Entity_Item.Param row)
        : base(row)
    {
        ReadRow(row);
        // Only a piece built from a bare row takes its buff from the row; one built from an entry
        // takes its buffs from info.
        BuffId.Add(row.buff_id);
    }

    public Equipment(ItemData entry)
        : this(entry, RowOf(entry))
    {
    }

    /// <summary>
    /// Receives the row already looked up, so the base constructor and ReadRow share one lookup.
    /// RowOf supplies a blank row for an unknown id, so row is not null here.
    /// </summary>
    private Equipment(ItemData entry, Entity_Item.Param row)
        : base(entry, row)
    {
        ReadRow(row);
        if (entry.info is { } info)
        {
            ReadSmithyWork(row, info);
        }
    }

    public bool IsWeapon => Type.IsWeapon();
    /// <summary>
    /// Both are tested because experience can be above 0 while the level is still 0, and the
    /// reverse.
    /// </summary>
    public bool IsImproved => Exp > 0 || ImproveLevel > 0;
    public bool IsEnhanced => EnhanceCount > 0;
    /// <summary>
    /// Requiring IsEnhanced keeps a piece with a count of 0 and a maximum of 0 from counting as
    /// maxed.
    /// </summary>
    public bool IsEnhanceMax => IsEnhanced && EnhanceCount >= EnhanceMax;

    /// <summary>
    /// An EnhanceMax below 1 sets no limit. With a maximum of 5, a count of 4 passes and 5 does
    /// not.
    /// </summary>
    public bool IsRankUp => IsWeapon && DropId > 0 && OrvantaTable.Drop.dicParam.ContainsKey(DropId) &&
        (EnhanceMax < 1 || EnhanceCount < EnhanceMax);

    /// <summary>The abilities that the piece really has, in display order.</summary>
    public Dictionary<EquipmentAbility, float> GetUsefulDict() =>
        Ability.Where(ability => ability.Value > 0).ToDictionary();

    public override string ToString()
    {
        string improved = ImproveLevel > 0 ? $"(強化:{ImproveLevel})" : "";
        string abilities = string.Concat(GetUsefulDict().Select(ability => Describe(ability.Key, ability.Value)));
        return $"<b>{ItemId} [{Uid}]</b>\n<b><color=#{Color.GetStringValue()}>■</color>{Name} {improved}</b>\n" +
            $"類型: {Type}\n能力值:\n{abilities}說明: {Tip}\n獲得時間: {ObtainTime}\n";
    }

    /// <summary>Every ability that a row gives, none below 0, in display order.</summary>
    public static Dictionary<EquipmentAbility, float> AbilitiesOf(Entity_Item.Param row)
    {
        (EquipmentAbility Kind, float Value)[] abilities =
        [
            (EquipmentAbility.Hp, row.hp),
            (EquipmentAbility.Atk, row.atk),
            (EquipmentAbility.Matk, row.matk),
            (EquipmentAbility.Insight, row.hit_rate),
            (EquipmentAbility.Willpower, row.willpower),
            (EquipmentAbility.Action, row.action),
            (EquipmentAbility.Dodge, row.dodge),
            (EquipmentAbility.Block, row.block),
            (EquipmentAbility.CriticalRate, row.cri),
            (EquipmentAbility.HitResisitance, row.res_hit),
            (EquipmentAbility.CutResistance, row.res_cut),
            (EquipmentAbility.StabResistance, row.res_pierce),
            (EquipmentAbility.FireResistance, row.res_fire),
            (EquipmentAbility.IceResistance, row.res_ice),
            (EquipmentAbility.LightningResistance, row.res_thunder),
            (EquipmentAbility.NatureResistance, row.res_natural),
            (EquipmentAbility.LightResistance, row.res_light),
            (EquipmentAbility.DarkResistance, row.res_dark),
        ];
        // Clamping turns a row value of -3 into 0, which GetUsefulDict then leaves out.
        return abilities.ToDictionary(ability => ability.Kind, ability => Math.Max(ability.Value, 0));
    }

    private void ReadRow(Entity_Item.Param row)
    {
        Level = row.level;
        Rank = row.star;
        EnhanceMax = row.advance_max;
        EnhanceLevelStep = row.advance_once;
        FullSet = row.FullSet;
        DropId = row.info_01;
        Ability = AbilitiesOf(row);
        // Attack or magic attack must strictly beat both rivals. With atk 50, hp 50 and matk 10,
        // neither branch runs and the main ability stays Hp.
        if (row.atk > row.hp && row.atk > row.matk)
        {
            MainAbilityType = EquipmentAbility.Atk;
        }
        else if (row.matk > row.hp && row.matk > row.atk)
        {
            MainAbilityType = EquipmentAbility.Matk;
        }
    }

    /// <summary>
    /// Must run after ReadRow: it needs EnhanceMax to tell whether the piece is maxed, and ReadRow
    /// would overwrite the enhanced Ability.
    /// </summary>
    private void ReadSmithyWork(Entity_Item.Param row, ItemExtraInfo info)
    {
        SuitId = info.user_id;
        ImproveLevel = info.level;
        EnhanceCount = info.break_count;
        Exp = info.exp;
        Modify = info.modify_count;
        // Worked out from the plain row, not the enhanced one.
        ImproveValue = GearRules.ImproveBonus(OrvantaTable.Character, row, ImproveLevel);
        BuffId.AddRange(info.buff_id);
        // IsEnhanced reads EnhanceCount, so that must be assigned first.
        if (!IsEnhanced)
        {
            return;
        }

        // Replaces the plain abilities outright rather than adding to them. MainAbilityType keeps
        // the choice made from the plain row.
        Ability = AbilitiesOf(GearRules.Enhanced(OrvantaTable.Character, row, EnhanceCount));
        // At 3 of 5 the name ends in "+3"; at 5 of 5 it ends in "+MAX" and the colour turns gold.
        Name = $"{Name}+{(IsEnhanceMax ? "MAX" : EnhanceCount)}";
        Color = IsEnhanceMax ? ItemColor.gold : Color;
    }

    private string Describe(EquipmentAbility ability, float value)
    {
        if (ability != MainAbilityType)
        {
            return $"└{ability}: {value}\n";
        }

        // A value of 100 with an ImproveValue of 20 prints as 100+20(=120); without improvement
        // only the 100 appears.
        string bonus = ImproveValue > 0 ? $"<color=#106028FF>+{ImproveValue}</color>(={value + ImproveValue})" : "";
        return $"└★{ability}: {value}{bonus}\n";
    }
}
