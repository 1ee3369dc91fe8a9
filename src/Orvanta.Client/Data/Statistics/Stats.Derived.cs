/*
 * Works out final statistics from base, equipment, monster, attribute and buff parts;
 * AssignCommandValue adds to many of the buff parts. The main statistics follow one order: base
 * plus equipment is multiplied by an attribute, a buff percentage scales the result, and a fixed
 * buff amount, where there is one, comes last and unscaled. The combat-power figures are built on
 * these results, so a change to one formula reaches them too.
 */
namespace Orvanta.Client.Data;

// The values that screens show and the battle uses. None is cached.
public sealed partial record Stats
{
    private const string PatkBuffFloorKey = "102";
    private const string MatkBuffFloorKey = "103";
    private const string PhysicalCriticalKey = "13";
    private const string MagicCriticalKey = "14";

    /// <summary>Dodge and block are counted in ten-thousandths.</summary>
    private const float AvoidanceScale = 10000;

    /// <summary>
    /// The job's share and the knight's own points add up to a multiplier in which 1 changes
    /// nothing: 1.25 shows as a 25 percent bonus.
    /// </summary>
    public float StrImprove => StrJob + Str;
    public float IntImprove => IntJob + Int;
    public float VitImprove => VitJob + Vit;
    public float MenImprove => MenJob + Men;
    public float SpdImprove => SpdJob + Spd;
    public float DexImprove => DexJob + Dex;

    /// <summary>
    /// Base 100 and equipment 50 raised by 0.2 make 160; a multiplier of 1.5 gives 240, and a buff
    /// of 0.5 gives 360 before the fixed amount. The table value is a floor, so debuffs cannot push
    /// the percentage below it.
    /// </summary>
    public float Patk => PatkBuffDelta + Buffed(
        PatkMonster + ((Param.atk + Buffed(PatkEquipment, PatkEquipmentBuffPer)) * StrImprove),
        Math.Max(PatkBuffPercent, ParameterTable.GetValue(PatkBuffFloorKey)));

    public float Matk => MatkBuffDelta + Buffed(
        MatkMonster + ((Param.matk + Buffed(MatkEquipment, MatkEquipmentBuffPer)) * IntImprove),
        Math.Max(MatkBuffPercent, ParameterTable.GetValue(MatkBuffFloorKey)));

    public float MaxHp =>
        MaxHpBuffDelta + Buffed(MaxHpMonster + ((Param.hp + MaxHpEquipment) * VitImprove), MaxHpBuffPercent);

    public float WillPower => WillpowerBuffDelta + Buffed(
        WillpowerMonster + ((Param.willpower + Buffed(WillpowerEquipment, WillPowerEquipmentBuffPer)) * MenImprove),
        WillpowerBuffPercent);

    public float Action => Buffed(ActionMonster + ((Param.action + ActionEquipment) * SpdImprove), ActionBuffPercent);

    public float Dodge => DodgeBuffDelta + Buffed(
        DodgeMonster + ((Param.dodge + Buffed(DodgeEquipment, DodgeEquipmentBuffPer)) * DexImprove),
        DodgeBuffPercent);

    public float Block => BlockBuffDelta + Buffed(
        BlockExtra + ((Param.block + Buffed(BlockEquipment, BlockEquipmentBuffPer)) * DexImprove),
        BlockBuffPercent);

    /// <summary>
    /// A sum of shares, not a product: a multiplier of 1.5 adds 0.06.
    /// </summary>
    public float Insight => Param.hit_rate + InsightEquipment + InsightBuffDelta + InsightExtra + (MenImprove / 25);

    public float CriticalChance =>
        Param.cri + CriticalChanceEquipment + CriticalChanceBuffDelta + CriticalChanceExtra + (StrImprove / 25);

    public float AtkCriticalDamageRate => CriticalDamageRate(PhysicalCriticalKey);

    public float MatkCriticalDamageRate => CriticalDamageRate(MagicCriticalKey);

    public bool IsBounceBack =>
        PhyDmgBounceBackPer + PhyDmgBounceBackVal + MagDmgBounceBackPer + MagDmgBounceBackVal != 0;

    /// <summary>The attack figure of the combat-power panel.</summary>
    public int AtkPower
    {
        get
        {
            float attack = Math.Max(Patk, Matk);
            float chance = CriticalChance;
            float average = (attack * (1 - chance)) + (attack * (chance * CriticalDmgBuffDelta));
            return (int)MathF.Floor((Insight + 1) * average * 6);
        }
    }

    /// <summary>The defence figure of the combat-power panel. Cut resistance does not count towards it.</summary>
    public int DefPower
    {
        get
        {
            float resistance = PerDamageKind.Kinds.Where(kind => kind != SkillAttributeType.Cut).Max(ResistanceTo);
            // Only the larger of dodge and block counts; 2500 leaves a share of 0.75.
            float shareThatLands = 1 - (Math.Max(Dodge, Block) / AvoidanceScale);
            // With 3000 health, a share of 0.75 and a resistance of 0.5, the figure is 3000 / 0.75
            // / 0.5 = 8000.
            return (int)MathF.Floor(MaxHp / AsDivisor(shareThatLands) / AsDivisor(1 - resistance));

            // Total immunity would make the figure infinite or negative.
            static float AsDivisor(float share) => share > 0 ? share : 0.01f;
        }
    }

    /// <summary>The healing figure of the combat-power panel.</summary>
    public int HealPower => (int)MathF.Floor(WillPower * 18);

    private static float Buffed(float value, float percent) => value * (1 + percent);

    /// <summary>
    /// Physical and magic rates differ only in the table base; an intelligence multiplier of 1.5
    /// adds 0.15 to either.
    /// </summary>
    private float CriticalDamageRate(string baseKey) =>
        ParameterTable.GetValue(baseKey) + CriticalDmgEquipment + CriticalDmgBuffDelta + (IntImprove / 10);
}
