namespace Orvanta.Shared;

/// <summary>
/// The challenge tower and the daily hunt: the chains of stages, the skip over the lower floors and the commands that
/// a cleared stage carries into the next.
/// </summary>
public static class ChallengeRules
{
    /// <summary>The group of the daily hunt: one stage a day, in five levels.</summary>
    public const int DailyHuntGroup = 104;

    public const int DailyHuntLevels = 5;

    /// <summary>The skip passes over the floors reached in whole steps of this many.</summary>
    public const int SkipUnit = 5;

    private const int DailyHuntBase = 8600;
    private const int DailyHuntLevelStep = 10;

    /// <summary>Carried commands and the Parameter that each least count earns, the largest first.</summary>
    private static readonly (int Least, string Parameter)[] CommandBonuses = [(10, "73"), (7, "74"), (5, "75")];

    /// <summary>The floors that a skip passes over at this progress (1 for the first floor) in a tower of this height.</summary>
    /// <remarks>
    /// A skip always leaves a floor to fight: at the top of a tower whose height is a whole number of steps it stops a
    /// step lower, since there would be no floor to start from.
    /// </remarks>
    public static int SkipCount(int progress, int floors)
    {
        var skip = progress / SkipUnit * SkipUnit;
        while (skip >= floors && skip > 0)
        {
            skip -= SkipUnit;
        }

        return Math.Max(skip, 0);
    }

    /// <summary>
    /// The commands that a stage adds to its own for those carried in from the one before. Nine counts with seven and
    /// eight, as the start banner greets every carry of five and more.
    /// </summary>
    public static int CommandBonus(Entity_Parameter parameters, int carried)
    {
        foreach (var (least, parameter) in CommandBonuses)
        {
            if (carried >= least)
            {
                return (int)parameters[parameter].value;
            }
        }

        return 0;
    }

    /// <summary>The most commands that a carry from the stage before can add to a stage's own.</summary>
    public static int MostCommandBonus(Entity_Parameter parameters) =>
        CommandBonuses.Max(bonus => (int)(parameters.Get(bonus.Parameter)?.value ?? 0));

    /// <summary>The hunt's stage for a level (1 to 5) on a weekday (Monday 0).</summary>
    public static int DailyHuntQuestId(int level, int weekday) =>
        DailyHuntBase + (DailyHuntLevelStep * (level - 1)) + weekday + 1;

    /// <summary>The stages of a chain in their order; the hunt's stage stands alone.</summary>
    public static List<Entity_Quest.Param> Chain(Entity_Quest quests, Entity_Quest.Param stage) =>
        stage.group == DailyHuntGroup
            ? [stage]
            : [.. quests.param.Where(row => row.type == (int)QuestType.CHALLENGE && row.group == stage.group)];
}
