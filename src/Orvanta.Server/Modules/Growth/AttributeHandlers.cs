/*
 * Handles the two requests that change one attribute: a try at raising it for stones, and a return
 * of points for a refund. Both build a KnightAttribute from the requested type, which refuses a
 * type out of range, and then change only its Improved points, never the share that comes from the
 * job. In each, the limits are checked before anything is paid, and the reply shows the attributes
 * after the change.
 */
namespace Orvanta.Server;

/// <summary>Raising the knight's attributes with stones, and giving points back for their stones and diamonds.</summary>
internal static class AttributeHandlers
{
    private const int OnePoint = 1;

    /// <summary>The stones are spent whether or not the point grows, so that every try costs what it showed.</summary>
    [Handles(MessageMode.U_ATTRIBUTES_UPGRADE, Resend = Resend.ById, Lock = Feature.Attributes)]
    public static object Upgrade(Call call)
    {
        var (type, amount) = call.Args.Read<int, int>();
        // Both bounds are one, so a request is a single try with a single price.
        Arguments.InRange(amount, OnePoint, OnePoint);
        var attribute = new KnightAttribute(call, type);
        Require(attribute.Value < AttributeRules.MaxValue(call.Tables.Parameter), ATTRIBUTE_MAX_ERROR);
        Require(attribute.Total < AttributeRules.TotalCap(call.Tables.Parameter), ATTRIBUTE_TOTAL_MAX_ERROR);

        var cost = AttributeRules.NextCost(call.Tables.Character, attribute.Value, attribute.Start);
        var stones = new SmithyStock(call.Player);
        stones.Take(attribute.StoneId, cost);

        // NextDouble stays below 1, so a chance of 1 always succeeds and a chance of 0 never does.
        var success = call.Realm.Random.NextDouble() < call.Rules.Balance.AttributeSuccessChance;
        if (success)
        {
            attribute.Improved += OnePoint;
        }

        return new
        {
            success,
            attributes = Json.Text(KnightView.Attributes(call.Player)),
            items = stones.ToWire(),
        };
    }

    [Handles(MessageMode.U_ATTRIBUTES_RETURN, Resend = Resend.ById, Lock = Feature.Attributes)]
    public static object Return(Call call)
    {
        var (type, amount) = call.Args.Read<int, int>();
        var attribute = new KnightAttribute(call, type);
        // With no improved points, every amount is refused.
        Require(amount >= OnePoint && amount <= attribute.Improved, ATTRIBUTE_ERROR);

        // Must run before Improved is lowered, because Value includes it.
        var stones = AttributeRules.ReturnedStones(call.Tables.Character, attribute.Value, amount, attribute.Start);
        // Multiplied as long and capped: 100,000 stones at 30,000 diamonds would cost int.MaxValue
        // instead of wrapping to a negative price.
        var price = int.CreateSaturating((long)stones * AttributeRules.DiamondsPerStone(call.Tables.Parameter));
        call.Player.Wallet.Pay(ItemCoinType.diamondFree, price);
        attribute.Improved -= amount;
        var payout = new Payout(call);
        payout.AddItem(attribute.StoneId, stones);

        return new
        {
            attributes = Json.Text(KnightView.Attributes(call.Player)),
            coins = call.Player.Wallet.ToWire(),
            items = payout.ItemsToWire(),
            diffItems = Json.Text(new Dictionary<string, int> { [$"{attribute.StoneId}"] = stones }),
        };
    }
}
