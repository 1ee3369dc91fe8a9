/*
 * Decides whether an item's gender and job limits let a knight wear it, by casting the row's
 * integers to enums. SuitSlots.Fits needs both overloads of Suits to agree, after its own check of
 * the slot.
 */
namespace Orvanta.Shared;

/// <summary>Which knights may wear an item.</summary>
public static class WearRules
{
    public static bool Suits(this Entity_Item.Param item, EGender gender) => gender switch
    {
        EGender.Male => item.gender != (int)EquipLimitGender.FemaleOnly,
        EGender.Female => item.gender != (int)EquipLimitGender.MaleOnly,
        _ => true,
    };

    public static bool Suits(this Entity_Item.Param item, EJob job)
    {
        var limit = (EquipLimitJob)item.job;
        // The pattern fails on null, so a job without limits wears anything. A mage passes on All,
        // Mage or Robe, but not on HeavyArmor.
        return limit == EquipLimitJob.All || LimitsOf(job) is not var (own, armour) || limit == own || limit == armour;
    }

    /// <summary>
    /// The job's own limit, then its armour class; null for a job that has no row here.
    /// </summary>
    private static (EquipLimitJob Own, EquipLimitJob Armour)? LimitsOf(EJob job) => job switch
    {
        EJob.warrior => (EquipLimitJob.Warrior, EquipLimitJob.HeavyArmor),
        EJob.paladin => (EquipLimitJob.Paladin, EquipLimitJob.HeavyArmor),
        EJob.mage => (EquipLimitJob.Mage, EquipLimitJob.Robe),
        EJob.necromancer => (EquipLimitJob.Necromancer, EquipLimitJob.HeavyArmor),
        EJob.ranger => (EquipLimitJob.Ranger, EquipLimitJob.LightArmor),
        EJob.bard => (EquipLimitJob.Bard, EquipLimitJob.Robe),
        EJob.fighter => (EquipLimitJob.Fighter, EquipLimitJob.LightArmor),
        EJob.assassin => (EquipLimitJob.Assassin, EquipLimitJob.LightArmor),
        EJob.priest => (EquipLimitJob.Priest, EquipLimitJob.Robe),
        EJob.shaman => (EquipLimitJob.Shaman, EquipLimitJob.Robe),
        _ => null,
    };
}
