/*
 * Buys and returns attribute points through the server and checks stones, diamonds and the two
 * caps. Each test makes a knight, puts stones or points straight into the stored player with
 * Change, then sends U_ATTRIBUTES_UPGRADE or U_ATTRIBUTES_RETURN. The attribute's number goes into
 * the request, while the stored points sit in an array at that number less one.
 */
namespace Orvanta.Server.Tests;

/// <summary>
/// Attribute points against the fixture: a warrior has 10 job points of Str and none of Int, the start offset is 11,
/// points above it cost 2, 3, 4... stones, the cap is 20 and the knight's total cap 30.
/// </summary>
public sealed class AttributeTests : ServerTest
{
    private const int Str = 1;
    private const int Int = 2;
    private const int Dex = 6;
    /// <summary>
    /// The stones are numbered in the order of the attributes, so the sixth lies five after the
    /// first.
    /// </summary>
    private const int DexStone = StrStone + Dex - 1;

    [Fact]
    public async Task APointSpendsTheStonesOfItsPlaceAndAReturnGivesThemBackForDiamonds()
    {
        var knight = await NewKnight();
        await Change(knight, player => Give(player, StrStone, 10));

        // Point 10 lies below the offset and costs 1; point 11 is the first above it and costs 2.
        var first = await knight.Ok(U_ATTRIBUTES_UPGRADE, Str, 1);
        first.Data["success"].Is("true");
        first.Nested("attributes")["str"].Is("0.01");
        first.Nested("items")[0]!["amount"].Is("9");
        await knight.Ok(U_ATTRIBUTES_UPGRADE, Str, 1);
        // Ten stones less 1 and less 2 leave 7.
        Assert.Equal(7, await knight.Count(StrStone));

        var diamonds = await knight.Coins("diamondFree");
        var back = await knight.Ok(U_ATTRIBUTES_RETURN, Str, 2);
        back.Nested("attributes")["str"].Is("0");
        back.Nested("diffItems").Is($"{{'{StrStone}':3}}");
        Assert.Equal(10, await knight.Count(StrStone));
        // The two points cost 1 + 2 stones; all three come back, at a price of 15 diamonds.
        Assert.Equal(diamonds - (3 * 5), await knight.Coins("diamondFree"));
        // No bought point is left, and the 10 points of the job cannot be returned.
        await knight.Refused(ATTRIBUTE_ERROR, U_ATTRIBUTES_RETURN, Str, 1);

        // The last attribute has its stone too.
        await Change(knight, player => Give(player, DexStone, 10));
        (await knight.Ok(U_ATTRIBUTES_UPGRADE, Dex, 1)).Nested("attributes")["dex"].Is("0.01");
    }

    [Fact]
    public async Task RefusedRequestsChangeNothing()
    {
        var knight = await NewKnight();
        await Change(knight, player => Give(player, IntStone, 1));
        var before = await StoredState();

        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_ATTRIBUTES_UPGRADE, Str, 1);
        // An upgrade for two points at once is turned down as a bad request, before the stones are
        // counted.
        await knight.Refused(PARMETER_ERROR, U_ATTRIBUTES_UPGRADE, Int, 2);
        await knight.Refused(ATTRIBUTE_ERROR, U_ATTRIBUTES_UPGRADE, 7, 1);
        await knight.Refused(ATTRIBUTE_ERROR, U_ATTRIBUTES_RETURN, Int, 0);
        Assert.Equal(before, await StoredState());

        // Ten bought points on the job's ten reach the cap of 20. No Str stone is held, so the cap
        // is checked before the stones.
        await Change(knight, player => player.AttributePoints[0] = 10);
        await knight.Refused(ATTRIBUTE_MAX_ERROR, U_ATTRIBUTES_UPGRADE, Str, 1);
        // The third attribute alone now fills the total of 30, so Int is refused though its stone
        // is in the bag.
        await Change(knight, player => (player.AttributePoints[0], player.AttributePoints[2]) = (0, 30));
        await knight.Refused(ATTRIBUTE_TOTAL_MAX_ERROR, U_ATTRIBUTES_UPGRADE, Int, 1);

        await Change(knight, player => player.Wallet.Balances.Clear());
        await knight.Refused(NOT_ENOUGH_COIN, U_ATTRIBUTES_RETURN, 3, 1);
        Assert.Equal(1, await knight.Count(IntStone));
    }

    [Fact]
    public async Task AFailedTrySpendsItsStonesAndRaisesNothing()
    {
        EditContent(
            "server/balance.json", balance => balance.Replace("\"attributeSuccessChance\": 1", "\"attributeSuccessChance\": 1e-9"));
        // Content is read at the start, so the edited chance needs a restart. At 1e-9 a try is as
        // good as certain to fail.
        await Restart();
        var knight = await NewKnight();
        await Change(knight, player => Give(player, StrStone, 1));

        var tried = await knight.Ok(U_ATTRIBUTES_UPGRADE, Str, 1);
        tried.Data["success"].Is("false");
        tried.Nested("attributes")["str"].Is("0");
        tried.Nested("items")[0]!["amount"].Is("0");
        Assert.Equal(0, await knight.Count(StrStone));
    }

    /// <summary>
    /// Adds a row of its own under a fresh uid, without joining it to an earlier stack of the same
    /// stone.
    /// </summary>
    private static void Give(Player player, int stone, int amount) =>
        player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", stone, 0) { Amount = amount });
}
