namespace Orvanta.Server.Tests;

/// <summary>The computer-run knights who ask a player to be friends, on the server's clock.</summary>
public sealed class InvitationTests : ServerTest
{
    private const int Hour = 3600;
    private const int Accept = 0;
    private const int Decline = 1;

    [Fact]
    public async Task KnightsAskInTurnWithinTheLimitsAndOneTurnedDownWaitsBeforeAskingAgain()
    {
        var (hesper, yselle, jarrow) = (Callers[0], Callers[1], Callers[2]);
        var ada = await NewKnight();
        Assert.Equal([hesper], await Waiting(ada));
        var scene = (string)(await ada.Ok(U_SCENE_FRIEND)).Data["invitationList"]!;
        Assert.Equal([hesper], JsonNode.Parse(scene)!.AsObject().Select(entry => entry.Key));

        Clock.Advance((9 * Hour) + 3599);
        Assert.Equal([hesper], await Waiting(ada));
        Clock.Advance(1);
        Assert.Equal([hesper, yselle], await Waiting(ada));

        // No more than two wait at once, and the hours that passed meanwhile are not made up.
        Clock.Advance(30 * Hour);
        Assert.Equal([hesper, yselle], await Waiting(ada));
        await ada.Ok(U_REPLY_INVITATION, hesper, Decline);
        await ada.Ok(U_REPLY_INVITATION, yselle, Accept);
        Assert.Empty(await Waiting(ada));
        Assert.Contains(await ada.Friends(), friend => (string)friend["user_id"]! == yselle);

        // Hesper was turned down, so Jarrow asks; then the five friends and one asking fill the list.
        Clock.Advance(10 * Hour);
        Assert.Equal([jarrow], await Waiting(ada));
        Clock.Advance(10 * Hour);
        Assert.Equal([jarrow], await Waiting(ada));

        await ada.Ok(U_REPLY_INVITATION, jarrow, Decline);
        Clock.Advance(20 * Hour);
        Assert.Empty(await Waiting(ada));
        Clock.Advance(10 * Hour);
        Assert.Equal([hesper], await Waiting(ada));
    }

    /// <summary>
    /// The game's own schedule: three callers wait for a new knight, one more comes every twenty hours up to four, and
    /// its friend list has room for them all.
    /// </summary>
    [Fact]
    public async Task TheGamesCallersStopAtItsFourWaitingAndMakeUpNoHoursSpentThere()
    {
        foreach (var file in (string[])["invitations.json", "balance.json"])
        {
            File.Copy(
                Path.Combine(ProjectFolders.Content, "server", file),
                Path.Combine(OptionsIn(Root).ContentFolder, "server", file),
                overwrite: true);
        }

        await Restart();
        var ada = await NewKnight();
        Assert.Equal(3, (await Waiting(ada)).Count);
        Clock.Advance(20 * Hour);
        var four = await Waiting(ada);
        Assert.Equal(4, four.Count);
        Clock.Advance(40 * Hour);
        Assert.Equal(four, await Waiting(ada));

        await ada.Ok(U_REPLY_INVITATION, four[0], Decline);
        Assert.Equal(four[1..], await Waiting(ada));
        Clock.Advance(20 * Hour);
        Assert.Equal(4, (await Waiting(ada)).Count);
    }

    /// <summary>
    /// The fixture allows five friends: with four and one asking, no other knight asks. The one asking, once taken,
    /// has its first words waiting.
    /// </summary>
    [Fact]
    public async Task NoKnightAsksOnceTheFriendsAndTheOneAskingFillTheList()
    {
        var (ada, hesper) = (await NewKnight(), Callers[0]);
        await Change(ada, player => player.Friends.Add(new Friend("100000101")));
        Assert.Equal([hesper], await Waiting(ada));
        Clock.Advance(10 * Hour);
        Assert.Equal([hesper], await Waiting(ada));

        await ada.Ok(U_REPLY_INVITATION, hesper, Accept);
        var greeting = (await ada.Ok(U_RECEIVE_MESSAGE, hesper)).Data.Nested("msglist").AsArray().Single()!;
        greeting["content"].Is("'Saw you took my offer. Good. I hate asking twice.'");
    }

    private static async Task<List<string>> Waiting(Knight knight) =>
        [.. (await knight.Ok(U_GET_INVITATION_LIST)).Data.AsObject().Select(entry => entry.Key)];
}
