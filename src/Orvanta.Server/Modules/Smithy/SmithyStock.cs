namespace Orvanta.Server;

/// <summary>
/// Takes what a piece of work uses up from the entries that the player may spend, and remembers them for the reply.
/// </summary>
internal sealed class SmithyStock(Player player)
{
    /// <summary>The entries that shrank, with what is left of them: 0 for one that is gone.</summary>
    public List<Item> Changed { get; } = [];

    public int FreeAmount(int itemId) => Free(itemId).Sum(item => item.Amount);

    /// <summary>Refuses unless all of it is there, in entries that may be spent.</summary>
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
        Require(player.MaySpend(item), PARMETER_ERROR);
        player.Inventory.Take(item, amount);
        if (!Changed.Contains(item))
        {
            Changed.Add(item);
        }
    }

    public string ToWire() => InventoryView.Items(player, Changed);

    private IEnumerable<Item> Free(int itemId) =>
        player.Inventory.Items.Where(item => item.ItemId == itemId && player.MaySpend(item));
}
