/*
 * Raises knowledge books with U_KNOWLEDGE_UPGRADE and checks which fragments are spent and which
 * requests are refused. Each test places fragments straight in the stored bag with Give and names
 * the book by its key. One test changes a level's cost in the content and restarts the server to
 * put it to use.
 */
namespace Orvanta.Server.Tests;

/// <summary>Knowledge books against the fixture: two levels, for 2 and then 3 fragments of the book's own.</summary>
public sealed class KnowledgeTests : ServerTest
{
    private const string Fifth = "knowledge_05";
    /// <summary>
    /// Fragments are numbered in the order of the books, so the fifth book's lie four after the
    /// first's.
    /// </summary>
    private const int FifthPage = FirstPage + 4;

    [Fact]
    public async Task AnUpgradeSpendsTheBooksOwnFragmentsAndRaisesOnlyThatBook()
    {
        var knight = await NewKnight();
        // Six pay for both levels, 2 and then 3, and leave one over.
        await Change(knight, player => Give(player, FifthPage, 6));

        var first = await knight.Ok(U_KNOWLEDGE_UPGRADE, Fifth);
        first.Data["knowledge"]![Fifth]!["level"].Is("1");
        first.Data["knowledge"]!["knowledge_04"]!["level"].Is("0");
        first.Data["items"]![0]!["amount"].Is("4");
        await knight.Ok(U_KNOWLEDGE_UPGRADE, Fifth);
        Assert.Equal(1, await knight.Count(FifthPage));
        (await knight.Ok(U_GET_USER_DATA)).Nested("knowledge")[Fifth]!["level"].Is("2");

        // The top level refuses whatever is held, and so does a book whose own fragments run short.
        await Change(knight, player => Give(player, FifthPage, 10));
        await knight.Refused(KNOWLEDGE_LEVEL_ERROR, U_KNOWLEDGE_UPGRADE, Fifth);
        // The fourth book has none of its own; the fragments held for the fifth do not count for
        // it.
        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_KNOWLEDGE_UPGRADE, "knowledge_04");
    }

    [Fact]
    public async Task ALevelThatCostsNothingIsStudiedWithoutPages()
    {
        EditContent("table/pack/Parameter.csv", table => table.Replace("KNOWLEDGE_UPGRADE_1,2", "KNOWLEDGE_UPGRADE_1,0"));
        await Restart();
        var knight = await NewKnight();

        var first = await knight.Ok(U_KNOWLEDGE_UPGRADE, Fifth);
        first.Data["knowledge"]![Fifth]!["level"].Is("1");
        first.Data["items"].Is("[]");
        // Just the first level was made free. The second still asks for 3, and the bag holds none.
        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_KNOWLEDGE_UPGRADE, Fifth);
    }

    [Theory]
    [InlineData("knowledge_00")]
    [InlineData("knowledge_13")]
    [InlineData("knowledge_5")]
    [InlineData("skill_01")]
    [InlineData("")]
    public async Task AKeyThatNamesNoBookIsRefusedAndChangesNothing(string tag)
    {
        // The keys tried are numbers that no book has, one without its leading zero, another
        // family's prefix and an empty key.
        var knight = await NewKnight();
        // Nine fragments would pay for either level of the first book, so a refusal can come from
        // the key alone.
        await Change(knight, player => Give(player, FirstPage, 9));
        var before = await StoredState();

        await knight.Refused(PARMETER_ERROR, U_KNOWLEDGE_UPGRADE, tag);
        Assert.Equal(before, await StoredState());
    }

    /// <summary>
    /// Writes a new row with the next uid directly into the bag; the server's own ways of granting
    /// items play no part.
    /// </summary>
    private static void Give(Player player, int page, int amount) =>
        player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", page, 0) { Amount = amount });
}
