/*
 * Builds the replies that describe a player to that player's own client: Data gives the whole
 * state, Vip the VIP part alone. Both are put together from the call's player and rules on each
 * request, and they share VipLevel and VipParams, so the two replies agree. Many lists and groups
 * travel as JSON text inside the reply, while plain numbers and names go as they are.
 */
namespace Orvanta.Server;

/// <summary>The player's own state as the user module sends it.</summary>
internal static class UserView
{
    public static object Data(Call call)
    {
        var (rules, player) = (call.Rules, call.Player);
        // Equipment is the part not taken from this view: KnightView.Equipment writes each item at
        // level 0, so Data reads the worn suit's slots from the inventory instead.
        var knight = new KnightView(rules, player);
        // The member names are the wire names, so renaming one changes the reply. A member that
        // travels as JSON text has to stay text even when it is empty, hence "[]" and not an
        // array.
        return new
        {
            name = player.Name,
            job = player.Job,
            level = rules.LevelOf(player),
            abyssLevel = 0,
            exp = player.Exp,
            exp_tank = ExpVault.ToWire(call),
            coins = player.Wallet.ToWire(),
            attributes = Json.Text(KnightView.Attributes(player)),
            appearance = Json.Text(player.Appearance),
            knowledge = knight.Knowledge(),
            equipment = Json.Text(InventoryView.BySlot(player.Inventory.Slots(player.Suit))),
            suit = player.Suit,
            fashion = Json.Text(player.FashionWorn),
            display = Json.Text(player.Display),
            skill = knight.Skills(),
            battle = knight.BattleSlots(),
            danmaku = Json.Text(player.Comments),
            dialog = knight.PosesAndLines(),
            vip = VipLevel(call),
            vip_params = VipParams(call),
            contract = NpcHandlers.Contracts(call),
            buff_list_npc = Json.Text(player.Blessings.FindAll(blessing => blessing.InForce(call.Now))),
            buff_list_vip = Json.Text(rules.VipBuffs(player)),
            purchase_limit = Json.Text(player.Purchases.Bought),
            purchase_history = Json.Text(player.Purchases.History),
            init_teach = Json.Text(player.Progress.FinishedGuides),
            lucky_bag_count = Json.Text(player.Progress.FreeDraws),
            init_reward = player.Login.InitReward,
            daily_reward = LoginRewards.ToWire(call),
            pvpMemberList = "[]",
            team_id = rules.TeamOf(player).id,
            group_id = 0,
            guild = player.GuildId,
            limited_product = Sales.LimitedProducts(call),
            last_pvp_wing = "",
            change_time = player.LastJobChange,
            bonus_product = Json.Text(player.Purchases.BonusUsed),
            coop = Json.Text(CoopRooms.CoopData(player)),
            search = player.Searchable ? 1 : 0,
        };
    }

    public static object Vip(Call call) => new
    {
        vip = VipLevel(call),
        vip_params = VipParams(call),
        buff_list_vip = Json.Text(call.Rules.VipBuffs(call.Player)),
    };

    /// <summary>
    /// The level is worked out from the vyr in the wallet, so it follows that amount without being
    /// updated anywhere.
    /// </summary>
    private static int VipLevel(Call call) =>
        VipRules.Level(call.Tables.Vip.param, call.Player.Wallet[ItemCoinType.vyr]);

    private static string VipParams(Call call)
    {
        var reached = call.Rules.VipLevelsReached(call.Player);
        // Takes one column of the rows reached, in their order, and drops ids of 0 or less: hair
        // ids 0, 12, 0, 15 become [12, 15].
        List<int> Parts(Func<Entity_Vip.Param, int> column) => [.. reached.Select(column).Where(id => id > 0)];
        return Json.Text(new
        {
            recruit = call.Rules.Balance.BarGuests,
            npc = Heroes.MaxInBattle,
            member = call.Rules.Balance.MaxFriends,
            appearance = new
            {
                hair = Parts(row => row.hair_id),
                eye = Parts(row => row.eyes_id),
                mouth = Parts(row => row.mouth_id),
            },
        });
    }
}
