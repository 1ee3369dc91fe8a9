using System.Text.Json.Nodes;

namespace Orvanta.Tool;

/// <summary>
/// What the scripted players ask for, found in the content as a player finds it on the screens: the story's stages,
/// the first floor of each tower, an island stage and an errand of the board, the summoning's and the mall's
/// products, a good of the store, the gift codes, the guild's floors and the career goals.
/// </summary>
internal sealed class Playbook
{
    /// <summary>The feature that opens last for a player who clears the story in order.</summary>
    private const int LastLockQuest = 2020;

    private const int FirstShop = 0;

    private Playbook(string contentFolder)
    {
        var tables = TableSet.Load(Path.Combine(contentFolder, "table", "pack"));
        JsonNode Server(string name) =>
            JsonNode.Parse(File.ReadAllText(Path.Combine(contentFolder, "server", name + ".json")))!;

        Story = StoryQuests.InOrder(contentFolder);
        Opened = [.. Story.TakeWhile(id => id != LastLockQuest).Append(LastLockQuest)];
        var quests = tables.Quest.param;
        Towers = [.. quests.Where(row => row.type == (int)QuestType.CHALLENGE && row.group != ChallengeRules.DailyHuntGroup)
            .GroupBy(row => row.group).Select(group => group.Min(row => row.id))];
        Island = quests.Where(row => row.type == (int)QuestType.ISLAND).Min(row => row.id);
        Errand = quests.Where(row => row.type == (int)QuestType.BOARD && row.count > 0).Min(row => row.id);
        GuildQuests = tables.Guild.param.ToDictionary(row => row.id, row => row.quest_id);
        Gacha = (int)Server("gacha")["products"]![0]!["id"]!;
        var mall = Server("mall")["mallList"]!.AsArray();
        Products = Find(mall, product => (int)product["type"]! == Goods &&
            Coins.Contains((int)product["price_type"]!) && (int?)product["upgrade_id"] is null or 0);
        Fashion = Find(mall, product => (int)product["type"]! == FashionSet);
        Slot = (int)Server("slot")["product"]!["item_id"]!;
        GiftCodes = [.. Server("gift_codes").AsObject().Select(code => code.Key)];
        var shop = tables.Shop.param.ElementAtOrDefault(FirstShop);
        Good = shop?.Goods.FirstOrDefault(good => good.MonsterId == 0 &&
            tables.Item.Get(good.ItemId) is { prestige_type: 0 }).ItemId ?? 0;
        Goals = [.. tables.CareerQuest.param.Where(row => row.close == 0).Select(row => (row.mode, row.id))];
        Weapon = tables.Item.param.Where(row => ((ItemType)row.type).IsWeapon() && row.star == 1).Min(row => row.id);
        Levels = tables.Character;
        Hp = quests.ToDictionary(row => row.id, row => new[] { row.scene_id_01, row.scene_id_02, row.scene_id_03 }
            .Select(tables.Scene.Get).OfType<Entity_Scene.Param>().Sum(scene => TeamQuestRules.TotalHp(scene, tables.Monster)));
    }

    /// <summary>The table hit points of each quest's monsters, which a battle reported as won has dealt.</summary>
    public Dictionary<int, long> Hp { get; }

    /// <summary>The mall's kinds of product: a pack of goods, and a fashion set.</summary>
    private const int Goods = 2;

    private const int FashionSet = 7;

    /// <summary>The coins that the mall takes: diamonds, topaz and free diamonds.</summary>
    private static readonly int[] Coins = [2, 3, 8];

    public List<int> Story { get; }

    /// <summary>The story's stages up to the clear that opens the last feature.</summary>
    public List<int> Opened { get; }

    public List<int> Towers { get; }
    public int Island { get; }
    public int Errand { get; }

    /// <summary>The quest of each floor of the guild boss, by Guild row.</summary>
    public Dictionary<int, int> GuildQuests { get; }

    public int Gacha { get; }
    /// <summary>The mall's goods that sell for coins, which the players buy one after another.</summary>
    public List<int> Products { get; }

    public List<int> Fashion { get; }

    /// <summary>The ticket of the slot machine's spins.</summary>
    public int Slot { get; }

    public List<string> GiftCodes { get; }

    /// <summary>A good of the first store, or 0 when it sells none without a lock.</summary>
    public int Good { get; }

    public List<(int Mode, int Id)> Goals { get; }

    /// <summary>A one-star weapon, copies of which the smithy improves and refines.</summary>
    public int Weapon { get; }

    public Entity_Character Levels { get; }

    public static Playbook Of(string contentFolder) => new(contentFolder);

    private static List<int> Find(JsonArray mall, Func<JsonNode, bool> fits) =>
        [.. mall.Where(product => fits(product!)).Select(product => (int)product!["id"]!)];
}
