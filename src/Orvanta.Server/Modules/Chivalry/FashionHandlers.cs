using System.Text.Json;

namespace Orvanta.Server;

/// <summary>Fashion sets: buying them with the shards held, wearing them, and what the models show.</summary>
internal static class FashionHandlers
{
    private sealed record Product(int id, int type, int fashion_id, int price_type, int price_count);

    /// <summary>
    /// A set is bought once. The shards held take their share off the price, and as many as the set counts are
    /// spent, so that a second purchase of the same set is refused and its resend gets the first reply.
    /// </summary>
    [Handles(MessageMode.U_BUY_FASHION, Resend = Resend.KeepsReply, Lock = Feature.Hall)]
    public static object Buy(Call call)
    {
        var player = call.Player;
        var mallId = call.Args.Number(0);
        var product = Products(call.Rules).Find(entry => entry.id == mallId) ?? throw new Refusal(PRODUCT_NOT_FOUND);
        var row = call.Tables.Fashion.Get(product.fashion_id) ?? throw new Refusal(PRODUCT_NOT_FOUND);
        var coin = (ItemCoinType)product.price_type;
        Require(Wallet.IsCurrency(coin) && !player.FashionCloset.Contains(row.id), PRODUCT_NOT_SALE);

        var stock = new SmithyStock(player);
        int held = row.fraction == 0 ? 0 : stock.FreeAmount(row.fraction);
        int shards = FashionRules.ShardsTaken(row.fraction, row.fraction_count, held);
        if (shards > 0)
        {
            stock.Take(row.fraction, shards);
        }

        player.Wallet.Pay(coin, FashionRules.Price(product.price_count, row.fraction, row.fraction_count, held));
        player.FashionCloset.Add(row.id);
        return new
        {
            coins = player.Wallet.ToWire(),
            closet = Json.Text(player.FashionCloset),
            minus = Json.Text(stock.Changed.ConvertAll(item => InventoryView.Item(player, item))),
        };
    }

    /// <summary>
    /// The same request puts an owned set on the player's knight or a friend's, and takes it off when it is worn.
    /// A knight wears one set at a time. Each request turns the set anew, so a resend is told apart by its id.
    /// </summary>
    [Handles(MessageMode.U_CHANGE_FASHION, Resend = Resend.ById, Lock = Feature.Hall)]
    public static void Change(Call call)
    {
        var (player, (userId, fashion)) = (call.Player, call.Args.Read<string, int>());
        var friend = userId == player.Id ? null : player.FindFriend(userId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        List<int> worn = friend?.Fashion ?? player.FashionWorn;
        List<int> next = worn.Contains(fashion) ? [] : [fashion];
        Require(next.Count == 0 || player.FashionCloset.Contains(fashion), PARMETER_ERROR);
        if (friend is null)
        {
            player.FashionWorn = next;
        }
        else
        {
            friend.Fashion = next;
        }
    }

    /// <summary>What the models of the player's knight and friends show, each by user id; others are refused.</summary>
    [Handles(MessageMode.U_CHANGE_DISPLAY, Resend = Resend.Repeats, Lock = Feature.Hall)]
    public static void ChangeDisplay(Call call)
    {
        var player = call.Player;
        foreach (var (userId, display) in call.Args.Nested<Dictionary<string, Display>>(0))
        {
            Require(IsSwitch(display.equipment_head) && IsSwitch(display.fashion_head), PARMETER_ERROR);
            Require(IsSwitch(display.fashion_all) && IsSwitch(display.fashion_status), PARMETER_ERROR);
            if (userId == player.Id)
            {
                player.Display = display;
            }
            else
            {
                var friend = player.FindFriend(userId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
                friend.Display = display;
            }
        }
    }

    private static bool IsSwitch(int value) => value is 0 or 1;

    private static List<Product> Products(Rulebook rules) =>
        rules.Content.Mall.TryGetProperty("mallList", out var list)
            ? [.. list.Deserialize<List<Product>>()!.Where(product => product.type == MallProduct.FashionType)]
            : [];
}
