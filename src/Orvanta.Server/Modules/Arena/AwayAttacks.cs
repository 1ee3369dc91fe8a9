/*
 * Turns the time since DefendedUntil into whole attack intervals, draws each outcome by relative
 * team strength, then updates the score, rank and mailbox.
 */
using System.Globalization;

namespace Orvanta.Server;

/// <summary>
/// The computer-run teams that attacked the player's defence team while the player was away, settled on the next
/// visit to the arena, with a letter that tells how it went.
/// </summary>
internal static class AwayAttacks
{
    public static void Settle(Call call, Player player)
    {
        var (standing, defence) = (player.Arena, call.Rules.Content.Arena.Defence);
        var every = Math.Max(1, defence.EveryHours) * Rulebook.HourSeconds;
        // With no start time or an unfit team, the clock restarts now, so the time before it
        // brings no attacks.
        if (standing.DefendedUntil == 0 || DefenceTeams.Fault(player) != DefenceTeamFault.None)
        {
            standing.DefendedUntil = call.Now;
            return;
        }

        var attacks = Math.Min(defence.Most, (call.Now - standing.DefendedUntil) / every);
        // Below the cap only whole intervals are used up: at 4 hours each, 10 hours give 2 attacks
        // and leave 2 hours for next time. At the cap the remaining backlog is dropped.
        standing.DefendedUntil = attacks < defence.Most ? standing.DefendedUntil + (attacks * every) : call.Now;
        if (attacks <= 0)
        {
            return;
        }

        var own = Opponents.OwnTeam(call);
        var strength = Math.Max(1, own.Sum(Opponents.Points));
        var held = 0;
        for (var attack = 0; attack < attacks; attack++)
        {
            var foes = Math.Max(1, Opponents.Points(call, Opponents.Match(call, own)));
            // Strength 300 against 100 holds with a chance of 300 / 400, or 75%.
            var holds = call.Realm.Random.NextDouble() * (strength + foes) < strength;
            held += holds ? 1 : 0;
            // Flooring at 0 after each attack makes the order of outcomes matter.
            standing.Score = Math.Max(0, standing.Score + (holds ? defence.HeldPoints : -defence.FellPoints));
        }

        standing.Rank = ArenaLevels.LevelOf(call.Rules, standing.Score);
        Mailbox.Deliver(call, player, defence.Letter with
        {
            Body = string.Format(CultureInfo.InvariantCulture, defence.Letter.Body, attacks, held, attacks - held, standing.Score),
        });
    }
}
