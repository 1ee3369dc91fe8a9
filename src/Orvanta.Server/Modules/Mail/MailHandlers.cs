/*
 * Lists a player's mail, marks or deletes it, and pays out its rewards. All handlers but
 * DeleteReadMail go through Mailbox.Open, so expired mail is gone before they look. IsRead also
 * records that the reward was taken: it is set right after the payout, which keeps a resend from
 * paying twice.
 */
namespace Orvanta.Server;

/// <summary>Reading and deleting mail, and taking its rewards.</summary>
internal static class MailHandlers
{
    /// <summary>
    /// UpdateMail casts the requested number straight to this enum, so the values are fixed by the
    /// protocol. Mail stores only IsRead; Deleted exists just in the reply.
    /// </summary>
    private enum Status
    {
        Unread = 0,
        Read = 1,
        Deleted = 2,
    }

    [Handles(MessageMode.U_GET_MESSAGE_LIST)]
    public static object GetMail(Call call) =>
        Mailbox.Open(call).ToDictionary(mail => mail.Id, mail => View(mail, mail.IsRead ? Status.Read : Status.Unread));

    [Handles(MessageMode.U_UPDATE_MESSAGE, Resend = Resend.Repeats)]
    public static object UpdateMail(Call call)
    {
        var (id, asked) = call.Args.Read<string, int>();
        var status = (Status)Arguments.InRange(asked, (int)Status.Read, (int)Status.Deleted);
        var mail = Mailbox.Open(call).Find(mail => mail.Id == id) ?? throw new Refusal(UPDATE_MAILBOX_ERROR);
        var payout = new Payout(call);
        if (status == Status.Deleted)
        {
            // Unread mail that still holds a reward cannot be deleted, so the reward is not lost
            // with it.
            Require(mail.IsRead || mail.Letter.Reward.IsEmpty(), UPDATE_MAILBOX_ERROR);
            call.Player.Mail.Remove(mail);
        }
        else if (!mail.IsRead)
        {
            payout.Claim(mail.Letter.Reward);
            mail.IsRead = true;
        }

        return new
        {
            msg = Json.Text(View(mail, status)),
            coins = call.Player.Wallet.ToWire(),
            items = payout.ItemsToWire(),
        };
    }

    [Handles(MessageMode.U_DELETE_ALL_MESSAGE, Resend = Resend.Repeats)]
    public static void DeleteReadMail(Call call) => call.Player.Mail.RemoveAll(mail => mail.IsRead);

    [Handles(MessageMode.U_CLAIM_ALL_REWARD, Resend = Resend.Repeats)]
    public static object ClaimAll(Call call)
    {
        var (player, payout, taken) = (call.Player, new Payout(call), new List<string>());
        foreach (var mail in Mailbox.Open(call).Where(mail => !mail.IsRead && !mail.Letter.Reward.IsEmpty()))
        {
            // A reward that does not fit leaves its mail unread, and the loop goes on because a
            // later one may still fit.
            if (!call.Rules.HasRoomFor(player, mail.Letter.Reward) || !call.Rules.CanHold(player, mail.Letter.Reward))
            {
                call.Code = MAILBOX_INVENTORY_SPACE_FULL;
                continue;
            }

            payout.Add(mail.Letter.Reward);
            mail.IsRead = true;
            taken.Add(mail.Id);
        }

        // Refuses only when some reward did not fit and none was taken. With nothing to claim the
        // reply succeeds with an empty list; with one of three taken, it lists that one.
        Require(call.Code == RETURN_SUCCESS || taken.Count > 0, INVENTORY_SPACE_NOT_ENOUGH);
        return new
        {
            backpack = InventoryView.Items(player, player.Inventory.Items),
            coins = player.Wallet.ToWire(),
            list = Json.Text(taken),
            diffItems = Json.Text(payout.Gained.Items),
            diffCoins = Json.Text(payout.Gained.Coins),
        };
    }

    private static object View(Mail mail, Status status) => new
    {
        messageId = mail.Id,
        subject = mail.Letter.Subject,
        body = mail.Letter.Body,
        status,
        deadline = mail.Deadline,
        obtainTime = mail.Received,
        reward_data = new { coins = mail.Letter.Reward.Coins, items = mail.Letter.Reward.Items },
    };
}
