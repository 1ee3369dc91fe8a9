/*
 * Fills and toggles the panel that StoryBonus opens for a locked chest; it is shown and hidden
 * through its parent node, whose state IsOpen reads back.
 */
namespace Orvanta.Client.UI;

/// <summary>Shows what a chapter's chest holds, and what it takes to open it.</summary>
public sealed class StoryBonusInfo : Component
{
    [Authored] private Label Text = null!, ItemName = null!, ItemCount = null!;
    [Authored] private ItemIcon ItemIcon = null!;

    public bool IsOpen => Node.Parent!.Active;

    public void Open() => Node.Parent!.Active = true;

    public void Close() => Node.Parent!.Active = false;

    public void Set(string text, int itemId, int itemCount)
    {
        Text.Text = text;
        // The sentence is already written here, so it shows even for an item without a row.
        if (OrvantaTable.Item.Get(itemId) is not { } item)
        {
            Log.Error($"A chapter's bonus names item {itemId}, which has no Item row");
            return;
        }

        ItemIcon.Set(itemId);
        (ItemName.Text, ItemCount.Text) = (item.name, $"x{Figures.Plain(itemCount)}");
    }
}
