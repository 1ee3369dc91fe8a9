namespace Orvanta.Server;

/// <summary>
/// The bounds of a reported quest battle (a tower's floor, the daily hunt, the island, a team quest), as the arena's
/// are of a fight: what the party that fought it can deal in the actions that the quest allows, and what felling its
/// monsters takes. The battle stays on the client; the server only holds its log to what could have happened.
/// </summary>
internal static class QuestBounds
{
    /// <summary>A quest that counts no commands allows any number of actions.</summary>
    public const int NoBudget = int.MaxValue;

    /// <summary>The bounds of a battle of this quest by these knights, in at most this many actions.</summary>
    public static ResultBounds Of(Call call, Entity_Quest.Param quest, IEnumerable<string> members, int mostActions)
    {
        var arena = call.Rules.Content.Arena;
        var levels = Party(call, members).Select(call.Rules.LevelOf);
        return new ResultBounds(
            ResultRules.MostHit(call.Tables.Character, levels, arena.HitCeiling),
            OpposingHit: null,
            ResultRules.LeastToFell(arena.LeastHpShare, TeamQuests.TotalHp(call.Tables, quest)),
            mostActions,
            QuestRules.PartySize)
        {
            MostLife = MostLife(call, [quest]),
            UncountedRounds = ResultBounds.UncountedRoundsOfAStage * quest.Stages(call.Tables).Count,
        };
    }

    /// <summary>
    /// The commands of a quest that counts them, with the most that a carry from the floor before adds. The action
    /// that spends the last command is counted too, so a budget of none still allows one.
    /// </summary>
    public static int Budget(Call call, Entity_Quest.Param quest) =>
        Math.Max(quest.p_1 + ChallengeRules.MostCommandBonus(call.Tables.Parameter), 1);

    /// <summary>The least that felling the monsters of these quests takes.</summary>
    public static long LeastToFell(Call call, IEnumerable<Entity_Quest.Param> quests) =>
        ResultRules.LeastToFell(
            call.Rules.Content.Arena.LeastHpShare, quests.Sum(quest => TeamQuests.TotalHp(call.Tables, quest)));

    /// <summary>
    /// The most that the knights can take from the monsters and objects of these quests before they fall, heals,
    /// comebacks and helpers included.
    /// </summary>
    public static long? MostLife(Call call, IEnumerable<Entity_Quest.Param> quests) =>
        ResultRules.MostLife(call.Rules.Content.Arena.MostLifeShare, quests.Sum(quest => Life(call.Tables, quest)));

    /// <summary>A battle log sent as JSON inside a parameter; a missing or unreadable one refuses the request.</summary>
    public static BattleLog Log(Call call, int index) =>
        BattleLog.Of(call.Args.Nested<Dictionary<string, long>>(index));

    /// <summary>The table hit points of a quest's monsters, bosses and breakable objects, whose damage counts alike.</summary>
    private static long Life(TableSet tables, Entity_Quest.Param quest) =>
        TeamQuests.TotalHp(tables, quest) + quest.Stages(tables).SelectMany(scene => scene.ObjectIds)
            .Sum(id => id == 0 ? 0L : tables.Monster.dicParam.GetValueOrDefault(id)?.hp ?? 0);

    /// <summary>The player's knight and those of the party whom the server knows.</summary>
    private static List<Player> Party(Call call, IEnumerable<string> members) =>
        [call.Player, .. members.Where(id => id != call.Player.Id).Select(call.Find).OfType<Player>()];
}
