/*
 * Answers how far a unit resists each kind of damage, in total and by source. ResistanceTo adds
 * the job, equipment, buff and extra tables for one kind and raises the sum to a floor from the
 * Parameter table. The named properties store nothing: they read the tables anew each time, so a
 * change to a table shows at the next read.
 */
using Kind = Orvanta.Shared.SkillAttributeType;

namespace Orvanta.Client.Data;

// Resistances: a table by kind of damage for each source, which is what changes them, and the names by which the
// battle, screens and scripts read each figure.
public sealed partial record Stats
{
    /// <summary>
    /// GetValue gives 0 for a key it cannot find, so without this row no total could be negative.
    /// </summary>
    private const string ResistanceFloorKey = "155";

    /// <summary>What resists a kind of damage: the four sources together, but never below the floor.</summary>
    public float ResistanceTo(Kind kind) => Math.Max(
        ResistanceJob[kind] + ResistanceEquipment[kind] + ResistanceBuff[kind] + ResistanceExtra[kind],
        ParameterTable.GetValue(ResistanceFloorKey));

    /// <summary>
    /// Totals with the floor applied. Job 0.2, equipment 0.1 and buff -0.4 add up to -0.1; a floor
    /// of 0 would make that 0, a floor of -0.5 would leave it. There is no upper limit here.
    /// </summary>
    public float HitResistance => ResistanceTo(Kind.Hit);
    public float CutResistance => ResistanceTo(Kind.Cut);
    public float StabResistance => ResistanceTo(Kind.Stab);
    public float FireResistance => ResistanceTo(Kind.Fire);
    public float IceResistance => ResistanceTo(Kind.Ice);
    public float LightningResistance => ResistanceTo(Kind.Lightning);
    public float NatureResistance => ResistanceTo(Kind.Nature);
    /// <summary>
    /// Holy is the name for Kind.Light in all five groups; Kind.Lightning is a separate kind.
    /// </summary>
    public float HolyResistance => ResistanceTo(Kind.Light);
    public float DarkResistance => ResistanceTo(Kind.Dark);

    /// <summary>
    /// The job's share alone, as UpdateStats took it from the Job row. The floor is not applied to
    /// a single source, so this and the groups below can lie under it.
    /// </summary>
    public float HitResistanceJob => ResistanceJob[Kind.Hit];
    public float CutResistanceJob => ResistanceJob[Kind.Cut];
    public float StabResistanceJob => ResistanceJob[Kind.Stab];
    public float FireResistanceJob => ResistanceJob[Kind.Fire];
    public float IceResistanceJob => ResistanceJob[Kind.Ice];
    public float LightningResistanceJob => ResistanceJob[Kind.Lightning];
    public float NatureResistanceJob => ResistanceJob[Kind.Nature];
    public float HolyResistanceJob => ResistanceJob[Kind.Light];
    public float DarkResistanceJob => ResistanceJob[Kind.Dark];

    /// <summary>
    /// The share from ResistanceExtra, which neither UpdateStats nor the equipment methods touch.
    /// </summary>
    public float HitResistanceExtra => ResistanceExtra[Kind.Hit];
    public float CutResistanceExtra => ResistanceExtra[Kind.Cut];
    public float StabResistanceExtra => ResistanceExtra[Kind.Stab];
    public float FireResistanceExtra => ResistanceExtra[Kind.Fire];
    public float IceResistanceExtra => ResistanceExtra[Kind.Ice];
    public float LightningResistanceExtra => ResistanceExtra[Kind.Lightning];
    public float NatureResistanceExtra => ResistanceExtra[Kind.Nature];
    public float HolyResistanceExtra => ResistanceExtra[Kind.Light];
    public float DarkResistanceExtra => ResistanceExtra[Kind.Dark];

    /// <summary>
    /// The share summed over the worn items; it starts again from nothing whenever a suit is set.
    /// </summary>
    public float HitResistanceEquipment => ResistanceEquipment[Kind.Hit];
    public float CutResistanceEquipment => ResistanceEquipment[Kind.Cut];
    public float StabResistanceEquipment => ResistanceEquipment[Kind.Stab];
    public float FireResistanceEquipment => ResistanceEquipment[Kind.Fire];
    public float IceResistanceEquipment => ResistanceEquipment[Kind.Ice];
    public float LightningResistanceEquipment => ResistanceEquipment[Kind.Lightning];
    public float NatureResistanceEquipment => ResistanceEquipment[Kind.Nature];
    public float HolyResistanceEquipment => ResistanceEquipment[Kind.Light];
    public float DarkResistanceEquipment => ResistanceEquipment[Kind.Dark];

    /// <summary>
    /// The buffs' share. Setting a level, job or suit leaves it as it is.
    /// </summary>
    public float HitResistanceBuff => ResistanceBuff[Kind.Hit];
    public float CutResistanceBuff => ResistanceBuff[Kind.Cut];
    public float StabResistanceBuff => ResistanceBuff[Kind.Stab];
    public float FireResistanceBuff => ResistanceBuff[Kind.Fire];
    public float IceResistanceBuff => ResistanceBuff[Kind.Ice];
    public float LightningResistanceBuff => ResistanceBuff[Kind.Lightning];
    public float NatureResistanceBuff => ResistanceBuff[Kind.Nature];
    public float HolyResistanceBuff => ResistanceBuff[Kind.Light];
    public float DarkResistanceBuff => ResistanceBuff[Kind.Dark];
}
