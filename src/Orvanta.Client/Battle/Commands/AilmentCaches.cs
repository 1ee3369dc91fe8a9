namespace Orvanta.Client.Battle;

/// <summary>Sleep.</summary>
public sealed class Command2003(CommandData source) : BaseCommandCache(source)
{
    public bool CancelDodge => MVal1 == 1;

    public bool CancelBlock => MVal2 == 1;

    public float PatkDmgTaken => Share(MVal3);

    public float MatkDmgTaken => Share(MVal4);

    public float HPBuffDelta => Share(MVal5);

    public bool SkipTurn => MVal6 == 1;
}

/// <summary>Poison or regeneration: a share of the current hit points, up to a limit unless that is 0.</summary>
public sealed class Command2004(CommandData source) : BaseCommandCache(source)
{
    public float HPBuffDelta => Share(MVal1);

    public int HPDeltaLimit => (int)MVal2;
}

/// <summary>A burn, or a fixed amount of healing.</summary>
public sealed class Command2005(CommandData source) : BaseCommandCache(source)
{
    public int HPBuffDelta => (int)MVal1;
}

/// <summary>A curse, which may kill when its count-down ends.</summary>
public sealed class Command2022(CommandData source) : BaseCommandCache(source)
{
    public int CountDownRound => (int)MVal1;

    public float DeathPercentage => MVal2;

    /// <summary>Counts one action down, and tells whether that was the last.</summary>
    public bool ReadyToLaunch()
    {
        MVal1 = CountDownRound - 1;
        return CountDownRound < 1;
    }
}
