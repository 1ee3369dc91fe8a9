namespace Orvanta.Server;

/// <summary>Takes what the smithy uses up from a player's free items, and remembers the entries for the reply.</summary>
internal sealed class SmithyStock(Player player)
{
    /// <summary>The entries that shrank, with what is left of them: 0 for one that is gone.</summary>
    public List<Item> Changed { get; } = [];

    public int FreeAmount(int itemId) => Free(itemId).Sum(item => item.Amount);

    /// <summary>Refuses unless all of it is there, in entries that no suit wears.</summary>
    public void Take(int itemId, int amount)
    {
        Require(amount >= 0 && FreeAmount(itemId) >= amount, NOT_ENOUGH_ITEM_ERROR);
        foreach (var item in Free(itemId).ToList())
        {
            if (amount == 0)
            {
                return;
            }

            var taken = Math.Min(item.Amount, amount);
            TakeFrom(item, taken);
            amount -= taken;
        }
    }

    public void TakeFrom(Item item, int amount)
    {
        player.Inventory.Take(item, amount);
        if (!Changed.Contains(item))
        {
            Changed.Add(item);
        }
    }

    public string ToWire() => InventoryView.Items(player, Changed);

    private IEnumerable<Item> Free(int itemId) => player.Inventory.Items
        .Where(item => item.ItemId == itemId && !player.Inventory.IsWorn(item));
}
