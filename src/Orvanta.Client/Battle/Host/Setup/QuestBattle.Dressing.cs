/*
 * Dresses a knight's avatar in two tasks: SetupAvatarAllEquipment waits for the model, then
 * StartSetupAvatarDetail works out which weapons the chosen skills call for and puts the outfit
 * on. CreateKnight starts this beside SetAfterAvatarReady, so a unit may be set up before its
 * equipment is in. SwitchWeapon later changes the weapon by kind, and RestoreStanceWeapon goes
 * back by reading the pose that TakePose left in the animator.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.Battle;

// Putting a knight's weapons and equipment on.
public partial class QuestBattle
{
    private const int LegendWeaponSlot = (int)EquipmentPosition.LegendWeapon;

    /// <summary>The item worn in a slot, or -1.</summary>
    public static int GetItemIdByEquipment(int slot, SuitEquipmentData? suit) =>
        BattleOutfit.GetItemIdByEquipment(slot, suit);

    public virtual Routine SetupAvatarAllEquipment(
        OrvantaAvatar avatar, BattleData battleData, List<SkillData?> skills, SuitEquipmentData suit, int poseUse)
    {
        equipmentIsLoading = true;
        avatar.Node.Active = false;
        yield return Wait.While(() => avatar.IsAlive() && avatar.IsAvatarLoading);
        if (avatar.IsAlive())
        {
            var outfit = new BattleOutfit(suit, poseUse);
            Run(StartSetupAvatarDetail(avatar, battleData, skills, outfit, poseUse));
        }
    }

    public Routine StartSetupAvatarDetail(
        OrvantaAvatar avatar, BattleData battleData, List<SkillData?> skills, BattleOutfit outfit, int poseUse)
    {
        List<int> usedSkills = battleData.ToIndexList();
        if (outfit.Rows[LegendWeaponSlot] is not null)
        {
            // CreateKnight appends the legend weapon's skill last, so its index is Count - 1: 4
            // when it follows four others.
            usedSkills.Add(skills.Count - 1);
        }

        // An index with no skill gives kind 0 instead of failing. Kinds 3, 1, 3, 0 are added as 0,
        // 1, 3.
        var kinds = usedSkills.Select(index => skills.ElementAtOrDefault(index)?.Param?.weapon_type ?? 0);
        foreach (int kind in kinds.Distinct().Order())
        {
            outfit.AddWeapons((WeaponPoseType)kind, onlyDefaults: false);
        }

        // A knight may be unchosen and destroyed while it is still being dressed.
        TaskHandle dressing = Run(outfit.PutOn(avatar));
        yield return Wait.While(() => dressing.IsRunning && avatar.IsAlive());
        // Matters when the wait ended because the avatar was destroyed with the outfit still going
        // on.
        dressing.Stop();
        equipmentIsLoading = false;
        if (avatar.IsAlive())
        {
            // This can only switch the avatar on, so one that SetAfterAvatarReady has already
            // shown stays shown.
            avatar.Node.Active |= avatar.IsAvatarLoadSuccess;
            TakePose(avatar, poseUse);
        }
    }

    private static void TakePose(OrvantaAvatar avatar, int pose)
    {
        if (UnitOf(avatar.Node)?.MAnimator is { } animator)
        {
            animator.SetTrigger(UnitAnimation.GoBattle);
            animator.SetInteger(UnitAnimation.BattleState, pose);
        }
    }

    internal static void SwitchWeapon(CharacterMain unit, int weaponKind) =>
        unit.Model.Get<OrvantaAvatar>()?.SwitchWeaponByLimit(weaponKind);

    /// <summary>Back to the weapons of the pose in which the unit stands.</summary>
    internal static void RestoreStanceWeapon(CharacterMain unit)
    {
        if (unit.Model.Get<OrvantaAvatar>() is not null
            && poseDiologTable.Get(unit.MAnimator.GetInteger(UnitAnimation.BattleState)) is { } pose)
        {
            SwitchWeapon(unit, pose.weapon);
        }
    }
}
