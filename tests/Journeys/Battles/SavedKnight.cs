using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>The signed-in knight's record on the server, rewritten to spare a journey hours of play.</summary>
public sealed class SavedKnight
{
    private static readonly Lazy<TableSet> Tables = new(() => TableSet.Load(ProjectFolders.Tables));

    private const int IntroductionGuide = 999;
    private const int SpareSuit = 5;
    private const int SuitSlots = 12;
    private const int AttributeCount = 6;

    private readonly JsonNode state;

    private SavedKnight(JsonNode state) => this.state = state;

    private JsonNode Progress => state["Progress"]!;

    /// <summary>Changes the record behind the client's back.</summary>
    public static void Edit(Player player, Action<SavedKnight> change) => Edit(player, PlayerData.instance.Uid, change);

    /// <summary>Changes the record of any knight of the server, such as another player's.</summary>
    public static void Edit(Player player, string account, Action<SavedKnight> change)
    {
        using var database = Open(player);
        using var command = new SqliteCommand("SELECT state FROM players WHERE account = $id", database);
        command.Parameters.AddWithValue("$id", account);
        var knight = new SavedKnight(JsonNode.Parse((string)command.ExecuteScalar()!)!);
        change(knight);
        command.CommandText = "UPDATE players SET state = $state WHERE account = $id";
        command.Parameters.AddWithValue("$state", knight.state.ToJsonString());
        command.ExecuteNonQuery();
    }

    /// <summary>The record as the server last stored it, to be compared with what the client was told.</summary>
    public static JsonNode Read(Player player, string account)
    {
        using var database = Open(player);
        using var command = new SqliteCommand("SELECT state FROM players WHERE account = $id", database);
        command.Parameters.AddWithValue("$id", account);
        return JsonNode.Parse((string)command.ExecuteScalar()!)!;
    }

    /// <summary>Changes the record, and has the client fetch it again.</summary>
    public static void Rewrite(Player player, Action<SavedKnight> change)
    {
        Edit(player, change);
        player.Request<UGetInventoryList, DGetInventoryList>(OrvantaMessageMgr.RequestGetInventoryList, new());
        player.Request<UGetUserData, DGetUserData>(OrvantaMessageMgr.RequestGetUserData, new());
        player.Request<UGetRecord, DGetRecord>(OrvantaMessageMgr.RequestGetRecord, new());
        player.Request<UGetQuestCount, DGetQuestCount>(OrvantaMessageMgr.RequestQuestCount, new());
        player.Request<UGetFriendList, DGetFriendList>(OrvantaMessageMgr.RequestFriendList, new());
    }

    /// <summary>A beginner of that job who has read every tutorial, with only the support knights.</summary>
    public SavedKnight StartOver(EJob job)
    {
        state["Exp"] = 0;
        state["Appearance"]!["Job"] = (int)job;
        state["Progress"] = ToJson(new
        {
            FinishedGuides = OrvantaTable.Guide.param.Select(guide => guide.id).Append(IntroductionGuide),
        });
        Learn([1, 0, 0, 0, 0, 0, 0, 0], [0, -1, -1, -1]);
        Outfit(OrvantaTable.Job[(int)job]);
        return this;
    }

    public SavedKnight AtLevel(int level)
    {
        state["Exp"] = OrvantaTable.Character.param.Where(row => row.id <= level).Sum(row => row.exp);
        return this;
    }

    /// <summary>Points given to the attributes, in their order; those not named have none.</summary>
    public SavedKnight WithAttributePoints(params int[] points)
    {
        state["AttributePoints"] = ToJson(points.Concat(new int[AttributeCount]).Take(AttributeCount).ToArray());
        return this;
    }

    /// <param name="levels">Of the job's eight skills.</param>
    /// <param name="slots">The four that go into battle, by position; -1 for none.</param>
    public SavedKnight Learn(int[] levels, int[] slots)
    {
        state["SkillLevels"] = ToJson(levels);
        state["BattleSlots"] = ToJson(slots);
        return this;
    }

