/*
 * These strings must match the animator controllers' names exactly, including case; the state
 * behaviours here use some of them to read or reset parameters and to recognise stances and
 * conditions.
 */
namespace Orvanta.Client.Battle;

/// <summary>The names that the battle uses in the units' animator controllers.</summary>
public static class UnitAnimation
{
    public const string GoBattle = "goBattle";
    public const string GoKnightAttack = "goAttack";
    /// <summary>
    /// Differs from the knights' name only in its small "a", so the two are not interchangeable.
    /// </summary>
    public const string GoMonsterAttack = "goattack";
    public const string GoHurt = "goHurt";
    public const string GoDeath = "goDeath";
    public const string GoWinPose = "goWinPose";
    public const string GoActivate = "goActivate";
    public const string ChestDisappear = "Disappear";

    public const string BattleState = "battleState";
    public const string AttackState = "attackState";
    public const string ConditionState = "conditionState";
    public const string IsInCondition = "isInCondition";
    public const string IsRespawned = "isRespawned";

    /// <summary>
    /// AnimationEffectInfo looks for this anywhere in a clip name, so a clip whose name contains
    /// "battle" never reports an end.
    /// </summary>
    public const string Stance = "battle";
    public const string Condition = "condition";

    public static string GoSkill(Entity_PoseDialog.Param pose) => $"go{pose.anim}";
}
