/*
 * Checks the server content in two stages: loading it, then running a series of rules over the
 * loaded values and the game tables. The public entry point builds the content and gathers the
 * faults of the rule methods, which are mostly lazy sequences, into one list. The private iterator
 * of the same name holds the general rules itself and hands on to narrower ones, such as those for
 * guilds, draws and world growth. Rules do not stop at the first fault, so one run can report
 * several.
 */
namespace Orvanta.Server;

/// <summary>Finds the mistakes in content/server that would otherwise show only while the game is played.</summary>
public static partial class ServerContentCheck
{
    /// <summary>
    /// A load that fails with InvalidDataException or IOException gives a list of that one message,
    /// since no rule can run without content. Other exceptions reach the caller.
    /// </summary>
    public static List<string> Faults(string contentFolder, TableSet tables)
    {
        var folder = Path.Combine(contentFolder, "server");
        try
        {
            // The list must be filled inside the try: lazy rules run only while it is being built,
            // so their read errors are caught here too.
            var content = new ServerContent(folder);
            return
            [
                .. Faults(content, tables).Concat(AdvertFaults(content.Adverts, folder)).Concat(GachaPictureFaults(content.Gacha, folder))
                    .Select(fault => Path.Combine(folder, fault)),
                .. LockFaults(contentFolder, tables),
            ];
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return [error.Message];
        }
    }

    /// <summary>
    /// Formatting with a single argument throws FormatException for {1} or an unpaired brace, while
    /// a text with no placeholder passes.
    /// </summary>
    private static bool TakesAName(Letter letter)
    {
        try
        {
            letter.Naming("");
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// One missing piece is enough. A null matches none of the patterns, so a knight without this
    /// part counts as complete.
    /// </summary>
    private static bool IsIncomplete(Fellowship? social) =>
        social is { Greeting: "" } or { Replies.Length: 0 } or { Gift.Count: 0 };

    /// <summary>
    /// Each fault must start with its file's name, because the caller joins the content folder in
    /// front of it.
    /// </summary>
    private static IEnumerable<string> Faults(ServerContent content, TableSet tables)
    {
        // Pairs each reward with its file so that one loop can check them all; a knight's gift is
        // wrapped in a Reward to fit.
        var rewards = content.Kit.Mail.Select(letter => letter.Reward).Append(content.Kit.Reward)
            .Select(reward => (File: "starting_kit.json", Reward: reward))
            .Concat(content.GiftCodes.Values.Select(letter => (File: "gift_codes.json", letter.Reward)))
            .Concat(content.Mail.StageCleared.Values.Append(content.Mail.HeroRanked)
                .Select(letter => (File: "mail.json", letter.Reward)))
            .Concat(content.Roster.Supports.Concat(content.Roster.Rivals).Select(knight => knight.Social)
                .OfType<Fellowship>().Select(social => (File: "knights.json", new Reward { Items = social.Gift })));
        foreach (var (file, reward) in rewards)
        {
            foreach (var id in reward.Items.Keys.Except(tables.Item.dicParam.Keys))
            {
                yield return $"{file}: there is no item {id}";
            }
        }

        foreach (var quest in content.Mail.StageCleared.Keys.Where(id => tables.Quest.Get(id) is null))
        {
            yield return $"mail.json: there is no quest {quest}";
        }

        if (!TakesAName(content.Mail.HeroRanked))
        {
            yield return "mail.json: heroRanked may name only {0}, the hero";
        }

        var guests = content.Roster.Guests;
        RosterEntry[] knights =
        [
            .. content.Roster.Loans, .. content.Roster.Supports, .. content.Roster.Rivals,
            .. guests.Values.SelectMany(bar => bar),
        ];
        // The first holder of an id or name is kept, so the array's order decides who is reported.
        // Ids go first: with 1/X, 1/Y and 2/Y, the second falls by its id and the third keeps Y.
        var unique = knights.DistinctBy(knight => knight.Id).DistinctBy(knight => PlayerStore.NameKey(knight.Name));
        foreach (var knight in knights.Except(unique))
        {
            yield return $"knights.json: {knight.Name} ({knight.Id}) has the id or the name of an earlier knight";
        }

        // Joins both differences, so an unknown bar and a missing one are both reported.
        foreach (var bar in guests.Keys.Except(RecruitRules.Bars).Concat(RecruitRules.Bars.Except(guests.Keys)))
        {
            yield return $"knights.json: the guests must wait in each lounge bar, {string.Join(", ", RecruitRules.Bars)}"
                + $", and only there, not in {bar}";
        }

        foreach (var (bar, _) in guests.Where(bar => bar.Value.Length < RecruitRules.MaxGuests))
        {
            yield return $"knights.json: {bar} needs at least {RecruitRules.MaxGuests} guests to fill its stands";
        }

        foreach (var guest in guests.Values.SelectMany(bar => bar).Where(guest => guest.Lines is null))
        {
            yield return $"knights.json: the guest {guest.Name} has no lines of its own";
        }

        foreach (var code in content.GiftCodes.Keys.Where(code => code.Any(char.IsLower)))
        {
            yield return $"gift_codes.json: write {code} in capitals";
        }

        // Exactly two numbers are needed: [5, 5] passes, [5] and [5, 3] do not.
        if (content.Balance.ReplySeconds is not [>= 0 and var least, var most] || most < least)
        {
            yield return "balance.json: replySeconds must be the least and the most seconds, the least 0 or more";
        }

        foreach (var knight in content.Roster.Supports.Where(knight => IsIncomplete(knight.Social)))
        {
            yield return $"knights.json: {knight.Name} needs a greeting, replies and a present";
        }

        if (content.Teams is not [{ points: 0 }, ..])
        {
            yield return "teams.json: the first team must begin at 0 points";
        }

        if (content.Balance is not { NewAccountsPerAddress: >= 1, NewAccountHours: >= 1 })
        {
            yield return "balance.json: newAccountsPerAddress and newAccountHours must be at least 1";
        }

        // A payment that the game could not report at once is credited at its next start, which may be days later.
        if (content.Balance is not { StoreOrderDays: >= 7, StoreOrdersKept: >= 1 })
        {
            yield return "balance.json: storeOrderDays must be at least 7 and storeOrdersKept at least 1";
        }

        foreach (var fault in Wardrobe.NameFaults(content.SuitNames))
        {
            yield return fault;
        }

        // 0 is refused and 1, certain success, is accepted.
        if (content.Balance.AttributeSuccessChance is not (> 0 and <= 1))
        {
            yield return "balance.json: attributeSuccessChance must be above 0 and at most 1";
        }

        if (content.Worlds.Length == 0)
        {
            yield return "worlds.json: there must be a world";
        }

        var sales = MallFaults(content.Products, content.Offers, tables).Concat(SharedProductIdFaults(content));
        foreach (var fault in SmithyFaults(content.Smithy, tables).Concat(sales))
        {
            yield return fault;
        }

        var social = GuildFaults(content, tables).Concat(InvitationFaults(content)).Concat(TeamQuestFaults(content, tables));
        foreach (var fault in social.Concat(ArenaFaults(content, tables)).Concat(DailyRewardFaults(tables)))
        {
            yield return fault;
        }

        var draws = GachaFaults(content.Gacha, tables).Concat(SlotFaults(content.Slot, tables));
        // In the growth rules, an absent settleLevels or arrivalDays passes, and arrivalDays may
        // be negative. Band levels 1, 10, 10 fail, as each must exceed the one before.
        foreach (var fault in draws.Concat(WorldGrowthFaults(content.WorldGrowth)))
        {
            yield return fault;
        }
    }
}
