/*
 * Checks how the bag chooses and orders what it shows. InventoryFilter is asked about bare rows,
 * InventorySort gets entries whose rows are in the Item table, and InventoryUI.EntriesOfTab reads
 * the player's own list, so the last two need Fill to run first.
 */
namespace Orvanta.Client.Tests;

public sealed class BagListTests : DataTest
{
    /// <summary>
    /// Each case names a filter, the types it must show and some it must hide. Filters 0 and 1
    /// share type 0 and tell its weapons apart by atk and matk.
    /// </summary>
    [Theory]
    [InlineData(0, "0a", "0m 1 3")]
    [InlineData(1, "0m", "0a")]
    [InlineData(3, "2 4", "3")]
    [InlineData(7, "30", "0a")]
    [InlineData(8, "7 8", "9 10")]
    [InlineData(9, "9 10", "11 12")]
    [InlineData(10, "11 12", "7")]
    [InlineData(11, "15", "13 14 17")]
    [InlineData(14, "17", "15")]
    [InlineData(15, "18 20 21 27", "19 16")]
    [InlineData(16, "28 29", "24")]
    [InlineData(18, "19 23", "22 25")]
    [InlineData(19, "26 31", "16 22 25")]
    public void AFilterShowsItsKindsAndHidesTheRest(int filter, string shown, string hidden)
    {
        Assert.All(Rows(shown), row => Assert.True(InventoryFilter.Shows(filter, row), $"type {row.type}"));
        Assert.All(Rows(hidden), row => Assert.False(InventoryFilter.Shows(filter, row), $"type {row.type}"));
    }

    [Fact]
    public void NoFilterOrAnUnknownOneHidesNothing()
    {
        // Types 16, 22 and 25 belong to none of the numbered filters, so each index below Count
        // hides them.
        var gems = Rows("16 22 25");
        Assert.All(gems, row => Assert.True(InventoryFilter.Shows(InventoryFilter.None, row)));
        Assert.All(Enumerable.Range(0, InventoryFilter.Count), filter =>
            Assert.DoesNotContain(gems, row => InventoryFilter.Shows(filter, row)));
        // Count, 20 here, is one past the last index: the row is shown and an error is logged.
        Assert.True(InventoryFilter.Shows(InventoryFilter.Count, gems[0]));
        Assert.Contains(Errors, error => error.Contains("filter index error: filterIndex=20"));
        Errors.Clear();
    }

    [Fact]
    public void EachSortHasItsOwnTieBreak()
    {
        Fill(OrvantaTable.Item, "id,type,color,star", "1,19,2,1", "2,19,2,3", "3,19,4,1", "4,19,1,3");
        ItemData[] entries = [Entry(4, 40), Entry(1, 10), Entry(3, 30), Entry(2, 20)];
        // Newest first by obtainTime: 40, 30, 20, 10.
        Assert.Equal([4, 3, 2, 1], Order(entries, InventoryUI.ScrollViewSort.ItemObtainTime));
        // Colours run 4, 2, 2, 1. Items 1 and 2 tie, and 2, with more stars, goes first.
        Assert.Equal([3, 2, 1, 4], Order(entries, InventoryUI.ScrollViewSort.ItemColor));
        // Items 2 and 4 tie at three stars, 1 and 3 at one. Colour doesn't settle it, as 1 comes
        // before the higher coloured 3; the lower id leads in both pairs.
        Assert.Equal([2, 4, 1, 3], Order(entries, InventoryUI.ScrollViewSort.ItemStar));
        InventoryUI.ScrollViewSort[] next =
        [
            InventoryUI.ScrollViewSort.ItemColor,
            InventoryUI.ScrollViewSort.ItemStar,
            InventoryUI.ScrollViewSort.DEFAULT,
        ];
        // Sorts 0, 1 and 2 each lead to the next, and the third leads back to DEFAULT.
        Assert.Equal(next, [.. new[] { 0, 1, 2 }.Select(sort => InventorySort.Next((InventoryUI.ScrollViewSort)sort))]);
    }

    [Fact]
    public void TheGoodsTabListsVouchersFirstAndWeaponsListLegendsLast()
    {
        Fill(OrvantaTable.Item, "id,type", "1,30", "2,0", "3,19", "4,31", "5,8");
        foreach (int id in (int[])[1, 2, 3, 4, 5])
        {
            Player.ListItemData.Add(Entry(id, id));
        }

        // Tab 0 takes types 0 and 30 with 30 last, tab 1 type 8, tab 2 types 31 and 19 with 31
        // first, and tab 3 holds the five together.
        Assert.Equal([2, 1], InventoryUI.EntriesOfTab(0).Select(entry => entry.item_id));
        Assert.Equal([5], InventoryUI.EntriesOfTab(1).Select(entry => entry.item_id));
        Assert.Equal([4, 3], InventoryUI.EntriesOfTab(2).Select(entry => entry.item_id));
        Assert.Equal(5, InventoryUI.EntriesOfTab(3).Count);
    }

    /// <summary>Rows of the types given, "0a" and "0m" being one-handed weapons of attack and of magic.</summary>
    private static List<Entity_Item.Param> Rows(string types) => [.. types.Split(' ').Select(type => type switch
    {
        "0a" => new Entity_Item.Param { type = 0, atk = 5 },
        "0m" => new Entity_Item.Param { type = 0, matk = 5 },
        _ => new Entity_Item.Param { type = int.Parse(type) },
    })];

    /// <summary>
    /// Carries no colour or star of its own; a sort finds those in the Item table through item_id.
    /// </summary>
    private static ItemData Entry(int itemId, int obtained) =>
        new() { uid = $"{itemId}", item_id = itemId, amount = 1, obtainTime = obtained };

    private static int[] Order(ItemData[] entries, InventoryUI.ScrollViewSort sort) =>
        [.. InventorySort.Sorted(entries, sort, entry => entry).Select(entry => entry.item_id)];
}
