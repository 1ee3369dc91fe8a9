using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvanta.Server;

/// <summary>
/// gacha.json: the products that draw from lucky bags, under the mall's wire names, and what each bag holds with the
/// weight of each prize. The mall list carries both to the game, the bags as the prizes that the showcase lists.
/// </summary>
internal sealed record GachaBook(GachaProduct[] Products, GachaBag[] Bags)
{
    public GachaProduct? Product(int mallId) => Array.Find(Products, product => product.id == mallId);

    public GachaBag? Bag(int number) => Array.Find(Bags, bag => bag.Bag == number);

    /// <summary>Adds these products, and the bags' prizes, to a mall list.</summary>
    public void AddTo(JsonObject list)
    {
        var products = list["mallList"] as JsonArray ?? [];
        foreach (var product in Products)
        {
            products.Add(JsonSerializer.SerializeToNode(product));
        }

        var prizes = list["luckyBag"] as JsonArray ?? [];
        foreach (var bag in Bags)
        {
            for (int i = 0; i < bag.Prizes.Length; i++)
            {
                // The game lists a bag's prizes by falling order, so the file's order is kept.
                prizes.Add(JsonSerializer.SerializeToNode(new
                {
                    id = bag.Bag * 1000 + i,
                    bag_num = bag.Bag,
                    item_id = bag.Prizes[i].Item,
                    order = bag.Prizes.Length - i,
                }));
            }
        }

        list["mallList"] = products;
        list["luckyBag"] = prizes;
    }
}
