namespace Orvanta.Client.Battle;

/// <summary>Raises the attack for skills of one weapon kind.</summary>
public sealed class Command2031(CommandData source) : BaseCommandCache(source)
{
    public int SkillWeaponType => (int)MVal1;

    public float CritDmgPercentage => Share(MVal2);

    public float PhyDmgPercentage => Share(MVal3);

    public float MagDmgPercentage => Share(MVal4);
}

/// <summary>Raises willpower, dodge and block for skills of one weapon kind.</summary>
public sealed class Command2032(CommandData source) : BaseCommandCache(source)
{
    public int SkillWeaponType => (int)MVal1;

    public float WillPowerPercentage => Share(MVal2);

    public float DodgePercentage => Share(MVal3);

    public float BlockPercentage => Share(MVal4);
}

/// <summary>Strengthens skills of one attribute.</summary>
public sealed class Command2033(CommandData source) : BaseCommandCache(source)
{
    public int SkillAttribute => (int)MVal1;

    public float DmgPercentage => Share(MVal2);

    public float CritChancePercentage => Share(MVal3);

    public float CritDmgPercentage => Share(MVal4);
}

/// <summary>Strengthens one skill and lengthens the buff that it lays.</summary>
public sealed class Command2034(CommandData source) : BaseCommandCache(source)
{
    public int SkillGroup => (int)MVal1;

    public int Round => (int)MVal2;

    public float DmgPercentage => Share(MVal3);

    public float CritChancePercentage => Share(MVal4);

    public float CritDmgPercentage => Share(MVal5);
}

/// <summary>Raises the attack that comes from gear while a class of weapon is worn.</summary>
public sealed class Command2047(CommandData source) : BaseCommandCache(source)
{
    public int WeaponType => (int)MVal1;

    public float PhyDmgPercentage => Share(MVal3);

    public float MagDmgPercentage => Share(MVal4);
}

/// <summary>Raises the defences that come from gear while a class of weapon is worn.</summary>
public sealed class Command2048(CommandData source) : BaseCommandCache(source)
{
    public int WeaponType => (int)MVal1;

    public float WillPowerPercentage => Share(MVal2);

    public float DodgePercentage => Share(MVal3);

    public float BlockPercentage => Share(MVal4);
}