    /// <summary>
    /// Opens a quest: the one before it won, the one that opens the feature in which it is played, and the one that
    /// opens the town where it is given.
    /// </summary>
    public SavedKnight Open(int questId)
    {
        var quest = OrvantaTable.Quest[questId];
        int opener = ProgressLock.instance.Ids.GetValueOrDefault(FeatureLocks.OfQuestKind((QuestType)quest.type));
        int[] cleared = [quest.quest_id, opener, TownOpener(quest)];
        Progress["ClearedQuests"] = ToJson(cleared.Where(id => id > 0).Distinct().ToArray());
        return this;
    }

    /// <summary>The quest that opens the town of the quest's giver; 0 for the home town or a quest that no town gives.</summary>
    private static int TownOpener(Entity_Quest.Param quest)
    {
        var tables = Tables.Value;
        var giver = QuestPlaces.GiverOf(tables, quest);
        if (giver is null || QuestPlaces.TownOf(tables, giver.scene_name) is not { } town
            || QuestPlaces.IsOpen(tables, town, []))
        {
            return 0;
        }

        return tables.Quest.param.Find(opener => opener.enable_sence == town.id)?.id ?? 0;
    }

    public SavedKnight WithHeroes(params IEnumerable<Entity_Hero.Param> heroes)
    {
        Progress["Heroes"] = ToJson(heroes.Index().ToDictionary(
            hero => hero.Item.group_id, hero => new { level = hero.Item.level_0, join_battle = hero.Index + 1 }));
        return this;
    }

    /// <summary>Seats these heroes at the round table: group, level, intimacy and battle place (0 for none).</summary>
    public SavedKnight SeatHeroes(params (int Group, int Level, int Exp, int Place)[] heroes)
    {
        Progress["Heroes"] = ToJson(heroes.ToDictionary(
            hero => hero.Group, hero => new { level = hero.Level, exp = hero.Exp, join_battle = hero.Place }));
        return this;
    }

    public SavedKnight WithGold(int money) => WithCoins(ItemCoinType.money, money);

    public SavedKnight WithCoins(ItemCoinType coin, int amount)
    {
        state["Wallet"]!["Balances"]![coin.ToString()] = amount;
        return this;
    }

    /// <summary>
    /// A defence team that may fight: two ranked computer-run friends beside the companions, each friend in a suit of
    /// the knight's closet that no other member wears, and the first four friends in the team.
    /// </summary>
    public SavedKnight WithWholeDefenceTeam()
    {
        var friends = state["Friends"]!.AsArray();
        foreach (var uid in (string[])["100000101", "100000102"])
        {
            if (!friends.Any(friend => (string?)friend!["UserId"] == uid))
            {
                friends.Add(new JsonObject { ["UserId"] = uid });
            }
        }

        var team = new JsonArray();
        foreach (var (index, friend) in friends.Index())
        {
            friend!["Suit"] = 190 + index;
            if (index < ArenaRules.TeamSize - 1)
            {
                team.Add((string)friend["UserId"]!);
            }
        }

        state["ArenaTeam"] = team;
        return this;
    }

    /// <summary>Gives the knight points in the arena, and the rank that they reach there.</summary>
    public SavedKnight WithArenaPoints(int points, int rank)
    {
        state["Arena"]!["Score"] = points;
        state["Arena"]!["Rank"] = rank;
        return this;
    }

    /// <summary>Puts one of each of these items into the bag.</summary>
    public SavedKnight Carry(params int[] itemIds)
    {
        JsonArray items = state["Inventory"]!["Items"]!.AsArray();
        foreach (var (index, id) in itemIds.Index())
        {
            items.Add(ToJson(new { Uid = $"8{id}{index:00}", ItemId = id, Obtained = 0, Amount = 1 }));
        }

        return this;
    }

