using System.Globalization;

namespace Orvanta.Shared;

/// <summary>
/// Where a quest is given, and whether the player has come there. A townsperson gives the quest that its row names,
/// a lounge bar's board the quests of the board's group. The home town is open from the start and every other town
/// once a cleared quest has opened it; a lounge bar stands in the town whose number is the bar's less ten.
/// </summary>
public static class QuestPlaces
{
    private const int BarOffset = 10;

    /// <summary>
    /// Whether the town where the quest is given is open. A quest that nobody in a town gives, such as a story stage
    /// or a team quest, waits for no town.
    /// </summary>
    public static bool IsReached(TableSet tables, Entity_Quest.Param quest, IReadOnlyCollection<int> cleared)
    {
        var town = GiverOf(tables, quest) is { } giver ? TownOf(tables, giver.scene_name) : null;
        return town is null || IsOpen(tables, town, cleared);
    }

    /// <summary>The NPC who gives the quest: for a board quest, the board of its group.</summary>
    public static Entity_Npc.Param? GiverOf(TableSet tables, Entity_Quest.Param quest) => (QuestType)quest.type switch
    {
        QuestType.NPC => tables.Npc.param.Find(npc => npc.type == (int)NpcType.Quest && npc.p_1 == quest.id),
        QuestType.BOARD => tables.Npc.param.Find(npc => npc.type == (int)NpcType.Board && npc.p_1 == quest.group),
        _ => null,
    };

    /// <summary>The town of a scene: the town itself, or the one whose lounge bar it is; null for any other place.</summary>
    public static Entity_Scene.Param? TownOf(TableSet tables, string sceneName)
    {
        if (FindTown(tables, sceneName) is { } town)
        {
            return town;
        }

        return sceneName.Length > 1
            && int.TryParse(sceneName.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number > BarOffset
                ? FindTown(tables, $"{sceneName[0]}{(number - BarOffset).ToString("000", CultureInfo.InvariantCulture)}")
                : null;
    }

    public static bool IsOpen(TableSet tables, Entity_Scene.Param town, IReadOnlyCollection<int> cleared) =>
        town.type == (int)SceneType.OrvantaInit || cleared.Any(quest => tables.Quest.Get(quest)?.enable_sence == town.id);

    private static Entity_Scene.Param? FindTown(TableSet tables, string sceneName) => tables.Scene.param.Find(scene =>
        scene.scene_name == sceneName && (SceneType)scene.type is SceneType.OrvantaInit or SceneType.OrvantaTown);
}
