/*
 * Checks what a UniteCoopRoomListItem shows for a room. Each case builds the row from a small
 * template, hands it a RoomData and reads which parts are active. A room with fewer than five
 * members offers joining, while in a full one the status decides between the countdown, the reward
 * and neither.
 */
namespace Orvanta.Client.Tests;

/// <summary>A coop quest's room row, by how full the room is and how it stands.</summary>
public sealed class CoopRoomTests : DataTest
{
    /// <summary>
    /// All parts start active and the name starts as "host", so a row left untouched can be told
    /// from one that was filled. The five memberJobIcon[] nodes match the five members of a full
    /// room.
    /// </summary>
    private const string Template = """
        <Box script="UniteCoopRoomListItem">
          <Image id="jobIcon"/><Label id="nameText" text="host"/><Label id="roomIdText" text="room"/><Label id="countdownText"/>
          <Image id="memberJobIcon[]"/><Image id="memberJobIcon[]"/><Image id="memberJobIcon[]"/><Image id="memberJobIcon[]"/>
          <Image id="memberJobIcon[]"/>
          <Button id="joinRoomBtn" script="OrvantaButton"/><Button id="getRewardBtn" script="OrvantaButton"/><Box id="mineMark"/>
        </Box>
        """;

    /// <summary>A closed room keeps the row as the template has it.</summary>
    [Theory]
    [InlineData(4, 0, "Ada", true, false, false)]
    [InlineData(5, 2, "Ada", false, true, false)]
    [InlineData(5, 3, "Ada", false, true, false)]
    [InlineData(5, 1, "Ada", false, false, true)]
    [InlineData(5, 0, "Ada", false, false, false)]
    [InlineData(3, 4, "host", true, true, true)]
    public void ARoomWithSpaceTakesKnightsAndAFullOneCountsDownOrOffersItsReward(
        int members, int status, string name, bool join, bool claim, bool countdown)
    {
        var row = TemplateReader.Parse(Template).Instantiate().Require<UniteCoopRoomListItem>();
        // The room's user_id matches the first member, so the name shown must be Ada's and not
        // another member's. The deadline lies 61 seconds ahead, so time is still left.
        var room = new RoomData
        {
            coop_id = 9,
            user_id = "1",
            status = status,
            deadline = OrvantaTime.Now + 61,
            member_list = [.. Enumerable.Range(1, members).Select(id => new CoopUser { user_id = $"{id}", name = id == 1 ? "Ada" : "Bo" })],
        };
        row.SetListItem(room);

        bool Shown(string part) => row.Node.FindDeep(part)!.Active;
        // The node is named after coop_id even for the closed room, whose label keeps its template
        // text.
        Assert.Equal((name, "9"), (row.Node.FindDeep("nameText")!.Require<Label>().Text, row.Node.Name));
        Assert.Equal((join, claim, countdown), (Shown("joinRoomBtn"), Shown("getRewardBtn"), Shown("countdownText")));
        Errors.Clear();
    }

    /// <summary>
    /// Minutes do not roll over into hours: 3661 seconds are 61 minutes and 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3661, "61:01")]
    public void ARoomsCountdownIsMinutesAndSeconds(int seconds, string shown) =>
        Assert.Equal(shown, UniteCoopRoomListItem.TimeLeft(seconds));
}
