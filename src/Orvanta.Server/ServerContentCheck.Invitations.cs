/*
 * Checks the limits of the invitation schedule against each other, then its callers against the
 * knights of the roster, yielding a message for each fault.
 */
namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    /// <summary>What would leave the invitations list empty for good, or ask with a knight that cannot be a friend.</summary>
    private static IEnumerable<string> InvitationFaults(ServerContent content)
    {
        var schedule = content.Invitations;
        if (schedule is not { AtStart: >= 0, EveryHours: >= 1, MostWaiting: >= 1, AskAgainDays: >= 0 } ||
            schedule.AtStart > schedule.MostWaiting || schedule.MostWaiting > FriendHandlers.MaxInvitations)
        {
            yield return "invitations.json: everyHours and mostWaiting must be at least 1, the rest at least 0, " +
                $"and atStart at most mostWaiting, which is at most {FriendHandlers.MaxInvitations}";
        }

        // This counts repeated callers too; the loop at the end reports the repeats.
        if (schedule.Callers.Length < schedule.MostWaiting)
        {
            yield return "invitations.json: there must be at least as many callers as mostWaiting";
        }

        var roster = content.Roster;
        // The roster's Supports are left out, so a support knight is accepted as a caller only if
        // it is also a rival or a bar guest.
        var befriendable = roster.Rivals.Concat(roster.Guests.Values.SelectMany(bar => bar))
            .Select(knight => knight.Id).ToHashSet();
        var seen = new HashSet<int>();
        // An unknown id is reported each time it occurs, a known one from its second occurrence
        // on.
        foreach (var id in schedule.Callers.Where(id => !befriendable.Contains(id) || !seen.Add(id)))
        {
            yield return $"invitations.json: caller {id} is no ranked knight or bar guest, or is named twice";
        }
    }
}
