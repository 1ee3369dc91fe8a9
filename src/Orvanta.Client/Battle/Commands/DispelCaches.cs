namespace Orvanta.Client.Battle;

/// <summary>Immunity to some commands, which also ends the carrier's negative buffs that have them.</summary>
public class Command2020(CommandData source) : BaseCommandCache(source)
{
    /// <summary>Without the unused values, which would match every empty command.</summary>
    public List<int> AllCommands =>
        [.. new[] { MVal1, MVal2, MVal3, MVal4, MVal5, MVal6 }.Select(value => (int)value).Where(id => id != 0)];
}

/// <summary>Ends the negative buffs with some commands on the targets of a skill.</summary>
public sealed class Command2049(CommandData source) : Command2020(source);

/// <summary>Exploits a target's positive buff that has a certain command.</summary>
public class Command2026(CommandData source) : BaseCommandCache(source)
{
    public int CommandID => (int)MVal1;

    public bool RemoveBuff => MVal2 == 1;

    public bool ForceCritical => MVal3 == 1;

    public float LifeSteal => Share(MVal4);

    public int NewBuffID => (int)MVal5;

    public int NewBuffRounds => (int)MVal6;

    public virtual BuffType Prey => BuffType.Positive;
}

/// <summary>Exploits a target's negative buff that has a certain command.</summary>
public sealed class Command2027(CommandData source) : Command2026(source)
{
    public override BuffType Prey => BuffType.Negative;
}
