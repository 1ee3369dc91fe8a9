/*
 * Sends the game's numbered requests through the knight's client and reads the results back.
 * Nothing is cached: coins, items and friends are asked of the server at each call, so they show
 * what earlier requests changed.
 */
namespace Orvanta.Server.Tests;

/// <summary>A signed-in player with a knight.</summary>
public sealed record Knight(WireClient Client, string Device, string Id, string Token)
{
    public Task<WireReply> Ok(int mode, params object?[] parameters) => Client.Ok(mode, parameters);

    public Task Refused(EReturnCode code, int mode, params object?[] parameters) =>
        Client.Refused(code, mode, parameters);

    public async Task<WireReply> Win(int quest, string broken = "[]", string deaths = "[]")
    {
        await Ok(U_START_BATTLE, quest, false);
        // Log derives the rounds from the actions, five to a round and rounded up: the default 10
        // give (10 + 4) / 5 = 2, and 11 would give 3.
        return await Ok(U_BATTLE_RESULT, quest, broken, $"[\"{Id}\"]", deaths, Log(quest));
    }

    /// <summary>The log of a battle that a new knight could have won on the first battlefield.</summary>
    public static string Log(
        int quest, long dealt = 5000, int actions = 10, int? rounds = null, int win = 0, long blow = 900) =>
        $$"""{"quest_id":{{quest}},"total_user_dmg":{{dealt}},"total_mon_dmg":0,"onetime_dmg":{{blow}},"total_round":{{rounds ?? ((actions + 4) / 5)}},"total_command":{{actions}},"win":{{win}}}""";

    public async Task<int> Coins(string name) => (int)(await Ok(U_GET_USER_DATA)).Nested("coins")[name]!;

    /// <summary>
    /// Adds the amounts of all backpack entries with this id, so an item split over several entries
    /// counts in full and one not held gives 0.
    /// </summary>
    public async Task<int> Count(int itemId) => (await Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray()
        .Where(item => (int)item!["item_id"]! == itemId).Sum(item => (int)item!["amount"]!);

    public async Task<List<JsonNode>> Friends() =>
        [.. (await Ok(U_GET_FRIEND_LIST)).Data["friendList"]!.AsArray().OfType<JsonNode>()];
}
