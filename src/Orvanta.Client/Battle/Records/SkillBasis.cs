namespace Orvanta.Client.Battle;

/// <summary>The statistic on which a skill's damage or healing builds: its <c>dependent</c>.</summary>
public enum SkillBasis
{
    None = 0,
    Physical = 1,
    Magical = 2,
    Willpower = 3,
    Dodge = 4,
    Block = 5,
}

/// <summary>How a skill's amount is divided into hits: its <c>num_type</c>.</summary>
public enum HitPattern
{
    Single = 0,

    /// <summary>Five equal hits.</summary>
    Flurry = 1,

    /// <summary>Four light hits, then half of the whole.</summary>
    Finisher = 2,
}
