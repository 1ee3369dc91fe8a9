namespace Orvanta.Server;

/// <summary>
/// The lock of each feature under the feature's own name, for its handlers to declare in their <c>[Handles]</c>:
/// <c>[Handles(MessageMode.U_..., Lock = Feature.Arena)]</c>, so that the lock test holds every handler of a feature
/// to the lock that the feature's door shows.
/// </summary>
internal static class Feature
{
    public const ProgressLockType Hall = ProgressLockType.ChivalryGate;
    public const ProgressLockType LoungeBar = ProgressLockType.LoungeBarGate;
    public const ProgressLockType Recruiting = ProgressLockType.Recruit;
    public const ProgressLockType Heroes = ProgressLockType.Hero;
    public const ProgressLockType Guilds = ProgressLockType.GuildCreate;
    public const ProgressLockType Gifts = ProgressLockType.Gift;
    public const ProgressLockType Knowledge = ProgressLockType.Knowledge;
    public const ProgressLockType Attributes = ProgressLockType.Attribute;
    public const ProgressLockType Skills = ProgressLockType.Skill;
    public const ProgressLockType Smithy = ProgressLockType.Smithy;
    public const ProgressLockType Forging = ProgressLockType.Craft;
    public const ProgressLockType Remodel = ProgressLockType.Remodel;
    public const ProgressLockType Chat = ProgressLockType.Chat;
    public const ProgressLockType QuestBoard = ProgressLockType.QuestBoard;

    /// <summary>The mall is open from the start; its handlers name it all the same, so that they read alike.</summary>
    public const ProgressLockType Mall = ProgressLockType.None;

    /// <summary>Summoning stands in the hall of chivalry and opens with it.</summary>
    public const ProgressLockType Gacha = ProgressLockType.ChivalryGate;

    public const ProgressLockType Arena = ProgressLockType.PvpBtn;
    public const ProgressLockType Challenge = ProgressLockType.ChallengeBtn;
    public const ProgressLockType Island = ProgressLockType.IslandBtn;
    public const ProgressLockType Raid = ProgressLockType.RaidBtn;
    public const ProgressLockType Assignments = ProgressLockType.Assignment;
    public const ProgressLockType SlotMachine = ProgressLockType.Slot;

    /// <summary>Where the game has a message of its own for a feature that is not open yet.</summary>
    private static readonly Dictionary<ProgressLockType, EReturnCode> Refusals = new()
    {
        [Gifts] = GIVE_PRESENT_LEVLE_LIMIT,
        [Arena] = PVP_NOTOPENED,
        [Challenge] = DAILY_CHALLENGE_OPEN_ERROR,
    };

    /// <summary>The feature in which a quest of its kind is played; a start or a sweep of it needs it open.</summary>
    public static ProgressLockType OfQuest(Entity_Quest.Param quest) => FeatureLocks.OfQuestKind((QuestType)quest.type);

    /// <summary>
    /// Refuses a player who has not opened the feature: with its own code where it has one, else with the code that
    /// says that the story has not come so far, since every other lock opens with a story quest.
    /// </summary>
    public static void RequireOpen(Call call, ProgressLockType feature) =>
        Require(IsOpen(call, feature), Refusals.GetValueOrDefault(feature, MAINSOTRY_NOT_FINISH));

    public static bool IsOpen(Call call, ProgressLockType feature) =>
        feature == ProgressLockType.None
        || call.Rules.Locks.IsOpen(feature, call.Rules.LevelOf(call.Player), call.Player.Progress.ClearedQuests);
}
