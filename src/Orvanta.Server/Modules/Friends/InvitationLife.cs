namespace Orvanta.Server;

/// <summary>
/// The computer-run knights who ask a player to be friends. The schedule is caught up on the server's clock whenever
/// the invitations are read: hours that passed while the list was full, or while nobody was left to ask, are not
/// made up later, so a player never finds a heap of them at once.
/// </summary>
internal static class InvitationLife
{
    public static void CatchUp(Call call)
    {
        var (player, schedule) = (call.Player, call.Rules.Content.Invitations);
        var log = player.Invited;
        if (log.Since == 0)
        {
            log.Since = call.Now;
        }

        var due = schedule.AtStart + ((call.Now - log.Since) / (schedule.EveryHours * Rulebook.HourSeconds));
        while (log.Offered < due && HasRoom(call, schedule) && NextCaller(call, schedule) is { } caller)
        {
            player.Invitations.Add(caller);
            log.Offered++;
        }

        log.Offered = Math.Max(log.Offered, due);
    }

    /// <summary>Turning a computer-run knight down keeps it from asking again for a while.</summary>
    public static void Declined(Call call, string userId)
    {
        if (call.Find(userId) is { IsComputer: true })
        {
            call.Player.Invited.Declined[userId] = call.Now;
        }
    }

    private static bool HasRoom(Call call, InvitationSchedule schedule) =>
        call.Player.Invitations.Count < schedule.MostWaiting &&
        call.Player.Friends.Count + call.Player.Invitations.Count < call.Rules.Balance.MaxFriends;

    private static string? NextCaller(Call call, InvitationSchedule schedule)
    {
        var player = call.Player;
        var patience = schedule.AskAgainDays * Rulebook.DaySeconds;
        return schedule.Callers.Select(id => $"{id}").FirstOrDefault(id =>
            call.Find(id) is { IsComputer: true } &&
            player.FindFriend(id) is null &&
            !player.Invitations.Contains(id) &&
            !(player.Invited.Declined.TryGetValue(id, out var when) && call.Now - when < patience));
    }
}
