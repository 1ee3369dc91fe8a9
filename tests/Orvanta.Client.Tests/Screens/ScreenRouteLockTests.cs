using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

public sealed class ScreenRouteLockTests : ScreenTest
{
    /// <summary>A goal's go-to to the guild once let a new knight ask to join one, which the server then refused.</summary>
    [Fact]
    public void A_door_elsewhere_to_a_locked_feature_names_its_quest_and_opens_nothing_until_it_is_cleared()
    {
        ProgressLock.instance.Ids = new Dictionary<ProgressLockType, int> { [ProgressLockType.GuildCreate] = 7 };
        Node.Create("Town").Add<PlainScene>();

        ScreenRoutes.Go(GuildLobbyUI.ASSET_NAME);

        Assert.Contains("The Old Mill", AwaitMessage());
        Assert.Null(UICanvasBase.GetUI<GuildLobbyUI>());
        Assert.Equal(ProgressLockType.GuildCreate, ScreenRoutes.LockOf(GuildLobbyUI.ASSET_NAME));

        PlayerData.instance.RecordData.QuestList.Add(7);
        Assert.Null(ScreenRoutes.LockOf(GuildLobbyUI.ASSET_NAME));
    }
}
