/*
 * Sends the NPC requests and applies their replies to the heroes, items, contracts and buffs held
 * in Player. Changes to a hero go through FindHero, which looks in the player's record by group
 * id, and the calls follow the same chain ending in Send as the rest of the class.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    /// <summary>
    /// The hero is found by the request's GroupID; if the record lacks it, the assignment is
    /// skipped and NpcExp is not even read.
    /// </summary>
    public static void RequestUpdateNpcExp(UUpdateNpcExp u, Action<DUpdateNpcExp>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestUpdateNpcExp]</b> 增加Npc親密度")
            .Applies(d => FindHero(u.GroupID)?.exp = d.NpcExp)
            .OtherwiseDrops()
            .Send();

    public static void RequestUpgradeNpc(UUpgradeNpc u, Action<DUpgradeNpc>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestUpgradeNpc]</b> 親密度升階")
            .Applies(d =>
            {
                FindHero(d.NpcGroupId)?.level = d.NpcLevel;
                // An item already listed is replaced where it stands, and only one not found is
                // added, so no second entry arises.
                if (d.ItemInfo is { } item && !ReplaceInPlace(Player.ListItemData, item))
                {
                    Player.ListItemData.Add(item);
                }
            })
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();

    /// <summary>
    /// Leaves the local joining order untouched; the caller has to update it.
    /// </summary>
    public static void RequestUpdateJoinBattle(UUpdateJoinBattle u, Action<DUpdateJoinBattle>? callback = null) =>
        Call(u, callback).WithIndicator().Logs("<b>[RequestUpdateJoinBattle]</b> 更新NPC參謀順序").Send();

    public static void RequestGetNpcGift(UGetNpcGift u, Action<DGetNpcGift>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetNpcGift]</b> 透過NPC取得月/週獎勵")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
                // Contracts are optional in this reply, so the list is set only through IfPresent,
                // not emptied when they are absent.
                IfPresent(d.Contract, contracts => Player.ListContract = contracts);
            })
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .HandsOver([REPEAT_OPERATION])
            .Send();

    public static void RequestGetNpcBuff(UGetNpcBuff u, Action<DGetNpcBuff>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetNpcBuff]</b> 透過NPC給予祝福Buff")
            .Applies(d => IfPresent(d.BuffList, buffs => Player.ListNpcBuff = buffs))
            .Send();

    /// <summary>
    /// Null for an unknown group, which is why callers assign through "?.".
    /// </summary>
    private static HeroData? FindHero(int groupId) => Player.RecordData.HeroList.GetValueOrDefault(groupId);
}
