/*
 * Fills a scroll list with one pooled row for each item id found in the item table, and gives the
 * rows back when the pop-up is deactivated.
 */
namespace Orvanta.Client.UI;

/// <summary>A pop-up of the equipment that earned a place in a ranking.</summary>
public sealed class LeaderboardItemList : Component
{
    [Authored] private ScrollView Scroll = null!;
    [Authored] private UIEquipmentInfo Sample = null!;

    private ObjectPool<UIEquipmentInfo> pool = null!;

    public void Open(List<int>? itemIds)
    {
        Node.Active = true;
        // A null list opens an empty pop-up, and OfType drops an id whose lookup gives null.
        foreach (var row in (itemIds ?? []).Select(OrvantaTable.Item.Get).OfType<Entity_Item.Param>())
        {
            pool.Get().Set(new Equipment(row));
        }

        Scroll.VerticalNormalizedPosition = 1;
    }

    protected override void OnCreated() => pool = new ObjectPool<UIEquipmentInfo>(Sample, Scroll.Content);

    protected override void OnDeactivated() => pool.ReleaseAll();
}
