/*
 * Sends the smithy's requests and stores their replies in Player. Each method builds a Call with
 * its log texts, an Applies step and any failure boxes of its own, and ends the chain with Send.
 * Forging spans three requests that share Player.ListForgingItemData: starting adds an entry,
 * paying replaces that entry, and collecting replaces the whole list. Modification takes two, one
 * to roll the buffs and one to keep or drop them.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestWeaponLevelUp(UFurnaceReinforce u, Action<DFurnaceReinforce>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Smithy]</b>  強化成功。")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                ReplaceWeapon(d.Item);
            })
            .FailureLog("<b>[Smithy]</b>  強化失敗: {0}")
            .Send();

    public static void RequestWeaponRankUp(UFurnaceAdvanced u, Action<DFurnaceAdvanced>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Smithy]</b>  升星成功。")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                ReplaceWeapon(d.Item);
                // Runs after ReplaceWeapon, so that counts taken from the held items see the
                // weapon at its new rank.
                RefreshQuestCounts();
            })
            .FailureLog("<b>[Smithy]</b>  升星失敗: {0}")
            .BoxThenHandsOver(EMPTY_AFTER_ADVANCED_WEAPON, NetworkMessage.CannotRankUp)
            .BoxThenHandsOver(EMPTY_DROP_COLUMN, NetworkMessage.CannotRankUp)
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();

    public static void RequestWeaponForging(UFurnaceForging u, Action<DFurnaceForging>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Smithy]</b>  開始鍛造。")
            .Applies(d =>
            {
                Log.Info("add:" + d.AddItem);
                // A reply without an entry adds nothing, which keeps null out of the forging list.
                IfPresent(d.AddItem, Player.ListForgingItemData.Add);
                SetItems(d.MinusItem);
                // The key must match the one that DFurnaceForging.Money reads; with another
                // spelling the balance would look absent and never be stored.
                SetBalance(d, "money", () => Player.Money = d.Money);
            })
            .FailureLog("<b>[Smithy]</b>  鍛造失敗: {0}")
            .BoxThenHandsOver(NOT_ENOUGH_ITEM_ERROR, NetworkMessage.NotEnoughMaterials)
            .Send();

    public static void RequestWeaponForgingDone(UFurnaceForgingDone u, Action<DFurnaceForgingDone>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Smithy]</b>  鍛造花費鑽石立即完成。")
            .Applies(d =>
            {
                LogLines("item:" + d.Item, "diamond:" + d.Diamond, "diamondFree:" + d.DiamondFree, "vyrPoint:" + d.Vyr);
                // The entry is replaced, not removed, because the finished item is still to be
                // collected through RequestWeaponGetForging.
                ReplaceInPlace(Player.ListForgingItemData, d.Item);
                // The balances are checked one by one: a reply with only "diamond" and "vyr"
                // leaves DiamondFree as it was.
                SetBalance(d, "diamond", () => Player.Diamond = d.Diamond);
                SetBalance(d, "diamondFree", () => Player.DiamondFree = d.DiamondFree);
                SetBalance(d, "vyr", () => Player.VyrPoint = d.Vyr);
            })
            .FailureLog("<b>[Smithy]</b>  加速鍛造失敗: {0}")
            .BoxThenHandsOver(CRAFTING_DONE, NetworkMessage.ForgingFinished)
            .Send();

    public static void RequestWeaponGetForging(UFurnaceGetForging u, Action<DFurnaceGetForging>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestWeaponGetForging]</b>  取得鍛造。")
            .Applies(d =>
            {
                LogLines("add:" + Count(d.Items), "forging:" + Count(d.ForgingList));
                SetItems(d.Items);
                // The reply's list takes the place of the old one. A null becomes an empty list,
                // so that a later RequestWeaponForging can still add to it.
                Player.ListForgingItemData = d.ForgingList ?? [];
            })
            .FailureLog("<b>[RequestWeaponGetForging]</b>  取得鍛造失敗: {0}")
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(CRAFTING_USEED, NetworkMessage.ForgingUnfinished)
            .Send();

    public static void RequestWeaponModification(
        UFurnaceModification u, Action<DFurnaceModification>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Smithy]</b>  武器改造。")
            .Applies(d =>
            {
                ReplaceInPlace(Player.ListItemData, d.Item);
                SetItems(d.MinusItem);
                SetBalance(d, "money", () => Player.Money = d.Money);
            })
            .FailureLog("<b>[Smithy]</b>  武器改造失敗: {0}")
            .Send();

    /// <summary>
    /// Second step of a modification: the weapon in the reply is stored whether the player kept or
    /// dropped the rolled buffs.
    /// </summary>
    public static void RequestWeaponModifyVerify(
        UFurnaceModifyVerify u, Action<DFurnaceModifyVerify>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[Smithy]</b>  武器改造-確認/放棄。")
            .Applies(d => SetItem(d.Item))
            .FailureLog("<b>[Smithy]</b>  武器改造-確認/放棄 失敗: {0}")
            .Send();

    /// <summary>
    /// DiffItems is not stored here; a caller that wants it reads it from the reply in the
    /// callback.
    /// </summary>
    public static void RequestFurnaceRefineWeapon(
        UFurnaceRefineWeapon u, Action<DFurnaceRefineWeapon>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestFurnaceRefineWeapon]</b>  煉化武器為星塵貨幣")
            .Applies(d => StoreTrade(d.AddItems, d.MinusItems, d.Coins))
            .Send();

    public static void RequestFurnaceBreakWeapon(UFurnaceBreakWeapon u, Action<DFurnaceBreakWeapon>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestFurnaceBreakWeapon]</b>  裝備突破")
            .Applies(d =>
            {
                SetItem(d.Item);
                SetItems(d.MinusItem);
            })
            .Send();

    /// <summary>
    /// Looks for the uid among the weapons but replaces the entry in ListItemData, so an item that
    /// is not a held weapon changes nothing. A null weapon gives a null uid, which matches no
    /// weapon that has one.
    /// </summary>
    private static void ReplaceWeapon(ItemData? weapon)
    {
        if (Player.ListWeaponItemData.Exists(held => held.uid == weapon?.uid))
        {
            ReplaceInPlace(Player.ListItemData, weapon);
        }
    }

    /// <summary>A balance that the reply leaves out reads as 0, which must not empty the purse.</summary>
    private static void SetBalance(DMessageBase reply, string key, Action set)
    {
        // Tests for the key and not for the value, because a true balance of 0 must still be
        // stored: "money" sent as 0 sets Player.Money to 0, while a reply without "money" leaves,
        // say, 500 untouched.
        if (reply.Has(key))
        {
            set();
        }
    }
}
