namespace Orvanta.Client.Data;

public static partial class OrvantaTableUtility
{
    private const int NoReaction = -1;

    /// <summary>The row of the Return table that says how a friend takes a gift; -1 when the data has none.</summary>
    public static int GetReturnId(int itemId, FriendData friend)
    {
        int groupId = OrvantaTable.Item.Get(itemId)?.return_id ?? 0;
        if (groupId < 1)
        {
            return Report($"道具ID<b>[{itemId}]</b>在Item表中填的return_id<b>[{groupId}]</b>不符合規則，檢查是否資料填寫有誤。");
        }

        var group = OrvantaTable.Return.param.FindAll(reaction => reaction.group == groupId);
        if (group.Count == 0)
        {
            return Report($"Return表中找不到指定返還群組<b>[{groupId}]</b>的資料，檢查是否資料填寫有誤。");
        }

        var (giver, taker) = (GiftGiver(), GiftTaker(friend));
        return GiftRules.Reaction(OrvantaTable.Return, groupId, giver, taker)?.id ?? Report(
            $"返還群組 <b>{groupId}</b> 內找不到返還類型 <b>{Type()}({(int)Type()})</b> 的資料，檢查返還表資料是否有缺漏。");

        ReturnType Type() => GiftRules.ReactionType((ReturnGroup)group[0].type_group, giver, taker);

        static int Report(string mistake)
        {
            Log.Error($"{LOGGER_TAG}: {mistake}");
            return NoReaction;
        }
    }

    /// <summary>How much the friend likes the gift; 0 when the data has no reaction to it.</summary>
    public static int GetWeighting(this Entity_Return table, int itemId, FriendData friend) =>
        GiftRules.Weighting(FindReaction(table, itemId, friend));

    /// <summary>What the friend says on receiving the gift.</summary>
    public static string GetDialog(this Entity_Return table, int itemId, FriendData friend) =>
        FindReaction(table, itemId, friend) is { } reaction
            ? OrvantaTable.Dialog.LineOf(reaction.dialog_id_0)
            : "";

    /// <summary>The player's side of a gift.</summary>
    public static GiftParty GiftGiver()
    {
        var player = PlayerData.instance;
        return new GiftParty(player.Knight.Job, player.Level, player.Knight.Gender);
    }

    public static GiftParty GiftTaker(FriendData friend) =>
        new(friend.KnightData.Job, friend.level, friend.KnightData.Gender);

    private static Entity_Return.Param? FindReaction(Entity_Return table, int itemId, FriendData friend) =>
        GetReturnId(itemId, friend) is > 0 and var id ? table.Get(id) : null;
}
