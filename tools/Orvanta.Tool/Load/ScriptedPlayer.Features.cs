using System.Text.Json.Nodes;
using Orvanta.Server;

namespace Orvanta.Tool;

// Every feature of the game, each as a player uses it in one round of play.
internal sealed partial class ScriptedPlayer
{
    private const int WorldChat = 2;
    private const int GuildOfOpenDoors = 2;
    private const int Damage = 800;
    private const int LogCommands = 10;
    private const int LogRounds = 2;
    private const string Bar = "s022";

    /// <summary>The computer-run knight whom each player befriends to fill an arena team.</summary>
    private const string Rival = "100000101";

    /// <summary>A companion of every new knight, with presents to give and messages to answer.</summary>
    private const string Brannoc = "100000006";

    private static readonly (string Name, Func<ScriptedPlayer, string, Task> Play)[] Features =
    [
        ("story", (player, name) => player.Story(name)),
        ("smithy", (player, name) => player.Smithy(name)),
        ("character", (player, name) => player.Character(name)),
        ("hall", (player, name) => player.Hall(name)),
        ("bars and mail", (player, name) => player.BarsAndMail(name)),
        ("friends and guild", (player, name) => player.FriendsAndGuild(name)),
        ("mall and store", (player, name) => player.MallAndStore(name)),
        ("gacha and slot", (player, name) => player.GachaAndSlot(name)),
        ("arena", (player, name) => player.Arena(name)),
        ("tower", (player, name) => player.Tower(name)),
        ("island", (player, name) => player.Battle(name, player.book.Island)),
        ("board and team quests", (player, name) => player.Board(name)),
        ("login", (player, name) => player.Step(name, MessageMode.U_GET_DAILY_REWARD)),
        ("career goals", (player, name) => player.Career(name)),
    ];

    /// <summary>The products that this player bought until the mall would sell no more, and the fashion it owns.</summary>
    private readonly HashSet<int> bought = [];
    private readonly HashSet<int> soldOut = [];

    private async Task Story(string feature)
    {
        await Send(MessageMode.U_SCENE_LOGIN);
        await Send(MessageMode.U_GET_QUEST_COUNT);

        // The town asks after a prize of the slot machine that was left behind.
        await Step(feature, MessageMode.U_CHK_TRANS);
        await Step(feature, MessageMode.U_SEND_CHAT, WorldChat, "Well met!");
        await Battle(feature, book.Story[Ledger.Plays % book.Story.Count]);
    }

    /// <summary>A battle of the story, the island or the board, started and won.</summary>
    private async Task Battle(string feature, int questId)
    {
        if ((await Step(feature, MessageMode.U_START_BATTLE, questId, true)).Code == EReturnCode.RETURN_SUCCESS)
        {
            var log = Log(questId, book.Hp.GetValueOrDefault(questId));
            var result = await Step(feature, MessageMode.U_BATTLE_RESULT, questId, "[]", $"[\"{Id}\"]", "[]", log);
            if (result.Code == EReturnCode.RETURN_SUCCESS)
            {
                Ledger.Wins++;
                Expect((int)result.Data["exp"]! != last!.Exp, $"was told exp {result.Data["exp"]}, but holds {last.Exp}");
            }
        }
    }

    /// <summary>Improves one copy of the stocked weapon a level and refines another.</summary>
    private async Task Smithy(string feature)
    {
        var copies = await Copies(book.Weapon);
        if (copies.Find(copy => copy.Level < ImproveRules.MaxLevel) is { Uid: { } improved })
        {
            await Step(feature, MessageMode.U_FURNACE_REINFORCE, improved, false, true);
        }

        if (copies.Count > 1)
        {
            await Step(feature, MessageMode.U_FURNACE_REFINE_WEAPON, $"[\"{copies[^1].Uid}\"]");
        }
    }

