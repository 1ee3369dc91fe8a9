namespace Orvanta.Client.Battle;

/// <summary>A command that acts only above, or only below, a share of its carrier's hit points.</summary>
public abstract class HpConditionCache(CommandData source, bool whenBelow) : BaseCommandCache(source)
{
    public bool ConditionReached(float curHP, float maxHP) =>
        whenBelow ? curHP < Share(MVal1) * maxHP : curHP > Share(MVal1) * maxHP;
}

/// <summary>Strengthens one skill while healthy.</summary>
public class Command2035(CommandData source, bool whenBelow = false) : HpConditionCache(source, whenBelow)
{
    public int SkillGroup => (int)MVal2;

    public float DmgPercentage => Share(MVal3);

    public float CritChancePercentage => Share(MVal4);

    public float CritDmgPercentage => Share(MVal5);
}

/// <summary>Strengthens one skill while wounded.</summary>
public sealed class Command2036(CommandData source) : Command2035(source, whenBelow: true);

/// <summary>Raises the attack while healthy.</summary>
public class Command2037(CommandData source, bool whenBelow = false) : HpConditionCache(source, whenBelow)
{
    public float CritChancePercentage => Share(MVal2);

    public float CritDmgPercentage => Share(MVal3);

    public float PhyDmgPercentage => Share(MVal4);

    public float MagDmgPercentage => Share(MVal5);
}

/// <summary>Raises the attack while wounded.</summary>
public sealed class Command2038(CommandData source) : Command2037(source, whenBelow: true);

/// <summary>Raises the defences and speed while healthy.</summary>
public class Command2039(CommandData source, bool whenBelow = false) : HpConditionCache(source, whenBelow)
{
    public float WillPowerPercentage => Share(MVal2);

    public float DodgePercentage => Share(MVal3);

    public float ActionPercentage => Share(MVal4);

    public float BlockPercentage => Share(MVal5);
}

/// <summary>Raises the defences and speed while wounded.</summary>
public sealed class Command2040(CommandData source) : Command2039(source, whenBelow: true);

/// <summary>Changes the damage taken while healthy.</summary>
public class Command2041(CommandData source, bool whenBelow = false) : HpConditionCache(source, whenBelow)
{
    public float PhyDmgTaken => Share(MVal2);

    public float MagDmgTaken => Share(MVal3);
}

/// <summary>Changes the damage taken while wounded.</summary>
public sealed class Command2042(CommandData source) : Command2041(source, whenBelow: true);

/// <summary>Heals or drains after each action while healthy.</summary>
public class Command2043(CommandData source, bool whenBelow = false) : HpConditionCache(source, whenBelow)
{
    public bool AvoidNagtiveBuff => MVal2 == 1;

    public float HPBuffDelta => Share(MVal3);
}

/// <summary>Heals or drains after each action while wounded.</summary>
public sealed class Command2044(CommandData source) : Command2043(source, whenBelow: true);
