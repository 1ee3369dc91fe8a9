/*
 * Answers the requests that create a knight, change its job or looks, mark guides as finished,
 * switch searchability and read the player's data. What the client sends for a knight goes through
 * CheckedName and CheckedAppearance, which return the value to store in place of the one sent. A
 * broken rule leaves through Require with the error code for that rule. UserView writes the player
 * as it stands at that moment, so a handler has to make its changes before it builds the reply.
 */
namespace Orvanta.Server;

/// <summary>Creating and re-creating the knight, and the player's own settings.</summary>
internal static class UserHandlers
{
    private const int MaxGuideId = 999;

    [Handles(MessageMode.U_CREATE_USER, Resend = Resend.KeepsReply)]
    public static void CreateUser(Call call)
    {
        var rules = call.Rules;
        // An id that already has a player is refused, so creation cannot replace an existing
        // knight.
        Require(call.Find(call.UserId) is null, USER_EXIST_ERROR);
        var (name, job, looks) = call.Args.Read<string, int, Appearance>();
        var player = new Player
        {
            Id = call.UserId,
            Name = CheckedName(call, name),
            Appearance = CheckedAppearance(job, looks),
            Exp = rules.ExpOfLevel(1),
            LastLogin = call.Now,
        };
        call.Add(player);
        player.Progress.TurnDay(rules.DayOf(call.Now));
        // Position 0 is the skill that KnightView sends as skill_01, so a new knight starts with
        // that one at level 1.
        player.SkillLevels[0] = 1;
        player.Suit = Wardrobe.FreeSuit(rules, player, player.Job);
        Wardrobe.Outfit(rules, player, player.Suit, player.Job, call.Now);
        foreach (var support in call.Realm.Computers.Supports)
        {
            // The friend has to be added first: the support's outfit goes to the new player under
            // the suit that the friendship names.
            var friend = Friendship.Add(rules, player, support);
            Wardrobe.Outfit(rules, player, friend.Suit, support.Job, call.Now);
            Fellowships.Greet(call.Realm, player, friend, call.Now);
            // A support without social data, or with Arena off, stays out of the defence team.
            if (call.Realm.Computers.SocialOf(support.Id) is { Arena: true })
            {
                player.DefenceTeam.Add(support.Id);
            }
        }

        new Payout(call).Add(rules.Content.Kit.Reward);
        Array.ForEach(rules.Content.Kit.Mail, letter => Mailbox.Deliver(call, player, letter));
    }

    [Handles(MessageMode.U_GET_USER_DATA)]
    public static object GetUserData(Call call) => UserView.Data(call);

    [Handles(MessageMode.U_GET_VIP)]
    public static object GetVip(Call call) => UserView.Vip(call);

    [Handles(MessageMode.U_UPDATE_INIT_TEACH, Resend = Resend.Repeats)]
    public static void FinishGuide(Call call)
    {
        var (guide, finished) = (call.Args.Number(0), call.Player.Progress.FinishedGuides);

        // The introduction, the last id, is built into the client and has no row.
        Require(guide == MaxGuideId || call.Tables.Guide.Get(guide) is not null, UPDATE_INIT_TEACH_ERROR);
        // A resent request finds the guide already there and does not enter it twice.
        if (!finished.Contains(guide))
        {
            finished.Add(guide);
        }
    }

    /// <summary>Only what differs is charged for, so a resent request costs nothing more.</summary>
    [Handles(MessageMode.U_CHANGE_USERDATA, Resend = Resend.Repeats)]
    public static object ChangeUserData(Call call)
    {
        var (rules, player) = (call.Rules, call.Player);
        var (job, looks) = call.Args.Read<int, Appearance>();
        var (before, after) = (player.Appearance, CheckedAppearance(job, looks));
        // Looks are compared with the old job put back, so that the two changes are priced apart:
        // a new job with the same face gives newJob true and newLooks false. A resend finds both
        // false, which also skips the job rules and leaves LastJobChange alone.
        var (newJob, newLooks) = (after.Job != before.Job, after with { Job = before.Job } != before);
        player.Appearance = after;
        player.Wallet.Pay(ItemCoinType.diamondFree, RecreationRules.Price(call.Tables.Parameter, newJob, newLooks));
        if (newJob)
        {
            var parameters = call.Tables.Parameter;
            Require(RecreationRules.IsOldEnoughForANewJob(rules.LevelOf(player)), JOB_ERROR);
            Require(RecreationRules.JobHasCooledDown(parameters, player.LastJobChange, call.Now), TIME_ERROR);
            player.LastJobChange = call.Now;
            // The worn suit stays if its key is among those of the new job, and otherwise gives
            // way to a free one.
            if (!Wardrobe.Keys(rules, after.Job).Contains(player.Suit))
            {
                player.Suit = Wardrobe.FreeSuit(rules, player, after.Job);
            }
        }

        return new { userData = UserView.Data(call) };
    }

    [Handles(MessageMode.U_UPDATE_SEARCH, Resend = Resend.Repeats)]
    public static void SetSearchable(Call call) => call.Player.Searchable = call.Args.Flag(0);

    private static string CheckedName(Call call, string typed)
    {
        // Trimming comes first, so a name of spaces counts as empty, and the length, the duplicate
        // check and the stored name all use the trimmed text.
        var (name, parameters) = (typed.Trim(), call.Tables.Parameter);
        Require(name != "", USERNAME_EMPTY);
        Require(!NameLengths.IsTooShort(parameters, name) && !NameLengths.IsTooLong(parameters, name), USERNAME_ERROR);
        Require(ShownText.ShowsEveryCharacter(name) && !call.Rules.HasForbiddenWord(name, isName: true), USERNAME_ERROR);
        Require(!call.Realm.Players.HasName(name) && !call.Realm.Computers.HasName(name), DUPLICATE_USERNAME);
        return name;
    }

    private static Appearance CheckedAppearance(int jobNumber, Appearance appearance)
    {
        var job = (EJob)jobNumber;
        // The cast accepts any number, so IsDefined turns away those that are no job; referee is
        // defined but not open to players.
        Require(job != EJob.referee && Enum.IsDefined(job), JOB_ERROR);
        Require(appearance.Gender is EGender.Female or EGender.Male, GENDER_ERROR);
        Require(appearance.CanBeBuilt(), PARMETER_ERROR);
        // The job number sent beside the looks replaces whatever job the looks carry.
        return appearance with { Job = job };
    }
}
