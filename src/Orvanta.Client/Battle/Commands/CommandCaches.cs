namespace Orvanta.Client.Battle;

/// <summary>Makes the cache of each command that waits for a trigger time.</summary>
public static class CommandCaches
{
    /// <summary>A new cache, or none for a command that acts at once.</summary>
    public static BaseCommandCache? For(CommandData command) => command.Kind switch
    {
        BuffCommand.Sleep => new Command2003(command),
        BuffCommand.Poison => new Command2004(command),
        BuffCommand.Burn => new Command2005(command),
        BuffCommand.Immunity => new Command2020(command),
        BuffCommand.Curse => new Command2022(command),
        BuffCommand.BreakPositive => new Command2026(command),
        BuffCommand.BreakNegative => new Command2027(command),
        BuffCommand.SkillWeaponOffence => new Command2031(command),
        BuffCommand.SkillWeaponDefence => new Command2032(command),
        BuffCommand.SkillAttributeBoost => new Command2033(command),
        BuffCommand.SkillGroupBoost => new Command2034(command),
        BuffCommand.HealthySkillBoost => new Command2035(command),
        BuffCommand.WoundedSkillBoost => new Command2036(command),
        BuffCommand.HealthyOffence => new Command2037(command),
        BuffCommand.WoundedOffence => new Command2038(command),
        BuffCommand.HealthyDefence => new Command2039(command),
        BuffCommand.WoundedDefence => new Command2040(command),
        BuffCommand.HealthyDamageTaken => new Command2041(command),
        BuffCommand.WoundedDamageTaken => new Command2042(command),
        BuffCommand.HealthyRegeneration => new Command2043(command),
        BuffCommand.WoundedRegeneration => new Command2044(command),
        BuffCommand.WeaponOffence => new Command2047(command),
        BuffCommand.WeaponDefence => new Command2048(command),
        BuffCommand.CleanseTargets => new Command2049(command),
        BuffCommand.Summon => new Command2053(command),
        BuffCommand.Respawn => new Command2059(command),
        BuffCommand.AttributeChange => new Command2060(command),
        BuffCommand.ForceCritical => new Command2062(command),
        _ => null,
    };
}
