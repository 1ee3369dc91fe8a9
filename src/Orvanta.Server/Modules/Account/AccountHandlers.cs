/*
 * Handles the account messages of a client. Login and Create read an identity, either a service's
 * or the device's, look up its owner and end in SignIn, which opens the session and builds the
 * reply; Bind adds a service identity to the account that is signed in. An account can exist
 * before its player does, so code here must allow for a missing player. Changes to rankings and
 * push connections are put off with AfterCommit, because they lie outside the transaction.
 */
namespace Orvanta.Server;

/// <summary>Signing in, and creating, binding and deleting accounts.</summary>
internal static class AccountHandlers
{
    private const string Device = "device";
    private const string Facebook = "facebook";
    private const string Google = "google";
    private const string Twitter = "twitter";

    // The three services' ids follow each other, from these positions.
    private const int FirstServiceInLogin = 3;
    private const int FirstServiceInBinding = 2;

    /// <summary>
    /// The order is that of the ids in the arguments: at sign-in Facebook is 3, Google 4 and
    /// Twitter 5, and in a binding they are 2, 3 and 4.
    /// </summary>
    private static readonly string[] Services = [Facebook, Google, Twitter];

    /// <summary>
    /// Never creates an account: an unknown identity gets a reply with hasAccount false and an
    /// empty token. The device id is checked only when no service id was sent.
    /// </summary>
    [Handles(MessageMode.ULOGIN, Anonymous = true, Resend = Resend.Repeats)]
    public static object Login(Call call)
    {
        var identity = ServiceIdentity(call, FirstServiceInLogin, LOGIN_FAIL) ?? DeviceIdentity(call, LOGIN_FAIL);
        return call.Realm.Accounts.OwnerOf(identity) is { } userId
            ? SignIn(call, userId)
            : Reply(call, account: null, token: "");
    }

    /// <summary>An identity that already has an account is signed in to it, so a resent request does no harm.</summary>
    [Handles(MessageMode.UCREATE, Anonymous = true, Resend = Resend.Repeats)]
    public static object Create(Call call)
    {
        var accounts = call.Realm.Accounts;
        // Read first, so that a valid device id is required even when a service id decides the
        // account.
        var device = DeviceIdentity(call, CREATE_ACCOUNT_ERR);
        var identity = ServiceIdentity(call, FirstServiceInLogin, CREATE_ACCOUNT_ERR) ?? device;
        if (accounts.OwnerOf(identity) is { } existing)
        {
            return SignIn(call, existing);
        }

        // Comes after the lookup, so that signing in to an existing account uses up none of the
        // address's allowance.
        Require(call.Realm.NewAccounts.TryTake(call.Address, call.Now), CREATE_ACCOUNT_ERR);
        var userId = accounts.Create(call.Now);
        accounts.Bind(userId, identity);
        // A device that belongs to another account stays with it. When the device was itself the
        // identity, it has just been bound and is skipped.
        if (accounts.OwnerOf(device) is null)
        {
            accounts.Bind(userId, device);
        }

        return SignIn(call, userId);
    }

    /// <summary>
    /// Binding what the caller already owns succeeds without a change, which makes a repeat
    /// harmless. It is refused if another account owns the identity or the caller's account already
    /// has one of that service.
    /// </summary>
    [Handles(MessageMode.U_BIND, Resend = Resend.Repeats)]
    public static void Bind(Call call)
    {
        var accounts = call.Realm.Accounts;
        var identity = ServiceIdentity(call, FirstServiceInBinding, BIND_FAIL) ?? throw new Refusal(BIND_FAIL);
        var owner = accounts.OwnerOf(identity);
        if (owner == call.UserId)
        {
            return;
        }

        Require(owner is null && !accounts.Get(call.UserId).Services.Contains(identity.Service), REPEAT_BIND);
        accounts.Bind(call.UserId, identity);
    }

    [Handles(MessageMode.U_DELETE, Resend = Resend.Repeats)]
    public static void Delete(Call call)
    {
        // Friends and guild are cleared while the player can still be found; an account without a
        // player has neither.
        if (call.Find(call.UserId) is { } leaving)
        {
            SocialHandlers.LeaveEveryFriend(call, leaving);
            GuildRules.Forget(call, leaving);
        }

        call.Realm.Accounts.Delete(call.UserId);
        call.AfterCommit(() => call.Realm.Rankings.Remove(call.UserId));
        call.AfterCommit(() => call.Realm.Push.Revoke(call.UserId));
    }

    [Handles(MessageMode.U_UPDATE_SEEN_RULE, Resend = Resend.Repeats)]
    public static void MarkRulesSeen(Call call) => call.Realm.Accounts.MarkRulesSeen(call.UserId);

    /// <summary>
    /// Expects an account that exists. It issues a new token and, after the commit, revokes the
    /// user's earlier push access.
    /// </summary>
    private static object SignIn(Call call, string userId)
    {
        var token = call.Realm.Sessions.SignIn(call.Session, userId);
        call.AfterCommit(() => call.Realm.Push.Revoke(userId));

        // A game that signs in anew has forgotten what it asked before, so no request of it is a resend.
        call.Realm.Players.ForgetReply(userId);
        // There is no player yet right after Create.
        if (call.Find(userId) is { } player)
        {
            player.LastLogin = call.Now;
            SmithyHandlers.DropWaitingRemodel(player);
        }

        return Reply(call, call.Realm.Accounts.Get(userId), token);
    }

    /// <summary>
    /// Without an account the ids and token are empty and the flags false. With one, hasUser tells
    /// whether a player exists too. The bind field is JSON text inside the reply, not a nested
    /// object.
    /// </summary>
    private static object Reply(Call call, Account? account, string token)
    {
        var bound = account?.Services ?? [];
        return new
        {
            user_id = account?.Id ?? "",
            ui_id = account?.Id ?? "",
            hasAccount = account is not null,
            hasUser = account is not null && call.Find(account.Id) is not null,
            bind = Json.Text(new
            {
                member = false,
                facebook = bound.Contains(Facebook),
                google = bound.Contains(Google),
                twitter = bound.Contains(Twitter),
            }),
            create_time = account?.Created ?? 0,
            system_time = call.Now,
            seen_rule = account?.SeenRule ?? false,
            socket_token = token,
        };
    }

    /// <summary>
    /// The "N" format is 32 hexadecimal digits without hyphens or braces; anything else, an empty
    /// id included, is refused with the caller's code.
    /// </summary>
    private static Identity DeviceIdentity(Call call, EReturnCode failure)
    {
        var id = call.Args.TextOrEmpty(0);
        Require(Guid.TryParseExact(id, "N", out _), failure);
        return new Identity(Device, id);
    }

    /// <summary>
    /// Takes the first service whose id is not empty and ignores later ones: with 3 empty and 4
    /// filled at sign-in, it is Google. None at all gives null, which is no failure, but an id that
    /// LocalSignInId does not accept is refused.
    /// </summary>
    private static Identity? ServiceIdentity(Call call, int firstIndex, EReturnCode failure)
    {
        var identity = Services
            .Select((service, index) => new Identity(service, call.Args.TextOrEmpty(firstIndex + index)))
            .FirstOrDefault(candidate => candidate.Id != "");
        Require(identity is null || LocalSignInId.IsLocal(identity.Id), failure);
        return identity;
    }
}
