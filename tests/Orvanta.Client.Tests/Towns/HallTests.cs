/*
 * Pins how a town's name is turned into the scenes that its hall and its bars lead to, and what
 * happens to a name that no town has. The constructor loads the game's tables before each test,
 * and the tests then set the name through Prefs or OrvantaSceneManager and read Errors to see
 * whether a bad one was reported. The last test covers the notices about a friend's change.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

public sealed class HallTests : ClientTest
{
    public HallTests() => UseTables(GameTables.All);

    [Theory]
    [InlineData("s012", SceneName.s012, SceneName.s022)]
    [InlineData("s013", SceneName.s013, SceneName.s023)]
    [InlineData("s014", SceneName.s014, SceneName.s024)]
    public void EachTownLeadsToItsOwnSquareAndBar(string town, SceneName square, SceneName bar)
    {
        Assert.Equal((square, bar), S003.WaysOut(town));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("s005")]
    public void AnUnknownTownSendsBothWaysToTheFirstTownAndIsMended(string town)
    {
        Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, town);
        // Both ways lead to the first town's square s012; its bar, s022, is not used here.
        Assert.Equal((SceneName.s012, SceneName.s012), S003.WaysOut(town));
        Assert.Equal(nameof(SceneName.s012), Prefs.GetString(Entrance.ORVANTA_CURRENT_TOWN));
        Assert.Single(Errors);
    }

    [Fact]
    public void OnlyTheGoToMenuMendsAnUnknownTownOnTheWayToABar()
    {
        OrvantaSceneManager.instance.CurrentTownName = "";
        Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, nameof(SceneName.s013));
        // The bar follows CurrentTownName, not Prefs: the saved s013 would have given s023.
        Assert.Equal(nameof(SceneName.s022), LoungeBarScene.BarOfCurrentTown());
        // Asking for the bar neither rewrites the saved town nor logs; that is left to
        // MendUnknownTown.
        Assert.Equal((nameof(SceneName.s013), 0), (Prefs.GetString(Entrance.ORVANTA_CURRENT_TOWN), Errors.Count));

        LoungeBarScene.MendUnknownTown();
        Assert.Equal((nameof(SceneName.s012), 1), (Prefs.GetString(Entrance.ORVANTA_CURRENT_TOWN), Errors.Count));
        Assert.Equal(nameof(SceneName.s022), LoungeBarScene.BarOfCurrentTown());
    }

    [Fact]
    public void AFriendsChangeIsToldWithTheNameAsWritten()
    {
        var friend = new FriendData { name = "<b>Orrin</b>", job = EJob.ranger };
        (int Change, string? Told)[] cases =
            [(0, null), (1, "a new level"), (2, "a higher rank"), (3, "fights as a Ranger"), (4, null)];
        foreach (var (change, told) in cases)
        {
            friend.change = change;
            string? notice = S003.NoticeOf(friend);
            Assert.Equal(told is null, notice is null);
            if (notice is not null)
            {
                Assert.Contains(told!, notice, StringComparison.Ordinal);
                // Strip removes the notice's own tags, so those in the friend's name survive only
                // if the notice escaped them.
                Assert.StartsWith("<b>Orrin</b>", RichText.Strip(notice), StringComparison.Ordinal);
            }
        }
    }
}
