/*
 * Checks the arena's data against the game tables and the roster, and yields one message for each
 * rule that is broken. ArenaFaults looks first for the table rows that the arena relies on, then
 * at the book's own limits, passes on what StandingFaults finds about ranks, season, defence and
 * bot points, and ends with each team. Both methods are iterators, so nothing is checked until a
 * caller enumerates them, and a reported fault does not end the pass. They change nothing in the
 * content or the tables.
 */
namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    /// <summary>A knight's battle slots, which a strategy's rounds name.</summary>
    private const int BattleSlots = 4;

    /// <summary>
    /// What would give the arena no opponent, an opponent short of knights or a strategy that names no skill.
    /// </summary>
    private static IEnumerable<string> ArenaFaults(ServerContent content, TableSet tables)
    {
        var arena = content.Arena;
        var rivals = content.Roster.Rivals.Select(rival => rival.Id).ToHashSet();
        var (questId, pvp) = (QuestRules.ArenaQuestId, (int)QuestType.PVP);
        // The type is compared only when the row was found, so a missing row and a row of another
        // type end in the same message.
        if (!tables.Quest.dicParam.TryGetValue(questId, out var quest) || quest.type != pvp)
        {
            yield return $"arena.json: the Quest table needs a row {questId} of type {pvp}";
        }

        if (!tables.PvpRank.dicParam.ContainsKey(ArenaFights.FirstRank))
        {
            yield return $"arena.json: the PvpRank table needs the first rank, {ArenaFights.FirstRank}, "
                + "whose points a fight wins and loses";
        }

        if (!tables.Item.dicParam.ContainsKey(QuestRules.ArenaTicketId))
        {
            yield return $"arena.json: the Item table needs the arena ticket, {QuestRules.ArenaTicketId}";
        }

        if (arena.Teams.Length == 0 || arena.HitCeiling <= 0 || arena.LeastHpShare is <= 0 or > 1)
        {
            yield return "arena.json: there must be teams, a ceiling above 0 and a share of hit points above 0 "
                + "and up to 1";
        }

        if (arena.MostLifeShare < 1)
        {
            yield return "arena.json: mostLifeShare must be at least 1, since foes lose all their hit points as they fall";
        }

        foreach (var fault in StandingFaults(arena, tables))
        {
            yield return fault;
        }

        foreach (var team in arena.Teams)
        {
            // The distinct count catches a knight named twice: members 5, 5 and 6 are three
            // entries but only two knights.
            if (team.Members.Length != ArenaRules.TeamSize || team.Members.Distinct().Count() != team.Members.Length
                || !team.Members.All(rivals.Contains))
            {
                yield return
                    $"arena.json: {team.Name} needs {ArenaRules.TeamSize} different ranked knights of knights.json";
            }

            // There must be as many strategies as members. Slots count from 0, so with four of
            // them 3 passes and 4 is a fault.
            if (team.Strategies.Length != team.Members.Length || !team.Strategies.All(strategy =>
                strategy.Length == ArenaRules.StrategyRounds && strategy.All(slot => slot is >= 0 and < BattleSlots)))
            {
                yield return $"arena.json: each knight of {team.Name} needs a strategy of {ArenaRules.StrategyRounds} "
                    + $"battle slots from 0 to {BattleSlots - 1}";
            }
        }
    }

    /// <summary>What would leave a rank out of reach, a season without end or the computer-run teams unranked.</summary>
    private static IEnumerable<string> StandingFaults(ArenaBook arena, TableSet tables)
    {
        var levels = arena.Levels;
        // An empty list yields -1 here and so fails even against an empty table. Each entry is
        // paired with its successor and must be strictly smaller: 0, 100, 100 fails at the second
        // pair.
        if (levels.Length != tables.PvpRank.param.Count || levels.FirstOrDefault(-1) != 0
            || levels.Zip(levels.Skip(1)).Any(pair => pair.First >= pair.Second))
        {
            yield return $"arena.json: \"levels\" needs the points of each of the {tables.PvpRank.param.Count} "
                + "PvpRank rows, rising from 0";
        }

        if (arena.Season.Days < 1 || arena.Season.CarriedShare is < 0 or > 1)
        {
            yield return "arena.json: a season needs at least one day and a carried share from 0 to 1";
        }

        var defence = arena.Defence;
        if (defence.EveryHours < 1 || defence.Most < 0 || defence.HeldPoints < 0 || defence.FellPoints < 0)
        {
            yield return "arena.json: the defence needs hours of at least 1 and no count or points below 0";
        }

        var bots = arena.BotPoints;
        // The spread is taken off once for each member after the first, and the result must still
        // be at least 1. With a lowest of 10 and a spread of 5, a team of three would come to 10 -
        // 2 * 5 = 0 and fail.
        if (bots.Step < 0 || bots.Spread < 0 || bots.Lowest - ((ArenaRules.TeamSize - 1) * bots.Spread) < 1)
        {
            yield return "arena.json: every computer-run knight needs points above 0 to stand in the ranking";
        }
    }
}