    private async Task Character(string feature)
    {
        await Step(feature, MessageMode.U_ATTRIBUTES_UPGRADE, 1 + (Ledger.Plays % 6), 1);
        await Step(feature, MessageMode.U_SKILL_UPGRADE, "skill_01");
        await Step(feature, MessageMode.U_KNOWLEDGE_UPGRADE, "knowledge_01");
    }

    private async Task Hall(string feature)
    {
        await Step(feature, MessageMode.U_CHANGE_DISPLAY, $"{{\"{Id}\":{{\"fashion_all\":{Ledger.Plays % 2}}}}}");
        if (book.Fashion.Find(set => !bought.Contains(set)) is var set and > 0)
        {
            bought.Add(set);
            await Step(feature, MessageMode.U_BUY_FASHION, set);
        }
    }

    private async Task BarsAndMail(string feature)
    {
        await Step(feature, MessageMode.U_RECOMMEND_PLAYER, Bar, true);
        await Step(feature, MessageMode.U_CDKEY, book.GiftCodes[Ledger.Plays % book.GiftCodes.Count]);
        var letters = (await Send(MessageMode.U_GET_MESSAGE_LIST)).Data.AsObject().Select(letter => letter.Key).ToList();
        if (letters.Count > 0)
        {
            await Step(feature, MessageMode.U_UPDATE_MESSAGE, letters[0], 1);
        }

        await Step(feature, MessageMode.U_CLAIM_ALL_REWARD);
    }

    private async Task FriendsAndGuild(string feature)
    {
        await Send(MessageMode.U_GET_FRIEND_LIST);
        await Step(feature, MessageMode.U_RECEIVE_GIFT, Brannoc);
        await Step(feature, MessageMode.U_SEND_MESSAGE, Brannoc, "How goes the watch?");
        await Step(feature, MessageMode.U_RECEIVE_EXP);
        await Send(MessageMode.U_GET_GUILD_LIST);
        var guild = await Send(MessageMode.U_GET_GUILD_DATA);
        if (guild.Code != EReturnCode.RETURN_SUCCESS)
        {
            // Half of them try the guild that lets anyone in at once, as long as it has room; the rest found their own.
            var joined = number % 2 == 0 &&
                (await Step(feature, EReturnCode.GUILD_MEMBER_LIMIT, MessageMode.U_APPLY_GUILD, GuildOfOpenDoors)).Code ==
                EReturnCode.RETURN_SUCCESS;
            if (!joined)
            {
                await Step(feature, MessageMode.U_CREATE_GUILD, $"Load Hall {number}");
            }

            return;
        }

        var boss = JsonNode.Parse(guild.Data["boss_data"]!.ToJsonString())!;
        var quest = book.GuildQuests.GetValueOrDefault((int)boss["level"]!);
        await Step(feature, MessageMode.U_BUY_GUILD_TIMES);
        if ((await Step(feature, MessageMode.U_START_GUILD)).Code == EReturnCode.RETURN_SUCCESS)
        {
            await Step(feature, MessageMode.U_GUILD_RESULT, quest, "[]", Damage, "{}");
        }
    }

    private async Task MallAndStore(string feature)
    {
        // A product sells only so many; once one that sold is refused, it has sold its last.
        if (book.Products.Find(product => !soldOut.Contains(product)) is var product and > 0)
        {
            var fair = bought.Contains(product) ? EReturnCode.PRODUCT_NOT_SALE : EReturnCode.RETURN_SUCCESS;
            var code = (await Step(feature, fair, MessageMode.U_BUY_PRODUCT_WITH_COINS, product, 1)).Code;
            (code == EReturnCode.RETURN_SUCCESS ? bought : soldOut).Add(product);
        }

        if (book.Good != 0)
        {
            await Step(feature, MessageMode.U_BUY_ITEM, 0, book.Good, 1);
        }
    }

    private async Task GachaAndSlot(string feature)
    {
        await Step(feature, MessageMode.U_BUY_GACHA, book.Gacha, 1);
        var spin = await Step(feature, MessageMode.U_BUY_TRANS, 1);
        if (spin.Code == EReturnCode.RETURN_SUCCESS)
        {
            await Step(feature, MessageMode.U_GET_TRANS_REWARD, (int)spin.Nested("diffItems")["trans_id"]!);
        }
    }

