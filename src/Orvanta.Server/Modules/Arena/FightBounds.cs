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
        var (arena, levels) = (call.Rules.Content.Arena, call.Tables.Character);

        // The opposing knights all fight at the level of the first of them.
        var foeLevel = Math.Clamp(call.Rules.LevelOf(foes[0]), 0, levels.param.Count - 1);
        return new OpenFight(
            opponents.Name,
            (int)ResultRules.MostHit(levels, own.Select(call.Rules.LevelOf), arena.HitCeiling),
            (int)ResultRules.MostHit(levels, foes.Select(call.Rules.LevelOf), arena.HitCeiling),
            (int)Math.Min(int.MaxValue, ResultRules.LeastToFell(arena.LeastHpShare, (long)levels.param[foeLevel].hp * foes.Count)));
    }

    /// <summary>
    /// Whether the log of a fight reported as won fits: no more actions than the limit, no side dealing more than its
    /// actions could, and either every foe felled or the greater damage when the limit was reached.
    /// </summary>
    public static bool AllowsWin(ArenaBook arena, OpenFight fight, BattleLog log) =>
        ResultRules.AllowsArenaWin(
            new ResultBounds(
                fight.OwnHit, fight.OpposingHit, fight.OpposingHp, ArenaRules.ActionLimit, 2 * ArenaRules.TeamSize),
            log);
}
