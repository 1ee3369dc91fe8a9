using System.Text.Json.Serialization;

namespace Orvanta.Server;

/// <summary>One inventory entry: a stack, or a single piece of an item that does not stack.</summary>
internal sealed record Item(string Uid, int ItemId, int Obtained)
{
    /// <summary>A rank-up turns the piece into the next one of its chain and keeps its uid.</summary>
    public int ItemId { get; set; } = ItemId;

    public int Amount { get; set; }

    /// <summary>A locked entry can be neither sold nor spent.</summary>
    public bool Locked { get; set; }
}

/// <summary>A player's items, and the suits that are made of them.</summary>
internal sealed class Inventory
{
    public const int SuitSlots = 12;

    public List<Item> Items { get; init; } = [];

    /// <summary>By suit key, the uid in each slot or an empty text. A suit that holds nothing has no entry.</summary>
    public Dictionary<int, string[]> Suits { get; init; } = [];

    /// <summary>The names that the player gave suits, by key. A suit without one has the name of the content.</summary>
    public Dictionary<int, string> SuitNames { get; init; } = [];

    public int LastUid { get; set; }

    /// <summary>How many times the room has been enlarged.</summary>
    public int Level { get; set; }

    /// <summary>The Item table, for what an entry's row decides; the request that loads the player sets it.</summary>
    [JsonIgnore]
    public Entity_Item? Rows { get; set; }

    public Item? Find(string uid) => Items.Find(item => item.Uid == uid);

    /// <summary>Whether the entry is of a kind that may be given to a friend.</summary>
    public bool IsGivableKind(Item item) => GiftRules.IsGivableKind(Rows?.dicParam.GetValueOrDefault(item.ItemId));

    /// <summary>Takes some of an entry away; one that is used up leaves the list but keeps its amount of 0.</summary>
    public Item Take(Item item, int amount)
    {
        Require(amount > 0 && amount <= item.Amount, PARMETER_ERROR);
        item.Amount -= amount;
        if (item.Amount == 0)
        {
            Items.Remove(item);
        }

        return item;
    }

    public bool IsWorn(Item item) => SuitOf(item) is not null;

    /// <summary>
    /// Adds an item whether or not there is room in the bag, and returns the entries that changed. A stack that cannot
    /// hold it all refuses it.
    /// </summary>
    public List<Item> Add(Entity_Item.Param row, int amount, int now)
    {
        if (!Stacks(row))
        {
            return [.. Enumerable.Range(0, amount).Select(_ => NewEntry(row, 1, now))];
        }

        Require(CanHold(row, amount), Wallet.NoRoom);
        var stack = Items.Find(item => item.ItemId == row.id) ?? NewEntry(row, 0, now);
        stack.Amount += amount;
        return [stack];
    }

    /// <summary>Whether the item's stack can take this many more; a piece that does not stack takes an entry.</summary>
    public bool CanHold(Entity_Item.Param row, int amount) =>
        !Stacks(row) || HoldRules.Fits(Items.Find(item => item.ItemId == row.id)?.Amount ?? 0, amount);

    public int EntriesNeeded(Entity_Item.Param row, int amount) =>
        !Stacks(row) ? amount : Items.Exists(item => item.ItemId == row.id) ? 0 : 1;

    public string[] Slots(int suit) => Suits.GetValueOrDefault(suit) ?? [.. Enumerable.Repeat("", SuitSlots)];

    public void Equip(int suit, int slot, Item item)
    {
        Suits[suit] = Slots(suit);
        Suits[suit][slot] = item.Uid;
    }

    /// <summary>
    /// Puts the uids in a suit's slots, and takes each of them out of any other suit that held it, since one piece
    /// cannot be worn twice.
    /// </summary>
    public void Dress(int suit, string[] uids)
    {
        foreach (var other in Suits.Where(entry => entry.Key != suit).Select(entry => entry.Value))
        {
            for (var slot = 0; slot < other.Length; slot++)
            {
                other[slot] = uids.Contains(other[slot]) ? "" : other[slot];
            }
        }

        Suits[suit] = uids;
        foreach (var empty in Suits.Where(entry => entry.Value.All(uid => uid == "")).ToList())
        {
            Suits.Remove(empty.Key);
        }
    }

    /// <summary>The key of the suit that holds the item, or null.</summary>
    public int? SuitOf(Item item) =>
        Suits.Where(suit => suit.Value.Contains(item.Uid)).Select(suit => (int?)suit.Key).FirstOrDefault();

    /// <summary>The item id in each slot of a suit, 0 for an empty one.</summary>
    public IEnumerable<int> ItemIds(int suit) =>
        Slots(suit).Select(uid => Items.Find(item => item.Uid == uid)?.ItemId ?? 0);

    private static bool Stacks(Entity_Item.Param row) => row.limit != 0;

    private Item NewEntry(Entity_Item.Param row, int amount, int now)
    {
        var item = new Item($"{++LastUid}", row.id, now) { Amount = amount };
        Items.Add(item);
        return item;
    }
}