    /// <summary>Puts a stack of an item into the bag, or as many single pieces of one that does not stack.</summary>
    public SavedKnight Stock(int itemId, int amount)
    {
        JsonArray items = state["Inventory"]!["Items"]!.AsArray();
        if (OrvantaTable.Item.dicParam.GetValueOrDefault(itemId) is not { limit: 0 })
        {
            items.Add(ToJson(new { Uid = $"7{itemId}", ItemId = itemId, Obtained = 0, Amount = amount }));
            return this;
        }

        for (int piece = 0; piece < amount; piece++)
        {
            string uid = piece == 0 ? $"7{itemId}" : $"7{itemId}{piece}";
            items.Add(ToJson(new { Uid = uid, ItemId = itemId, Obtained = 0, Amount = 1 }));
        }

        return this;
    }

    /// <summary>Counts a monster as defeated once, beside those defeated already.</summary>
    public SavedKnight Defeated(int monsterId)
    {
        Progress["KilledMonsters"] ??= new JsonObject();
        Progress["KilledMonsters"]![$"{monsterId}"] = 1;
        return this;
    }

    /// <summary>Counts these quests as won, beside those won already.</summary>
    public SavedKnight Cleared(params int[] questIds)
    {
        var cleared = Progress["ClearedQuests"]?.AsArray().Select(id => (int)id!) ?? [];
        Progress["ClearedQuests"] = ToJson(cleared.Union(questIds).ToArray());
        return this;
    }

    /// <summary>Gives the knight these contracts, as buying them in the mall would.</summary>
    public SavedKnight Sign(params IEnumerable<ContractData> contracts)
    {
        state["Contracts"] = ToJson(contracts.Select(contract => new
        {
            contract.mall_id,
            contract.name,
            contract.type,
            contract.deadline,
            contract.npc_id,
            contract.buff_list,
            contract.daily_reward_group_id,
            contract.daily_reward_list,
        }));
        return this;
    }

    public void RestorePlays() => Progress["Attempts"] = new JsonObject();

    /// <summary>Counts a quest as played this many times today.</summary>
    public SavedKnight Played(int questId, int times)
    {
        Progress["Attempts"] ??= new JsonObject();
        Progress["Attempts"]![$"{questId}"] = times;
        return this;
    }

    public void ForgetOpenBattle() => state["Battle"] = null;

    internal static SqliteConnection Open(Player player)
    {
        string file = Path.Combine(player.DataFolder, "..", "server", "server.db");
        var database = new SqliteConnection($"Data Source={file};Pooling=false");
        database.Open();
        return database;
    }

    private static JsonNode ToJson<T>(T value) => JsonSerializer.SerializeToNode(value)!;

    /// <summary>Puts the job's first gear into a suit that no companion wears, and empties the bag.</summary>
    private void Outfit(Entity_Job.Param job)
    {
        int[] gear =
        [
            job.equipment_1, job.equipment_2, job.equipment_3, job.equipment_4, job.equipment_5, job.equipment_6,
            job.equipment_7, job.equipment_8, job.equipment_9, .. new int[SuitSlots - 9],
        ];
        int suit = (100 * (job.equipment_type - (int)EquipLimitJob.HeavyArmor + 1)) + SpareSuit;
        JsonObject suits = state["Inventory"]!["Suits"]!.AsObject();
        JsonArray items = state["Inventory"]!["Items"]!.AsArray();
        suits.Remove($"{state["Suit"]}");
        var worn = suits.SelectMany(other => other.Value!.AsArray()).Select(uid => $"{uid}").ToHashSet();
        items.RemoveAll(item => !worn.Contains($"{item!["Uid"]}"));

        string[] uids = [.. gear.Select((id, slot) => id == 0 ? "" : $"9{id}{slot:00}")];
        foreach (var (id, uid) in gear.Zip(uids).Where(piece => piece.First != 0))
        {
            items.Add(ToJson(new { Uid = uid, ItemId = id, Obtained = 0, Amount = 1 }));
        }

        suits[$"{suit}"] = ToJson(uids);
        state["Suit"] = suit;
    }
}
