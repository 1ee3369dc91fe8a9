/*
 * Raises a warrior's skills with U_SKILL_UPGRADE and checks the manuals and gold spent and the new
 * table row and level. The tests first put manuals and gold straight into the stored player, then
 * name a skill by its slot key. Refused requests are followed by a look at the stored state or the
 * bag, to show that nothing was taken.
 */
namespace Orvanta.Server.Tests;

/// <summary>
/// Skill levels against the fixture: a warrior's first skill starts learned at row 100, and its second level, row 101,
/// takes two manuals and 300 gold; the second skill, row 110, has one level that costs nothing; the others have none.
/// </summary>
public sealed class SkillTests : ServerTest
{
    [Fact]
    public async Task ALevelTakesItsManualsAndGoldAndTheLastLevelIsRefused()
    {
        var knight = await NewKnight();
        // Enough for one paid level with something left over: 3 - 2 = 1 manual and 1000 - 300 =
        // 700 gold.
        await Change(knight, player =>
        {
            Give(player, Manual, 3);
            player.Wallet.Balances[ItemCoinType.money] = 1000;
        });

        var raised = await knight.Ok(U_SKILL_UPGRADE, "skill_01");
        raised.Data["skill"]!["skill_01"].Is("{'id':101,'level':2}");
        raised.Data["items"]![0]!["amount"].Is("1");
        raised.Data["money"].Is("700");
        await knight.Refused(SKILL_LEVEL_ERROR, U_SKILL_UPGRADE, "skill_01");

        // The free level takes the skill from unlearned to level 1, lists no items and leaves the
        // gold at 700.
        var learned = await knight.Ok(U_SKILL_UPGRADE, "skill_02");
        learned.Data["skill"]!["skill_02"].Is("{'id':110,'level':1}");
        learned.Data["items"].Is("[]");
        learned.Data["money"].Is("700");
        (await knight.Ok(U_GET_USER_DATA)).Nested("skill")["skill_01"].Is("{'id':101,'level':2}");
        Assert.Equal(1, await knight.Count(Manual));
    }

    [Fact]
    public async Task RefusedRequestsChangeNothing()
    {
        var knight = await NewKnight();
        await Change(knight, player => Give(player, Manual, 1));
        var before = await StoredState();

        // One manual is held where the second level takes two.
        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_SKILL_UPGRADE, "skill_01");
        await knight.Refused(UPDATE_SKILL_ERROR, U_SKILL_UPGRADE, "skill_03");
        // Slots outside the range, without the leading zero, without the prefix, or sent as a
        // number instead of text.
        foreach (var slot in new object[] { "skill_00", "skill_09", "skill_1", "01", 1 })
        {
            await knight.Refused(PARMETER_ERROR, U_SKILL_UPGRADE, slot);
        }

        Assert.Equal(before, await StoredState());
        // The second manual now meets that part of the price, so the missing gold is what refuses
        // the request.
        await Change(knight, player =>
        {
            Give(player, Manual, 1);
            player.Wallet.Balances.Remove(ItemCoinType.money);
        });
        await knight.Refused(NOT_ENOUGH_COIN, U_SKILL_UPGRADE, "skill_01");
        // Both manuals are still there: a request that fails on gold keeps what it had enough of.
        Assert.Equal(2, await knight.Count(Manual));
    }

    /// <summary>
    /// Each call makes a separate row, so two calls with one manual each leave two rows that count
    /// as 2 together.
    /// </summary>
    private static void Give(Player player, int itemId, int amount) =>
        player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", itemId, 0) { Amount = amount });
}
