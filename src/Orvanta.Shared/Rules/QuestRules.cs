namespace Orvanta.Shared;

/// <summary>What client and server must both know of a quest.</summary>
public static class QuestRules
{
    /// <summary>The battle that a new knight fights before reaching the first town.</summary>
    public const int OpeningQuestId = 99;

    /// <summary>Every ranked or friendly fight in the arena.</summary>
    public const int ArenaQuestId = 7000;

    /// <summary>The item that pays for an arena fight once the day's free fights are used.</summary>
    public const int ArenaTicketId = 13034;

    /// <summary>The most knights that go into a battle, the player's own among them.</summary>
    public const int PartySize = 5;

    /// <summary>The board's group of the quests that knights take on together in rooms.</summary>
    public const int CoopGroup = 99;

    /// <summary>The knights that fill a coop room, whose fight begins once they are all in.</summary>
    public const int RoomSeats = 5;

    /// <summary>The story plays of a day, over all stages.</summary>
    public const string StoryPlaysKey = "130";

    /// <summary>The last chapter of the story that is open to play.</summary>
    public const string LastChapterKey = "MAINSTORY_LAST_ID";

    public static int StoryPlaysPerDay(Entity_Parameter parameters) => (int)parameters[StoryPlaysKey].value;

    public static int LastChapter(Entity_Parameter parameters) => (int)parameters[LastChapterKey].value;

    /// <summary>
    /// Whether the battle requests start and report the quest, as its panel does. The towers, the hunt, the arena, team
    /// quests and the guild's boss start and report through requests of their own.
    /// </summary>
    public static bool IsPlainBattle(this Entity_Quest.Param quest) =>
        (QuestType)quest.type is QuestType.NPC or QuestType.BOARD or QuestType.MAIN or QuestType.MAIN_Talk
            or QuestType.ISLAND;

    /// <summary>Whether the quest that must come first is cleared; one that names none, below 1, is open from the start.</summary>
    public static bool IsOffered(this Entity_Quest.Param quest, ICollection<int> cleared) =>
        quest.quest_id < 1 || cleared.Contains(quest.quest_id);

    /// <summary>Whether the quest is a scene to read, with no battle.</summary>
    public static bool IsDialogueStage(this Entity_Quest.Param quest) =>
        quest.dialog_id_0 >= 1 && quest.scene_id_01 < 1;
}
