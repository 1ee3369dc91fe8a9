using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvanta.Server;

/// <summary>
/// slot.json: the lottery's product, whose item is the ticket, and its seven floors of seven prizes each, with the weight
/// by which each is drawn. The mall list carries the product and the prizes to the game.
/// </summary>
internal sealed record SlotBook(SlotProduct Product, SlotPrize[] Prizes)
{
    public const int Floors = 7;
    public const int PrizesPerFloor = 7;

    public IEnumerable<SlotPrize> Floor(int floor) => Prizes.Where(prize => prize.floor == floor);

    public SlotPrize? Prize(int transId) => Array.Find(Prizes, prize => prize.id == transId);

    /// <summary>One of a floor's prizes, by weight.</summary>
    public SlotPrize Draw(int floor, Random random)
    {
        var prizes = Floor(floor).ToList();
        int roll = random.Next(prizes.Sum(prize => prize.weight));
        return prizes.First(prize => (roll -= prize.weight) < 0);
    }

    /// <summary>Adds the product and the prizes, without their weights, to a mall list.</summary>
    public void AddTo(JsonObject list)
    {
        var products = list["mallList"] as JsonArray ?? [];
        products.Add(JsonSerializer.SerializeToNode(Product));
        var prizes = list["transList"] as JsonArray ?? [];
        foreach (var prize in Prizes)
        {
            prizes.Add(JsonSerializer.SerializeToNode(
                new { prize.id, prize.floor, prize.item_id, prize.item_quantity, prize.order }));
        }

        list["mallList"] = products;
        list["transList"] = prizes;
    }
}
