using static Orvanta.Client.Data.BuffCommand;

namespace Orvanta.Client.Battle;

/// <summary>When each buff command fires, and which status effects outstay their buffs.</summary>
public static class CommandInfo
{
    /// <summary>Dazed, petrified, asleep and frozen, each with the message that explains the lost turn.</summary>
    private static readonly Dictionary<string, int> LoopingEffects = new()
    {
        ["e60013"] = 1306,
        ["e60023"] = 1307,
        ["e60033"] = 1308,
        ["e60133"] = 2076,
    };

    /// <summary>The moments of a turn at which a cached command can fire.</summary>
    public enum ECmdTriggerTime
    {
        /// <summary>Never comes: such a command acts when it is applied.</summary>
        BeforeAction = 0,

        /// <summary>For the attacker, once its targets are known.</summary>
        BeforeAtk = 1,

        /// <summary>For every unit, after anybody's action.</summary>
        AfterAtk = 2,

        /// <summary>For the unit that has just acted.</summary>
        AfterAction = 3,
        OnDead = 4,
    }

    public static ECmdTriggerTime GetTriggerTime(int cmdId) => (BuffCommand)cmdId switch
    {
        Confusion => ECmdTriggerTime.BeforeAction,
        (>= BounceBack and <= BreakNegative) or (>= SkillWeaponOffence and <= WoundedSkillBoost) or AttributeChange =>
            ECmdTriggerTime.BeforeAtk,
        Daze or Immunity or (>= HealthyOffence and <= WoundedDamageTaken) or (>= WeaponOffence and <= CleanseTargets) =>
            ECmdTriggerTime.AfterAtk,
        Respawn => ECmdTriggerTime.OnDead,
        _ => ECmdTriggerTime.AfterAction,
    };

    public static bool IsLoopVFX(BuffData buff) => !buff.isEliminated && LoopingEffects.ContainsKey(buff.effectName);

    /// <summary>The line for a turn lost under that effect, or nothing.</summary>
    public static string LoopVFXDialog(string? vfxName) => LoopingEffects.TryGetValue(vfxName ?? "", out int messageId)
        ? OrvantaTable.Message.dicParam.GetValueOrDefault(messageId)?.message ?? ""
        : "";
}
