using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>Remembers the last party of each kind of battle, and proposes it for the next.</summary>
public static class PartyMemory
{
    private const string KeyPrefix = "commonBattle_";

    /// <summary>Until this quest is cleared, the support knights fill the party's empty places.</summary>
    private const int LastSupportedQuest = 2025;

    private static readonly string[] SupportKnights = ["100000006", "100000007", "100000008"];
    private static readonly QuestType[] myselfUselessList = [QuestType.CHALLENGE, QuestType.ISLAND];

    private static PlayerData Player => PlayerData.instance;

    public static bool NeedsOwnKnight(Entity_Quest.Param quest) => !myselfUselessList.Contains((QuestType)quest.type);

    public static void Store(Entity_Quest.Param quest, IEnumerable<string> party) =>
        Prefs.SetString(KeyOf(quest), string.Join('_', party));

    /// <summary>
    /// The remembered members who are still here, the own knight where the battle needs it, then the reserves while
    /// the party has room. A reserve who is not a friend keeps its place and is left out only at the end, so that a
    /// later reserve does not slip into the party in its stead.
    /// </summary>
    public static List<string> Propose(Entity_Quest.Param quest)
    {
        List<string> party = [.. Prefs.GetString(KeyOf(quest)).Split('_', RoleSelectionUI.MaxMembers)
            .Where(IsAvailable).Distinct()];
        if (NeedsOwnKnight(quest) && !party.Contains(Player.Uid))
        {
            // Another account on this machine may have left a full party behind.
            party = [.. party.Take(RoleSelectionUI.MaxMembers - 1), Player.Uid];
        }

        foreach (string reserve in Reserves(quest).Where(reserve => !party.Contains(reserve)))
        {
            if (party.Count >= RoleSelectionUI.MaxMembers)
            {
                break;
            }

            party.Add(reserve);
        }

        return [.. party.Where(IsAvailable)];
    }

    private static bool IsAvailable(string uid) => BattleMember.Find(uid) is not null;

    private static IEnumerable<string> Reserves(Entity_Quest.Param quest) => quest.id switch
    {
        QuestBattle.OpeningQuestId => Player.FriendData.Select(friend => friend.user_id),
        <= LastSupportedQuest when !Player.RecordData.MainStory.complete.ContainsKey(LastSupportedQuest) =>
            SupportKnights,
        _ => [],
    };

    private static string KeyOf(Entity_Quest.Param quest)
    {
        int memoryKey = quest.type == (int)QuestType.CHALLENGE
            ? quest.group
            : Math.Max(quest.type, (int)QuestType.MAIN);
        return KeyPrefix + memoryKey;
    }
}
