namespace Orvanta.Client.Data;

public sealed partial record Stats
{
    /// <summary>The weapon class of a command that asks for anything at all in the left hand.</summary>
    private const int AnyOffHand = 8;

    /// <summary>The kind of damage that each value of the two resistance commands is for, in the values' order.</summary>
    private static readonly SkillAttributeType[] ElementalResistanceValues =
    [
        SkillAttributeType.Fire, SkillAttributeType.Ice, SkillAttributeType.Nature, SkillAttributeType.Lightning,
        SkillAttributeType.Light, SkillAttributeType.Dark,
    ];

    private static readonly SkillAttributeType[] PhysicalResistanceValues =
        [SkillAttributeType.Cut, SkillAttributeType.Hit, SkillAttributeType.Stab];

    /// <summary>Applies the commands that belong to a buff itself, as opposed to its transformed form.</summary>
    public static Stats FixDataByCommand(int buffId, Stats originalData, SuitEquipmentData equipmentData)
    {
        if (buffId == 0 || OrvantaTable.Buff.Get(buffId) is not { } buff)
        {
            return originalData;
        }

        if (buff.trans is 0 or 2)
        {
            originalData.AssignCommandValue(new CommandData(buff, 1), equipmentData);
        }

        if (buff.trans is 0 or 1)
        {
            originalData.AssignCommandValue(new CommandData(buff, 2), equipmentData);
        }

        return originalData;
    }

    /// <summary>Whether the suit holds a weapon of a class (its item type plus one) in the right slot.</summary>
    public static bool IsSpecifiedWeapon(SuitEquipmentData equips, int weaponType)
    {
        int? slot = weaponType switch
        {
            1 => 0,
            2 or AnyOffHand => 1,
            3 or 4 or 5 => 2,
            6 or 7 => 3,
            _ => null,
        };
        if (slot is null || equips.GetSuitEquipmentItem(slot.Value) is not { } item)
        {
            return false;
        }

        item.Param ??= OrvantaTable.Item.Get(item.item_id);
        return weaponType == AnyOffHand || item.Param?.type == weaponType - 1;
    }

    /// <summary>Applies one command, whose values are percentages. Battle-only commands do nothing.</summary>
    public void AssignCommandValue(CommandData cmd, SuitEquipmentData equipmentData)
    {
        switch (cmd.Kind)
        {
            case BuffCommand.Insight:
                InsightBuffDelta += cmd.val1 / 100;
                InsightExtra += cmd.val2 / 100;
                break;
            case BuffCommand.WeaponOffence when IsSpecifiedWeapon(equipmentData, (int)cmd.val1):
                CriticalDmgEquipment += cmd.val2 / 100;
                PatkEquipmentBuffPer += cmd.val3 / 100;
                MatkEquipmentBuffPer += cmd.val4 / 100;
                break;
            case BuffCommand.WeaponDefence when IsSpecifiedWeapon(equipmentData, (int)cmd.val1):
                WillPowerEquipmentBuffPer += cmd.val2 / 100;
                DodgeEquipmentBuffPer += cmd.val3 / 100;
                BlockEquipmentBuffPer += cmd.val4 / 100;
                break;
            default:
                AddPercentages(cmd);
                break;
        }
    }

    /// <summary>The part of a command on a statistic that works alike in and out of battle.</summary>
    public void AddPercentages(CommandData cmd)
    {
        switch (cmd.Kind)
        {
            case BuffCommand.MaxHp:
                AddPercentages(ref MaxHpBuffPercent, ref MaxHpBuffDelta, cmd);
                break;
            case BuffCommand.Willpower:
                AddPercentages(ref WillpowerBuffPercent, ref WillpowerBuffDelta, cmd);
                break;
            case BuffCommand.Dodge:
                AddPercentages(ref DodgeBuffPercent, ref DodgeBuffDelta, cmd);
                break;
            case BuffCommand.Block:
                AddPercentages(ref BlockBuffPercent, ref BlockBuffDelta, cmd);
                break;
            case BuffCommand.Critical:
                AddPercentages(ref CriticalChanceBuffDelta, ref CriticalDmgBuffDelta, cmd);
                break;
            case BuffCommand.Action:
                ActionBuffPercent += cmd.val1 / 100;
                break;
            case BuffCommand.PhysicalDamageTaken:
                PatkDmgTaken += cmd.val1 / 100;
                break;
            case BuffCommand.MagicDamageTaken:
                MatkDmgTaken += cmd.val1 / 100;
                break;
            case BuffCommand.PhysicalAttack:
                PatkBuffPercent += cmd.val1 / 100;
                break;
            case BuffCommand.MagicAttack:
                MatkBuffPercent += cmd.val1 / 100;
                break;
            case BuffCommand.ElementalResistance:
                AddResistanceBuffs(cmd, ElementalResistanceValues);
                break;
            case BuffCommand.PhysicalResistance:
                AddResistanceBuffs(cmd, PhysicalResistanceValues);
                break;
        }
    }

    /// <summary>The two figures of a command that moves a statistic by a percentage and by a fixed amount.</summary>
    private static void AddPercentages(ref float first, ref float second, CommandData cmd)
    {
        first += cmd.val1 / 100;
        second += cmd.val2 / 100;
    }

    private void AddResistanceBuffs(CommandData cmd, SkillAttributeType[] kinds)
    {
        foreach (var (kind, value) in kinds.Zip(cmd.Values))
        {
            ResistanceBuff[kind] += value / 100;
        }
    }
}