    /// <summary>A defence team of the player, its companions and a befriended rival, and a ranked fight.</summary>
    private async Task Arena(string feature)
    {
        var friends = (await Send(MessageMode.U_GET_FRIEND_LIST)).Data["friendList"]!.AsArray()
            .Select(friend => (string)friend!["user_id"]!).ToList();
        if (!friends.Contains(Rival))
        {
            await Step(feature, MessageMode.U_SEND_INVITATION, Rival);
            friends.Add(Rival);
        }

        friends = [.. friends.Take(ArenaRules.TeamSize - 1)];
        await Step(feature, MessageMode.U_SET_PVP_MEMBER, Json(friends.Prepend(Id)));
        await Send(MessageMode.U_GET_PVP_DATA, 0);
        if ((await Step(feature, MessageMode.U_START_PVP, QuestRules.ArenaQuestId, true)).Code == EReturnCode.RETURN_SUCCESS)
        {
            await Step(feature, MessageMode.U_PVP_RESULT, 0, "");
        }
    }

    /// <summary>A tower's first floor, left after it: that pays the floor and ends the climb.</summary>
    private async Task Tower(string feature)
    {
        var floor = book.Towers[Ledger.Plays % book.Towers.Count];
        if ((await Step(feature, MessageMode.U_START_CHALLENGE, floor, "{}")).Code == EReturnCode.RETURN_SUCCESS)
        {
            await Step(feature, MessageMode.U_CHALLENGE_RESULT, floor, "{\"win\":0}", "[]");
        }
    }

    private async Task Board(string feature)
    {
        await Battle(feature, book.Errand);
        var teams = (await Send(MessageMode.U_GET_QUEST_COUNT)).Nested("team_list").AsArray();
        if (teams.FirstOrDefault() is not { } team)
        {
            return;
        }

        var (teamId, questId) = ((int)team["team_id"]!, (int)team["quest_id"]!);
        if ((await Step(feature, MessageMode.U_START_TEAM, teamId, questId)).Code == EReturnCode.RETURN_SUCCESS)
        {
            await Step(feature, MessageMode.U_TEAM_RESULT, teamId, questId, "[]", Damage, Log(questId, Damage));
        }

        await Step(feature, MessageMode.U_PROC_TEAM, teamId, questId);
    }

    /// <summary>The log of a battle of a few commands that dealt this much, as the game reports it.</summary>
    private static string Log(int questId, long dealt) =>
        $$"""{"quest_id":{{questId}},"total_user_dmg":{{dealt}},"total_mon_dmg":0,"onetime_dmg":0,"total_round":{{LogRounds}},"total_command":{{LogCommands}}}""";

    private async Task Career(string feature)
    {
        var (mode, id) = book.Goals[Ledger.Plays % book.Goals.Count];
        await Step(feature, MessageMode.U_GET_CAREER_REWARD, mode, id);
    }

    /// <summary>The copies of an item in the bag that no suit wears, each with its improve level.</summary>
    private async Task<List<(string Uid, int Level)>> Copies(int itemId)
    {
        var inventory = (await Send(MessageMode.U_GET_INVENTORY_LIST)).Data;
        var worn = JsonNode.Parse((string)inventory["closet_suit"]!)!.AsObject()
            .SelectMany(suit => suit.Value!["equipment"]!.AsObject().Select(slot => (string?)slot.Value))
            .ToHashSet();
        return
        [
            .. JsonNode.Parse((string)inventory["backpack"]!)!.AsArray()
                .Where(item => (int)item!["item_id"]! == itemId && !worn.Contains((string)item["uid"]!))
                .Select(item => ((string)item!["uid"]!, (int)item["info"]!["level"]!)),
        ];
    }

    private static string Json(IEnumerable<string> ids) => $"[{string.Join(",", ids.Select(id => $"\"{id}\""))}]";
}
