/*
 * Sends battle skill choices through U_CHANGE_BATTLE and reads them back from the user data or the
 * friend list. The knight's own choice can be replaced, while a friend's is accepted once and
 * afterwards only as an identical resend. Choice builds the four-slot text for valid requests, and
 * refused ones must leave the stored state equal to a snapshot taken before them.
 */
namespace Orvanta.Server.Tests;

/// <summary>
/// The skills that a knight takes into battle. A fixture warrior starts with only its first skill learned; the
/// support knights that it starts with as friends know the first four of theirs.
/// </summary>
public sealed class BattleSkillTests : ServerTest
{
    [Fact]
    public async Task TheOwnKnightsChoiceIsSetAtWillAndComesBackWithTheUserData()
    {
        var knight = await NewKnight();
        // An unlearned skill is refused with UPDATE_SKILL_ERROR, so positions 3 and 5 are learned
        // before they are chosen.
        await Change(knight, player => player.SkillLevels[3] = player.SkillLevels[5] = 1);

        await knight.Ok(U_CHANGE_BATTLE, knight.Id, Choice(5, 3));
        (await Battle(knight)).Is("{'skill_00':0,'skill_01':5,'skill_02':3,'skill_03':-1}");
        await knight.Ok(U_CHANGE_BATTLE, knight.Id, Choice(3));
        (await Battle(knight)).Is("{'skill_00':0,'skill_01':3,'skill_02':-1,'skill_03':-1}");
    }

    [Fact]
    public async Task AFriendsChoiceIsMadeOnceAndAResendOfItIsNoChange()
    {
        var knight = await NewKnight();
        var friend = (string)(await knight.Friends())[0]["user_id"]!;
        (await FriendEntry(knight, friend))["member_setbattle"].Is("0");

        await knight.Ok(U_CHANGE_BATTLE, friend, Choice(2, 1));
        await knight.Ok(U_CHANGE_BATTLE, friend, Choice(2, 1));
        // Taken after both accepted sends, so the comparison covers the refused third choice
        // alone.
        var before = await StoredState();
        await knight.Refused(CHANGE_BATTLE_LIMIT, U_CHANGE_BATTLE, friend, Choice(3));
        Assert.Equal(before, await StoredState());

        var entry = await FriendEntry(knight, friend);
        entry["member_setbattle"].Is("1");
        entry.Nested("battle").Is("{'skill_00':0,'skill_01':2,'skill_02':1,'skill_03':-1}");
    }

    [Fact]
    public async Task ABadChoiceIsRefusedAndChangesNothing()
    {
        var knight = await NewKnight();
        await Change(knight, player => player.SkillLevels[2] = 1);
        var before = await StoredState();
        // In order: slot 0 without skill 0, skill 2 twice, skill 0 repeated after another skill
        // and directly, position 8, an unknown slot, an unknown key, and an array in place of an
        // object. Position 2 was learned above, so its use is not itself a reason to refuse.
        string[] bad =
        [
            "{'skill_00':1,'skill_01':2,'skill_02':-1,'skill_03':-1}",
            "{'skill_00':0,'skill_01':2,'skill_02':2,'skill_03':-1}",
            "{'skill_00':0,'skill_01':2,'skill_02':0,'skill_03':-1}",
            "{'skill_00':0,'skill_01':0,'skill_02':-1,'skill_03':-1}",
            "{'skill_00':0,'skill_01':8,'skill_02':-1,'skill_03':-1}",
            "{'skill_00':0,'skill_04':2}",
            "{'skill_00':0,'other':2}",
            "[2]",
        ];
        foreach (var text in bad)
        {
            await knight.Refused(PARMETER_ERROR, U_CHANGE_BATTLE, knight.Id, text.Replace('\'', '"'));
        }

        // Position 4 is well formed but not learned, which has its own code; a learned skill
        // beside it does not rescue the choice.
        await knight.Refused(UPDATE_SKILL_ERROR, U_CHANGE_BATTLE, knight.Id, Choice(4));
        await knight.Refused(UPDATE_SKILL_ERROR, U_CHANGE_BATTLE, knight.Id, Choice(2, 4));
        await knight.Refused(NOT_TWO_WAY_FRIEND, U_CHANGE_BATTLE, "nobody", Choice(2));
        Assert.Equal(before, await StoredState());
    }

    /// <summary>
    /// Slot 0 holds skill 0, the given positions follow in order and the rest are empty: Choice(5,
    /// 3) gives 0, 5, 3 and one empty slot. Positions after the third are dropped.
    /// </summary>
    internal static string Choice(params int[] positions) => Json.Text(Enumerable.Range(0, 4).ToDictionary(
        slot => $"skill_{slot:00}",
        slot => slot == 0 ? 0 : slot <= positions.Length ? positions[slot - 1] : Player.EmptySlot));

    private static async Task<JsonNode> Battle(Knight knight) => (await knight.Ok(U_GET_USER_DATA)).Nested("battle");

    private static async Task<JsonNode> FriendEntry(Knight knight, string friend) =>
        (await knight.Friends()).First(entry => (string)entry["user_id"]! == friend);
}
