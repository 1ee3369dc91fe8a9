/*
 * Adds letters to a player's mail with a deadline, and drops the caller's expired mail on opening.
 */
namespace Orvanta.Server;

/// <summary>Delivering mail and throwing out what has expired.</summary>
internal static class Mailbox
{
    public static void Deliver(Call call, Player player, Letter letter)
    {
        var deadline = call.Now + call.Rules.Balance.MailDays * Rulebook.DaySeconds;
        player.Mail.Add(new Mail($"{Guid.NewGuid():N}", letter, call.Now, deadline));
    }

    /// <summary>
    /// Mail expires at the very second of its deadline.
    /// </summary>
    public static List<Mail> Open(Call call)
    {
        call.Player.Mail.RemoveAll(mail => mail.Deadline <= call.Now);
        return call.Player.Mail;
    }
}
