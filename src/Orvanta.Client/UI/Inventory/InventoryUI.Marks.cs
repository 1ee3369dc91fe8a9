/*
 * Keeps the new-item marks on the bag's tabs in step with the prompt cache. Tabs count from 0 and
 * the cache's pages from 1, so every call here adds one to the place.
 */
namespace Orvanta.Client.UI;

public sealed partial class InventoryUI
{
    public void SetTabPrompts()
    {
        // The last tab is left out: with four tabs, places 0 to 2 are drawn as pages 1 to 3.
        foreach (var (place, tab) in listBtnTab.Index().Take(listBtnTab.Count - 1))
        {
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Inventory_Page, tab.Node, PromptCacheMgr.CornerOf(tab.Node), place + 1);
        }
    }

    /// <summary>Leaving a tab clears the marks of what it showed; vouchers keep theirs until they are picked.</summary>
    private void ClearPrompts(int page)
    {
        var prompts = PromptCacheMgr.Instance;
        if (!prompts.IsShowPrompt(PromptGet.Inventory_Page, page + 1))
        {
            return;
        }

        var player = PlayerData.instance;
        List<ItemData> entries = page switch
        {
            0 => [.. player.ListWeaponItemData, .. player.ListLegendWeaponItemData],
            1 => player.ListEquipItemData,
            _ => player.ListGroceryItemData,
        };
        // The keys are copied first, so that clearing a prompt cannot disturb the loop. A uid that
        // belongs to another tab finds no entry and keeps its mark.
        foreach (string uid in prompts.Cache.Inventory_NewItems.Keys.ToList())
        {
            if (entries.Find(entry => entry.uid == uid) is { } entry
                && prompts.IsShowPrompt(PromptGet.Inventory_Item, uid))
            {
                entry.isNew = false;
                prompts.SetPrompt(PromptSet.Inventory_NewItems, false, uid);
            }
        }

        SetTabPrompts();
    }
}
