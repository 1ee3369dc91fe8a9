namespace Orvanta.Server;

/// <summary>
/// What the server can tell of an arena fight that the client played: it cannot replay one, so a report must fit the
/// bounds of the two teams that met, and a win must look like one.
/// </summary>
internal static class FightBounds
{
    /// <summary>The bounds of a fight between these teams, fixed when it starts.</summary>
    public static OpenFight Of(Call call, BotTeam opponents, IReadOnlyList<Player> own, IReadOnlyList<Player> foes)
    {
        var (arena, levels) = (call.Rules.Content.Arena, call.Tables.Character.param);
        Entity_Character.Param Row(int level) => levels[Math.Clamp(level, 0, levels.Count - 1)];
        int Strongest(Player knight)
        {
            var row = Row(call.Rules.LevelOf(knight));
            return Math.Max(row.atk, row.matk);
        }

        int MostHit(IEnumerable<Player> side) => (int)Math.Min(int.MaxValue, arena.HitCeiling * side.Max(Strongest));

        // The opposing knights all fight at the level of the first of them.
        var foeLevel = Row(call.Rules.LevelOf(foes[0]));
        return new OpenFight(
            opponents.Name,
            MostHit(own),
            MostHit(foes),
            (int)(arena.LeastHpShare * foeLevel.hp * foes.Count));
    }

    /// <summary>
    /// Whether the log of a fight reported as won fits: no more actions than the limit, no side dealing more than its
    /// actions could, and either every foe felled before the limit or the greater damage when it was reached.
    /// </summary>
    public static bool AllowsWin(ArenaBook arena, OpenFight fight, ArenaLog log)
    {
        var actions = log.total_command;
        var fits = actions is > 0 && actions <= arena.ActionLimit
            && log.total_round >= 0 && log.total_round <= arena.ActionLimit
            && log.onetime_dmg >= 0 && log.onetime_dmg <= fight.OwnHit
            && log.total_user_dmg >= 0 && log.total_user_dmg <= (long)actions * fight.OwnHit
            && log.total_mon_dmg >= 0 && log.total_mon_dmg <= (long)actions * fight.OpposingHit;
        var decided = actions < arena.ActionLimit
            ? log.total_user_dmg >= fight.OpposingHp
            : log.total_user_dmg >= log.total_mon_dmg;
        return fits && decided;
    }
}
