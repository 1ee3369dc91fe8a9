namespace Orvanta.Server;

/// <summary>Hands things to a player, and remembers them for the reply.</summary>
internal sealed class Payout(Rulebook rules, Player player, int now)
{
    public Payout(Call call)
        : this(call.Rules, call.Player, call.Now)
    {
    }

    public int Exp { get; private set; }
    public Reward Gained { get; } = new();

    /// <summary>The inventory entries that were added or have grown.</summary>
    public List<Item> Changed { get; } = [];

    public string ItemsToWire() => InventoryView.Items(player, Changed);

    public void AddExp(int amount)
    {
        var room = Math.Max(0, rules.MaxExp - player.Exp);
        var gain = Math.Clamp(amount, 0, room);
        player.Exp += gain;
        Exp += gain;
    }

    public void AddCoins(ItemCoinType coin, int amount)
    {
        if (amount > 0 && Wallet.IsCurrency(coin))
        {
            player.Wallet.Earn(coin, amount);
            Gained.Coins.Increase(coin, amount);
        }
    }

    /// <summary>An item without a row is left out: no client could show it.</summary>
    public void AddItem(int itemId, int amount)
    {
        if (amount > 0 && rules.Tables.Item.Get(itemId) is { } row)
        {
            Changed.AddRange(player.Inventory.Add(row, amount, now).Except(Changed).ToList());
            Gained.Items.Increase(itemId, amount);
        }
    }

    public void Add(Reward reward)
    {
        foreach (var (coin, amount) in reward.Coins)
        {
            AddCoins(coin, amount);
        }

        foreach (var (itemId, amount) in reward.Items)
        {
            AddItem(itemId, amount);
        }
    }

    /// <summary>For what the player can just as well fetch later: refuses unless all of it fits.</summary>
    public void Claim(Reward reward)
    {
        Require(rules.HasRoomFor(player, reward), INVENTORY_SPACE_NOT_ENOUGH);
        Require(rules.CanHold(player, reward), Wallet.NoRoom);
        Add(reward);
    }
}
