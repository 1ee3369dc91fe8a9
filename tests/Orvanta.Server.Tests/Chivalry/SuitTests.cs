/*
 * Moves equipment between a knight's suits, renames suits and sets a friend's battle pose.
 * Equipment turns zero-based slots into the twelve-key text that a request carries, and Slots
 * reads those twelve back from the inventory list. Refusal checks compare the stored state before
 * and after, and two tests log in again on a second connection to show that a change was kept.
 */
namespace Orvanta.Server.Tests;

public sealed class SuitTests : ServerTest
{
    [Fact]
    public async Task APieceTakenFromAnotherSuitLeavesItAndBothOutliveALogin()
    {
        var knight = await NewKnight();
        var (sword, shield) = (await BagTests.Uid(knight, Sword), await BagTests.Uid(knight, Shield));
        var worn = await Slots(knight, "101");
        Assert.Equal(sword, worn[0]);

        // Both pieces go to 102 in one request, and slots 1 and 2 of 101 must then be empty, since
        // a piece sits in one suit at a time. The pairs may come in any order, because Equipment
        // looks them up by slot.
        var reply = await knight.Ok(U_CHANGE_SUIT_EQUIPMENT, "102", Equipment((1, shield), (0, sword)));
        var suits = reply.Nested("closet_suit");
        suits["102"]!["equipment"]!["equipment_1"].Is($"'{sword}'");
        suits["101"]!["equipment"]!["equipment_1"].Is("''");
        suits["101"]!["equipment"]!["equipment_2"].Is("''");
        var items = reply.Nested("items").AsArray();
        // In an item's info, user_id carries the id of the suit that holds it, not that of the
        // knight.
        items.First(item => (string)item!["uid"]! == sword)!["info"]!["user_id"].Is("'102'");

        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        var closet = (await later.Ok(U_GET_INVENTORY_LIST)).Nested("closet_suit");
        closet["102"]!["equipment"]!["equipment_2"].Is($"'{shield}'");
        // Index 5 is equipment_6, which was not moved, so 101 lost only what 102 took.
        closet["101"]!["equipment"]!["equipment_6"].Is($"'{worn[5]}'");
    }

    [Fact]
    public async Task ASuitThatCannotBeWornIsRefusedAndChangesNothing()
    {
        var knight = await NewKnight();
        var (sword, shield) = (await BagTests.Uid(knight, Sword), await BagTests.Uid(knight, Shield));
        var mail = await BagTests.Uid(knight, Fixture.Mail);
        var before = await StoredState();

        // The PARMETER_ERROR rows are a shield in the sword's slot, one sword in two slots, mail
        // on 201, suit 106, and text that is not JSON. An unknown uid gives DATA_NOTFIND. The last
        // two rows are well formed but alter nothing: 101 gets the slots it already has, and 103
        // gets none.
        var refusals = new (EReturnCode Code, string Suit, string Slots)[]
        {
            (PARMETER_ERROR, "102", Equipment((0, shield))),
            (PARMETER_ERROR, "102", Equipment((0, sword), (1, sword))),
            (PARMETER_ERROR, "201", Equipment((5, mail))),
            (PARMETER_ERROR, "106", Equipment((0, sword))),
            (PARMETER_ERROR, "102", "not json"),
            (DATA_NOTFIND, "102", Equipment((0, "nobody's"))),
            (NOT_CHANGE_EQUIPMENT, "101", Equipment([.. (await Slots(knight, "101")).Index()])),
            (NOT_CHANGE_EQUIPMENT, "103", Equipment()),
        };
        foreach (var (code, suit, slots) in refusals)
        {
            await knight.Refused(code, U_CHANGE_SUIT_EQUIPMENT, suit, slots);
        }

        Assert.Equal(before, await StoredState());
    }

    /// <summary>The sword is for every job, so a suit of each armour class takes it.</summary>
    [Fact]
    public async Task ASuitOfEachArmourClassTakesWhatItsJobsMayWear()
    {
        var knight = await NewKnight();
        var sword = await BagTests.Uid(knight, Sword);
        foreach (var suit in new[] { "102", "201", "301" })
        {
            // The same sword is used each time, so from the second pass on it is also taken out of
            // the suit before.
            var reply = await knight.Ok(U_CHANGE_SUIT_EQUIPMENT, suit, Equipment((0, sword)));
            reply.Nested("closet_suit")[suit]!["equipment"]!["equipment_1"].Is($"'{sword}'");
        }
    }

