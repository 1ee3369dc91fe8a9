/*
 * Covers the player's items: merging server changes, counting, capacity, sorting by type, and the
 * suits that hold items by uid. Tests fill Player.ListItemData directly or through
 * SetListItemData, with small tables where an item's type, gender or job matters, and mostly
 * compare the uids joined into one string, which checks order as well as content.
 */
namespace Orvanta.Client.Tests;

public sealed class InventoryTests : PlayerTestBase
{
    private static string Uids(IEnumerable<ItemData> items) => string.Concat(items.Select(item => item.uid));

    /// <summary>
    /// An empty user_id means that no suit wears the item, and any other text names the suit that
    /// does. A null suit leaves out the info altogether, a case that the methods below treat
    /// differently.
    /// </summary>
    private static ItemData Item(string uid, int id = 1, int amount = 1, string? suit = "") =>
        new() { uid = uid, item_id = id, amount = amount, info = suit is null ? null : new() { user_id = suit } };

    [Fact]
    public void Changed_entries_move_to_the_end_and_only_unknown_ones_are_new()
    {
        Player.ListItemData = [Item("a"), Item("b"), Item("c")];

        // The changed "a" moves behind "c", "b" is removed because its amount is 0, "d" is added
        // as new, and "e" never enters. The count is then 1 + 5 + 1 = 7.
        Player.SetListItemData([Item("a", amount: 5), Item("b", amount: 0), Item("d"), Item("e", amount: 0)]);

        Assert.Equal("cad", Uids(Player.ListItemData));
        Assert.Equal("d", Uids(Player.ListItemData.Where(item => item.isNew)));
        Assert.Equal(7, Player.GetItemCount(1));
        Assert.True(PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Inventory_Item, "d"));
    }

    [Fact]
    public void Only_unlocked_entries_that_no_suit_wears_may_be_spent()
    {
        var locked = Item("locked", amount: 4);
        locked.protect_status = true;
        Player.ListItemData = [Item("free", amount: 3), locked, Item("worn", amount: 5, suit: "102"),
            Item("loose", amount: 6, suit: null)];

        // All stacks together hold 3 + 4 + 5 + 6 = 18, but the locked 4 and the worn 5 may not be
        // spent. The entry without info counts as unworn.
        Assert.Equal((18, 9), (Player.GetItemCount(1), Player.GetSpendableCount(1)));
    }

    [Fact]
    public void Capacity_truncates_each_parameter_and_counts_entries()
    {
        // Each value is cut to a whole number before the sum: at level 2 the capacity is 1 + 2 × 1
        // = 3, whereas cutting only the total of 1.9 + 3.0 would give 4. Entries are counted, not
        // amounts, so a stack of 50 takes one place.
        UseTable<Entity_Parameter>("id,value", "INVENTORY_MAX_ITEM,1.9", "INVENTORY_INCREMENT_SPACE,1.5");
        Player.ListItemData = [Item("a", amount: 50), Item("b")];

        Assert.True(Player.IsItemFull);
        Player.InventoryLevel = 2;
        Assert.Equal((3, false), (Player.MAX_LISTITEMDATA_COUNT, Player.IsItemFull));
    }

    [Fact]
    public void Typed_lists_split_the_inventory_at_the_right_types()
    {
        UseTable<Entity_Item>("id,type", "1,6", "2,7", "3,15", "4,16", "5,17", "6,21", "7,27", "8,29", "9,30");
        // Item 9 has type 30 and item 10 has no row in the table, and neither may appear in any of
        // the lists. The pure grocery list also drops types 21 and 29.
        Player.ListItemData = [.. Enumerable.Range(1, 10).Select(id => Item($"{id}", id))];

        Assert.Equal("1", Uids(Player.ListWeaponItemData));
        Assert.Equal("235", Uids(Player.ListEquipItemData));
        Assert.Equal("4678", Uids(Player.ListGroceryItemData));
        Assert.Equal("47", Uids(Player.ListPureGroceryItemData));
    }

    [Theory]
    [InlineData(ItemType.NONE, EGender.Male, EJob.fighter, "ace")]
    [InlineData(ItemType.NONE, EGender.Female, EJob.assassin, "abde")]
    [InlineData(ItemType.SHIELD, EGender.Neutrality, EJob.referee, "ef")]
    public void A_suit_may_take_unworn_items_of_the_knights_gender_and_job(
        ItemType type, EGender gender, EJob job, string expected)
    {
        // Gender 0 and job 0 fit anyone, and NONE filters by no type. A male fighter thus gets
        // "a", "c" and "e", while "b" fails on job and "d" on gender. Items "w" and "x" share row
        // 1 with "a", so only their worn state or missing info keeps them out.
        UseTable<Entity_Item>(
            "id,type,gender,job", "1,0,0,0", "2,0,0,7", "3,0,1,8", "4,0,2,0", "5,1,0,10002", "6,1,0,10001");
        Player.ListItemData =
        [
            .. "abcdef".Select((uid, index) => Item($"{uid}", index + 1)),
            Item("w", suit: "101"),
            Item("x", suit: null),
        ];

        Assert.Equal(expected, Uids(Player.GetListUnusedItemData(type, gender, job)));
    }

    [Fact]
    public void Suit_keys_belong_to_job_groups()
    {
        UseTable<Entity_Job>("id,equipment_type", "0,0", "1,10002");
        UseTable<Entity_Message>("id,message", "1320,Light {0}");

        Assert.Equal([201, 202, 203, 204, 205], Player.GetJobSuitKeys(EJob.warrior));
        Assert.Equal(101, Player.GetSuitKey(EJob.shaman, 0));
        // Key 203 is the third of its group, so its index is 2; a key outside the groups gives 0.
        Assert.Equal((2, 0), (Player.GetSuitIndex(203), Player.GetSuitIndex(7)));
        Assert.Equal(DefaultTextColor.Green, Player.GetSuitTypeColorEnum(302));
        Assert.Equal(DefaultTextColor.Blue, Player.GetSuitTypeColorEnum(5));
        // The index also picks the letter of the name, 2 giving C, and the suit's type picks the
        // message. A suit without a type uses the built-in default name.
        Assert.Equal("Light C", new SuitData { id = 203, type = 10002 }.SuitName);
        Assert.Equal("預設套裝A", new SuitData { id = 101 }.SuitName);
    }

    [Fact]
    public void Knights_are_dressed_from_their_suit_or_the_first_of_its_group()
    {
        UseTable<Entity_Item>("id,tex_id", "3,wing_a");
        Player.ListItemData = [Item("hat", 1), Item("badge", 3)];
        Player.Suit_Closet["201"] = new()
        {
            equipment = { equipment_5 = "hat", equipment_6 = "sold", equipment_10 = "badge" },
        };
        // Suit 204 is not in the closet, so the knight wears 201, the first of its group. The uid
        // "sold" is no longer in the inventory, which leaves that slot at 0.
        var friend = new FriendData { suit = 204 };

        var knight = friend.KnightWithEquipment;
        Assert.Equal((1, 0, "wing_a"), (knight.HairItemId, knight.BodyItemId, knight.Wings));

        // Neither 301 nor any other suit of its group is in the closet, so the knight has no hair
        // item and no wings.
        friend.suit = 301;
        Assert.True(friend.KnightWithEquipment is { HairItemId: 0, Wings: null or "" });
    }

    [Fact]
    public void Expired_items_leave_a_suit()
    {
        Player.ListItemData = [Item("a"), Item("b"), Item("c")];
        // An item is valid up to the second before its deadline: Noon + 1 still holds, while a
        // deadline equal to the present time has passed. Items without a deadline do not expire.
        Player.ListItemData[1].deadlineTime = Noon + 1;
        var slots = new SuitEquipmentData { equipment_1 = "a", equipment_2 = "b", equipment_12 = "c" };
        Assert.True(Player.CheckIsAllItemsValid(slots));

        Player.ListItemData[2].deadlineTime = Noon;
        // The check changes its argument: besides returning false, it takes the expired "c" out of
        // the slots.
        Assert.False(Player.CheckIsAllItemsValid(slots));
        Assert.Equal("ab", string.Concat(slots.GetList()));
    }
}
