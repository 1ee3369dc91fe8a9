/*
 * Decides what kind of mark a key has and whether it shows. ShowMark takes the template and place
 * from Is2DPrompt and IsItemPrompt, then the visibility from IsShowPrompt, which reads the flags
 * and, for some keys, the player's items or products. Asking can itself change the flags: an
 * unknown item or NPC gains a false entry, and leftover new-item flags are dropped. Such changes
 * stay in memory until the flags are next saved.
 */
namespace Orvanta.Client.Data;

public sealed partial class PromptCacheMgr
{
    private const int WeaponTab = 1;
    private const int EquipmentTab = 2;
    private const int GroceryTab = 3;

    /// <summary>Whether a mark sits on a control, as opposed to floating over something in the scene.</summary>
    public bool Is2DPrompt(PromptGet key) => key
        is PromptGet.Mall_Out or PromptGet.Mall_Page or PromptGet.Mall_FirstOpen or PromptGet.Challenge
        or PromptGet.Chivalry or PromptGet.Character_Page or PromptGet.Smithy_Page or PromptGet.Gacha_UI
        or PromptGet.Gacha_BtnTab or PromptGet.Inventory_Page or PromptGet.Inventory_Item
        or (>= PromptGet.MainUI_Contract_Week and <= PromptGet.MainUI_Contract_Lifetime)
        or (>= PromptGet.DailyRewardUI and <= PromptGet.DailyRewardUI_InitQuest);

    /// <summary>
    /// Chooses the template only. Inventory_Item has to be listed in Is2DPrompt as well, which puts
    /// its mark on a control.
    /// </summary>
    public bool IsItemPrompt(PromptGet key) => key == PromptGet.Inventory_Item;

    /// <param name="key">The mark.</param>
    /// <param name="parameter">Its page, tab, mall position, item uid or NPC id, for the marks that have one.</param>
    public bool IsShowPrompt(PromptGet key, object? parameter = null)
    {
        // The getter may replace the flags, so it is read once and the cases below share one
        // object.
        var flags = Cache;
        // Pages count from 1 and the flag lists from 0, so page 2 reads element 1. A parameter
        // that is missing or no number gives 0, hence element -1, which yields false.
        int number = parameter is int or Enum ? Convert.ToInt32(parameter) : 0;
        return key switch
        {
            PromptGet.Mall_Out => flags.Mall_FirstOpen || flags.Mall_BuyCount || flags.Mall_NewProducts.Contains(true),
            PromptGet.Mall_Page => flags.Mall_NewProducts.ElementAtOrDefault(number - 1),
            PromptGet.Mall_FirstOpen => flags.Mall_FirstOpen,
            PromptGet.Challenge => flags.Challenge_CountRemain,
            PromptGet.Mission => flags.Mission_RewardGot,
            PromptGet.Leaderboard => flags.Leaderboard_Updated,
            PromptGet.UIBoard => flags.UIBoard_QuestAvalible,
            PromptGet.Mailbox => flags.Mailbox_NewMail,
            PromptGet.VIP => flags.VIP_RewardRemain,
            PromptGet.Chivalry => flags.Chivalry_HasEvent.Contains(true),
            PromptGet.Character_Out => flags.Character_Learning.Contains(true),
            PromptGet.Character_Page => flags.Character_Learning.ElementAtOrDefault(number - 1),
            PromptGet.Smithy_Out => flags.Smithy_HasCompleted.Contains(true),
            PromptGet.Smithy_Page => flags.Smithy_HasCompleted.ElementAtOrDefault(number - 1),
            PromptGet.Hero => flags.Hero_MissionExist || flags.Hero_NewHero || flags.Hero_HasDialog,
            PromptGet.Gacha or PromptGet.Gacha_UI => flags.Gacha_NewPool || flags.Gacha_Free,
            PromptGet.Gacha_BtnTab => HasFreeDraw(number),
            PromptGet.Inventory_Out => HasNewItem(flags.Inventory_NewItems),
            PromptGet.Inventory_Page => HasNewItem(flags.Inventory_NewItems, ItemsOfTab(number)),
            PromptGet.Inventory_Item => Lookup(flags.Inventory_NewItems, parameter),
            PromptGet.NPC_Unit => Lookup(flags.NPC_Exist, parameter),
            PromptGet.MainUI_Contract_Week => flags.MainUI_Contract_Week,
            PromptGet.MainUI_Contract_Month => flags.MainUI_Contract_Month,
            PromptGet.MainUI_Contract_Lifetime => flags.MainUI_Contract_Lifetime,
            PromptGet.DailyRewardUI => flags.DailyRewardUI_Login || flags.DailyRewardUI_Quest
                || flags.DailyRewardUI_WeeklyQuest || flags.DailyRewardUI_LifelongQuest
                || flags.DailyRewardUI_InitQuest,
            PromptGet.DailyRewardUI_Login => flags.DailyRewardUI_Login,
            PromptGet.DailyRewardUI_Quest => flags.DailyRewardUI_Quest,
            PromptGet.DailyRewardUI_WeeklyQuest => flags.DailyRewardUI_WeeklyQuest,
            PromptGet.DailyRewardUI_LifelongQuest => flags.DailyRewardUI_LifelongQuest,
            PromptGet.DailyRewardUI_InitQuest => flags.DailyRewardUI_InitQuest,
            _ => false,
        };
    }

    /// <summary>
    /// TryAdd succeeds for a name not yet known, which stores it as false and returns false. For
    /// items that entry matters, because Inventory_Page skips those without one.
    /// </summary>
    private static bool Lookup(Dictionary<string, bool> flags, object? name) =>
        name is not null && !flags.TryAdd($"{name}", false) && flags[$"{name}"];

    private static bool HasFreeDraw(int position)
    {
        var player = PlayerData.instance;
        // Worked out from the product list at each call, not from a flag; no list means no mark.
        return player.ListProductData?.Exists(bag => bag.position == position && player.IsDailyLuckyBag(bag)) ?? false;
    }

    private static List<ItemData> ItemsOfTab(int tab) => tab switch
    {
        WeaponTab => PlayerData.instance.ListWeaponItemData,
        EquipmentTab => PlayerData.instance.ListEquipItemData,
        GroceryTab => PlayerData.instance.ListGroceryItemData,
        _ => [],
    };

    /// <summary>
    /// An item needs an entry to count, and then either the flag or isNew will do: false with isNew
    /// gives true, isNew without an entry gives false.
    /// </summary>
    private static bool HasNewItem(Dictionary<string, bool> flags, List<ItemData> items) =>
        items.Exists(item => flags.TryGetValue(item.uid, out bool flagged) && (flagged || item.isNew));

    // When every new item has been sold or used up unseen, their flags go too.
    private static bool HasNewItem(Dictionary<string, bool> flags)
    {
        if (PlayerData.instance.ListItemData.Exists(item => flags.GetValueOrDefault(item.uid)))
        {
            return true;
        }

        // No held item is flagged at this point, so the true entries belong to items that are
        // gone; false entries stay. ToList copies the keys first, so that removal does not disturb
        // the walk.
        flags.Keys.Where(uid => flags[uid]).ToList().ForEach(uid => flags.Remove(uid));
        return false;
    }
}
