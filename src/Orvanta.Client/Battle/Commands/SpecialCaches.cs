namespace Orvanta.Client.Battle;

/// <summary>Summons monsters into the first three slots.</summary>
public sealed class Command2053(CommandData source) : BaseCommandCache(source)
{
    public int Monster_1 => (int)MVal1;

    public int Monster_2 => (int)MVal2;

    public int Monster_3 => (int)MVal3;
}

/// <summary>Brings its carrier back from death a number of times.</summary>
public sealed class Command2059(CommandData source) : BaseCommandCache(source)
{
    public int RespawnCount => (int)MVal1;

    public float RecoverHPPercentage => Share(MVal2);

    /// <summary>Spends one comeback, and tells whether that was the last.</summary>
    public bool Exhaust()
    {
        MVal1 = RespawnCount - 1;
        return RespawnCount < 1;
    }
}

/// <summary>Changes the attribute of its carrier's attacks.</summary>
public sealed class Command2060(CommandData source) : BaseCommandCache(source)
{
    public int Attribute => (int)MVal1;
}

/// <summary>Makes hits critical.</summary>
public sealed class Command2062(CommandData source) : BaseCommandCache(source)
{
    public bool ForceCritical => MVal1 == 1;
}
