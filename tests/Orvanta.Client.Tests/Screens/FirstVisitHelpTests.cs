namespace Orvanta.Client.Tests;

/// <summary>
/// Screens whose help page opens by itself on a first visit once the player has been through a guide: the hall of
/// chivalry, the round table, the challenge, the smithy, the island and the arena.
/// </summary>
public sealed class FirstVisitHelpTests : PlayerTestBase
{
    private static readonly (string Screen, Func<bool> Opens)[] Screens =
    [
        ("hall of chivalry", () => ChivalryCorner.IsGuideFinished),
        ("round table", () => UIRoundTable.IsGuideFinished),
        ("challenge", () => UIChallenge.IsGuideFinished),
        ("smithy", () => UISmithy.IsGuideFinished),
        ("island", () => UIIsland.IsGuideFinished),
        ("arena", () => UIPVP.IsGuideFinished),
    ];

    // The game's guides are its first battle's and the town's introduction; a new knight never meets the others.
    [Fact]
    public void ANewKnightMeetsEachPageOnTheFirstVisitThoughTheGameHasNoneOfTheirGuides()
    {
        Assert.All(Screens, screen => Assert.True(screen.Opens(), screen.Screen));
        Assert.Empty(Errors);
    }

    // Given a row of its own, the smithy's guide must be followed first.
    [Fact]
    public void APageWhoseGuideTheGameHasWaitsUntilItIsFollowed()
    {
        UseTable<Entity_Guide>("id,quest_id,time", "7,2003,0");

        Assert.False(UISmithy.IsGuideFinished);
        Player.GuideRecord.Add(7);
        Assert.True(UISmithy.IsGuideFinished);
    }
}
