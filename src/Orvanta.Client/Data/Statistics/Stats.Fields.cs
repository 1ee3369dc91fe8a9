using Newtonsoft.Json;

namespace Orvanta.Client.Data;

// What job, equipment and buffs contribute. Percentages are fractions: 0.1 is 10%.
public sealed partial record Stats
{
    // The job's multipliers of the attributes.
    public float StrJob, IntJob, VitJob, MenJob, SpdJob, DexJob;

    // Flat values that the battle gives to monsters.
    public float PatkMonster, MatkMonster, MaxHpMonster, WillpowerMonster, ActionMonster, DodgeMonster;
    public float BlockExtra, InsightExtra, CriticalChanceExtra;

    // Resistances by kind of damage, from the job, the monster's row, the worn equipment and the buffs.
    [JsonIgnore] public PerDamageKind ResistanceJob, ResistanceExtra, ResistanceEquipment, ResistanceBuff;

    // Sums over the worn equipment, and the buffs that boost those sums.
    public float PatkEquipment, MatkEquipment, MaxHpEquipment, WillpowerEquipment, ActionEquipment, DodgeEquipment;
    public float BlockEquipment, InsightEquipment, CriticalChanceEquipment, CriticalDmgEquipment;
    public float PatkEquipmentBuffPer, MatkEquipmentBuffPer, WillPowerEquipmentBuffPer, DodgeEquipmentBuffPer,
        BlockEquipmentBuffPer;

    // Buffs of a whole value: the percentage is applied first, the delta is added last.
    public float PatkBuffPercent, MatkBuffPercent, MaxHpBuffPercent, WillpowerBuffPercent, ActionBuffPercent,
        DodgeBuffPercent, BlockBuffPercent;
    public float PatkBuffDelta, MatkBuffDelta, MaxHpBuffDelta, WillpowerBuffDelta, DodgeBuffDelta, BlockBuffDelta;
    public float InsightBuffDelta, CriticalChanceBuffDelta, CriticalDmgBuffDelta;

    // Modifiers that only the battle reads: by kind of damage, then of damage dealt, taken and sent back.
    public float HitDmgBuff, CutDmgBuff, StabDmgBuff, FireDmgBuff, IceDmgBuff, LightningDmgBuff, NatureDmgBuff,
        HolyDmgBuff, DarkDmgBuff;
    public float HitCritChance, CutCritChance, StabCritChance, FireCritChance, IceCritChance, LightningCritChance,
        NatureCritChance, HolyCritChance, DarkCritChance;
    public float HitCritDmg, CutCritDmg, StabCritDmg, FireCritDmg, IceCritDmg, LightningCritDmg, NatureCritDmg,
        HolyCritDmg, DarkCritDmg;
    public float TatkDmgOutput, PatkDmgOutput, MatkDmgOutput, PatkDmgOutputDelta, MatkDmgOutputDelta, PVPAtkDmgOutput;
    public float PatkDmgTaken, MatkDmgTaken, PatkDmgTakenDelta, MatkDmgTakenDelta, PVPAtkDmgTaken;
    public float PCritDmgTakenPer, MCritDmgTakenPer, PCritDmgTakenVal, MCritDmgTakenVal;
    public float PhyDmgBounceBackPer, PhyDmgBounceBackVal, MagDmgBounceBackPer, MagDmgBounceBackVal;
    public float BlockDmgBuff, HealBuffPercent;
}
