namespace Orvanta.Client.UI;

/// <summary>What the challenge screens ask about the towers: their floors, their locks and how far a player has got.</summary>
public static class ChallengeTowers
{
    /// <summary>The groups of the four towers, the daily hunt last; 0 marks a button that stands for none.</summary>
    public static readonly int[] Groups = [101, 102, 103, ChallengeRules.DailyHuntGroup];

    private static PlayerData Player => PlayerData.instance;

    /// <summary>A tower's floors in the order of their ids.</summary>
    public static List<Entity_Quest.Param> Floors(int group) =>
        [.. OrvantaTable.Quest.param.Where(row => row.group == group).OrderBy(row => row.id)];

    /// <summary>Open when its first floor needs no quest, or one that the player has cleared.</summary>
    public static bool IsOpen(int group) =>
        Floors(group).FirstOrDefault() is { } first
        && first.IsOffered(Player.RecordData.QuestList);

    /// <summary>The place (from 1) of the furthest floor reached, 0 when it is none of the tower's; null never climbed.</summary>
    public static int? Progress(int group) =>
        Player.RecordData.Challenge.TryGetValue(group, out var record)
            ? Floors(group).FindIndex(floor => floor.id == record.quest) + 1
            : null;

    /// <summary>The climbs used today by a tower, or by the hunt's five levels together.</summary>
    public static int RunsUsed(int group) => Player.ChallengeQuestCount.GetValueOrDefault(group);

    /// <summary>Today's quarry of one level (1 to 5) of the hunt.</summary>
    public static int HuntQuestId(int level) => DailyHuntQuestId.Table[OrvantaTime.DayOfWeek][level - 1];

    /// <summary>What one level of today's hunt is fought for.</summary>
    public static Entity_Monster.Param? HuntQuarry(int level) =>
        OrvantaTable.Quest.Get(HuntQuestId(level)) is { } quest && OrvantaTable.Scene.Get(quest.scene_id_01) is { } scene
            ? Quarry(scene)
            : null;

    /// <summary>The monster that a stage is fought for: its boss, or else its first foe; none when it names neither.</summary>
    public static Entity_Monster.Param? Quarry(Entity_Scene.Param scene) =>
        scene.MonsterIds.Prepend(scene.monster_id_boss).Where(static id => id > 0).Select(OrvantaTable.Monster.Get)
            .FirstOrDefault(static foe => foe is not null);

    /// <summary>The hunt's fights a day, which its five levels share.</summary>
    public static int HuntLimit =>
        OrvantaTable.Quest.param.FirstOrDefault(row => row.type == (int)QuestType.CHALLENGE
            && row.group == ChallengeRules.DailyHuntGroup)?.count ?? 0;
}
