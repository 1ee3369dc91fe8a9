namespace Orvanta.Server;

/// <summary>
/// Ranked arena fights: the start, which pays with a free fight or a ticket and draws the opposing team, the report
/// of how it ended, and the title screen's check for one that was never reported.
/// </summary>
internal static class ArenaFights
{
    /// <summary>The lowest PvpRank row, where every player and computer-run team stands.</summary>
    public const int FirstRank = 1;

    public static int FreeFightsUsed(Call call) =>
        call.Player.Progress.Attempts.GetValueOrDefault(QuestRules.ArenaQuestId);

    /// <summary>
    /// A fight that was started and never reported (the game was closed during it) is settled as a loss first, so
    /// that leaving a fight that is going badly never saves the points.
    /// </summary>
    [Handles(MessageMode.U_START_PVP, Resend = Resend.ById, Lock = Feature.Arena)]
    public static object Start(Call call)
    {
        var player = call.Player;
        var quest = call.Tables.Quest.Get(call.Args.Number(0));
        Require(quest is { type: (int)QuestType.PVP }, DATA_NOTFIND);
        if (player.Fight is not null)
        {
            Settle(call, won: false);
        }

        Require(DefenceTeams.Fault(player) == DefenceTeamFault.None, PVP_MEMBER_ERROR);
        var changed = Pay(call, quest, usesFreeFight: call.Args.Flag(1));
        var own = Opponents.OwnTeam(call);
        var team = Opponents.Match(call, own);
        var foes = Opponents.Members(call, team);
        player.Fight = FightBounds.Of(call, team, own, foes);
        call.Realm.Players.ForgetReply(player.Id);
        return new
        {
            name = team.Name,
            rank = ArenaLevels.LevelOf(call.Rules, ScoreOf(call, team)),
            score = ScoreOf(call, team),
            hero_list = "{}",
            guild_level = 0,
            guild_dead = 0,
            match = Opponents.Records(call, team),
            items = InventoryView.Items(player, changed),
            userQuestCount = BattleHandlers.GetQuestCount(call),
        };
    }

    /// <summary>
    /// How the fight ended. A win that the fight's bounds cannot hold is refused and counts as the loss that it
    /// really is, so the refusal keeps what it changed.
    /// </summary>
    [Handles(MessageMode.U_PVP_RESULT, Resend = Resend.KeepsReply, Lock = Feature.Arena)]
    public static object Result(Call call)
    {
        var (player, arena) = (call.Player, call.Rules.Content.Arena);
        var fight = player.Fight ?? throw new Refusal(PVP_NOTFOUND);
        var claimsWin = call.Args.Number(0, 0, 1) == 1;
        var log = Json.TryRead<BattleLog>(call.Args.TextOrEmpty(1), out var read) ? read : null;
        var won = claimsWin && log is { quest_id: QuestRules.ArenaQuestId } && FightBounds.AllowsWin(arena, fight, log);
        Settle(call, won);
        var place = ArenaHandlers.PlaceOf(call, player);
        if (claimsWin && !won)
        {
            call.Code = PARMETER_ERROR;
        }

        return new
        {
            score = player.Arena.Score,
            count = FreeFightsUsed(call),
            rank = player.Arena.Rank,
            order = place.Order,
            total = place.Total,
            coins = player.Wallet.ToWire(),
        };
    }

    /// <summary>The fight that was left unreported, for the game to close as a loss.</summary>
    [Handles(MessageMode.U_CHK_PVP)]
    public static object CheckOpenFight(Call call)
    {
        var fight = call.Player.Fight ?? throw new Refusal(PVP_NOTFOUND);
        var team = Array.Find(call.Rules.Content.Arena.Teams, team => team.Name == fight.Opponents)
            ?? throw new Refusal(PVP_NOTFOUND);
        return new { rank = call.Player.Arena.Rank, match = Opponents.Records(call, team) };
    }

    private static List<Item> Pay(Call call, Entity_Quest.Param quest, bool usesFreeFight)
    {
        var player = call.Player;
        if (usesFreeFight)
        {
            Require(FreeFightsUsed(call) < quest.count, QUEST_COUNT_LIMIT);
            player.Progress.Attempts.Increase(quest.id, 1);
            return [];
        }

        var ticket = player.Inventory.Items.Find(item =>
            item.ItemId == QuestRules.ArenaTicketId && player.MaySpend(item));
        Require(ticket is not null, NOT_ENOUGH_ITEM_ERROR);
        return [player.Inventory.Take(ticket, 1)];
    }

    private static void Settle(Call call, bool won)
    {
        var standing = call.Player.Arena;
        var rank = call.Tables.PvpRank.Get(standing.Rank) ?? call.Tables.PvpRank.Get(FirstRank)!;
        standing.Score = Math.Max(0, standing.Score + (won ? rank.win : -rank.fail));
        standing.Rank = ArenaLevels.LevelOf(call.Rules, standing.Score);
        if (won)
        {
            standing.Wins++;
        }
        else
        {
            standing.Losses++;
        }

        call.Player.Fight = null;
    }

    /// <summary>
    /// Where a computer-run team stood when the world began: its leader's points, to which each of its knights adds
    /// what the team has won since.
    /// </summary>
    public static int TeamPoints(ArenaBook arena, int team) => arena.BotPoints.Lowest + (team * arena.BotPoints.Step);

    /// <summary>Where a computer-run team stands now.</summary>
    public static int TeamPoints(Call call, int team)
    {
        var arena = call.Rules.Content.Arena;
        var leader = call.Realm.Computers.Find($"{arena.Teams[team].Members[0]}");
        return TeamPoints(arena, team) + (leader?.Arena.Score ?? 0);
    }

    private static int ScoreOf(Call call, BotTeam team) =>
        TeamPoints(call, Array.IndexOf(call.Rules.Content.Arena.Teams, team));
}