    [Fact]
    public async Task ARenamedSuitKeepsItsNameUntilItIsGivenBack()
    {
        var knight = await NewKnight();
        var renamed = await knight.Ok(U_CHANGE_SUIT_NAME, "103", "Ironhal");
        renamed.Data["suit_id"].Is("'103'");
        renamed.Data["suit_data"]!["name"].Is("'Ironhal'");

        var before = await StoredState();
        // Eightchr is one letter longer than the accepted Ironhal, the second name starts with a
        // space, and the third hides a zero-width space between its letters.
        foreach (var name in new[] { "Eightchr", " Iron", "Ir\u200Bon" })
        {
            await knight.Refused(PARMETER_ERROR, U_CHANGE_SUIT_NAME, "103", name);
        }

        // A word kept out of every text, and one kept out of names only.
        foreach (var name in new[] { "Knave", "Admin" })
        {
            await knight.Refused(FORBIDDENWORD_ERROR, U_CHANGE_SUIT_NAME, "103", name);
        }

        await knight.Refused(PARMETER_ERROR, U_CHANGE_SUIT_NAME, "99", "Iron");
        Assert.Equal(before, await StoredState());

        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        (await later.Ok(U_GET_INVENTORY_LIST)).Nested("closet_suit")["103"]!["name"].Is("'Ironhal'");
        var restored = await later.Ok(U_CHANGE_SUIT_NAME, "103", "");
        // Checks only that Ironhal is gone, so the test does not depend on which name the suit
        // falls back to.
        Assert.NotEqual("Ironhal", (string)restored.Data["suit_data"]!["name"]!);
    }

    [Fact]
    public async Task AFriendTakesOnlyABattlePoseThatThePlayersOwnKnightHas()
    {
        var knight = await NewKnight();
        // Pose + 1 is left out so that it is refused as not owned. Pose + 2 is owned and refused
        // all the same, so owning a pose is not enough for a friend to take it.
        await Change(knight, player => player.Poses.AddRange([Pose, Pose + 2]));
        var friend = (string)(await knight.Friends())[0]["user_id"]!;
        var before = await StoredState();

        await knight.Refused(POSEDIALOG_ERROR, U_CHANGE_POSE, friend, Pose + 1);
        await knight.Refused(POSEDIALOG_ERROR, U_CHANGE_POSE, friend, Pose + 2);
        // The player's own id does not count as a friend's here, even with a pose that the friend
        // may take.
        await knight.Refused(NOT_TWO_WAY_FRIEND, U_CHANGE_POSE, knight.Id, Pose);
        Assert.Equal(before, await StoredState());

        await knight.Ok(U_CHANGE_POSE, friend, Pose);
        var shown = (await knight.Friends()).First(entry => (string)entry["user_id"]! == friend);
        shown["member_pose"].Is($"{Pose}");
    }

    /// <summary>
    /// Slot n becomes key equipment_(n + 1), so (5, mail) fills equipment_6. Unfilled slots get
    /// null, the first entry wins if a slot is given twice, and slots outside 0 to 11 are ignored.
    /// </summary>
    internal static string Equipment(params (int Slot, string Uid)[] filled) => Json.Text(
        Enumerable.Range(0, 12).ToDictionary(
            slot => $"equipment_{slot + 1}",
            slot => filled.Where(entry => entry.Slot == slot).Select(entry => entry.Uid).FirstOrDefault()));

    /// <summary>
    /// List index 0 is equipment_1, matching the slots of Equipment, so the result can be passed
    /// back through Index() to ask for the same suit again.
    /// </summary>
    private static async Task<List<string>> Slots(Knight knight, string suit)
    {
        var equipment = (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("closet_suit")[suit]!["equipment"]!;
        return [.. Enumerable.Range(1, 12).Select(number => (string)equipment[$"equipment_{number}"]!)];
    }
}
