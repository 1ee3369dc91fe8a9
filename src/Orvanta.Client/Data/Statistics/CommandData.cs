using static Orvanta.Client.Data.BuffCommand;

namespace Orvanta.Client.Data;

/// <summary>One effect command of a buff with its six values. An id of 0 is no command.</summary>
public sealed class CommandData
{
    public int id;
    public float val1, val2, val3, val4, val5, val6;
    public ECmdTriggerTime triggerTime = ECmdTriggerTime.AfterAction;

    public CommandData()
    {
    }

    /// <summary>Command 1 or command 2 of a buff.</summary>
    public CommandData(Entity_Buff.Param? buff, int commandIdx)
    {
        (id, val1, val2, val3, val4, val5, val6) = (buff, commandIdx) switch
        {
            ({ cmd_1: not 0 }, 1) => (buff.cmd_1, buff.cmd_1_val_1, buff.cmd_1_val_2, buff.cmd_1_val_3,
                buff.cmd_1_val_4, buff.cmd_1_val_5, buff.cmd_1_val_6),
            ({ cmd_2: not 0 }, 2) => (buff.cmd_2, buff.cmd_2_val_1, buff.cmd_2_val_2, buff.cmd_2_val_3,
                buff.cmd_2_val_4, buff.cmd_2_val_5, buff.cmd_2_val_6),
            _ => default,
        };
        triggerTime = GetTriggerTime(id);
    }

    public BuffCommand Kind => (BuffCommand)id;

    /// <summary>When a command of an id fires, which its kind alone decides.</summary>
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

    /// <summary>The six values in their order.</summary>
    public float[] Values => [val1, val2, val3, val4, val5, val6];
}
