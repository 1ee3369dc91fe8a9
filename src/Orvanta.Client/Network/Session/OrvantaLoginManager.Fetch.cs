using static Orvanta.Client.Network.OrvantaMessageMgr;

namespace Orvanta.Client.Network;

public sealed partial class OrvantaLoginManager
{
    private TaskHandle? fetchTask;

    /// <summary>Fills the player's state after a login, and reports whether all that the game needs arrived.</summary>
    public void GetAllKnightData(Action<bool> onFinish) => fetchTask = Tasks.Run(StartGetAllUserData(onFinish));

    public Routine StartGetAllUserData(Action<bool> onFinish)
    {
        var allArrived = true;
        foreach (var step in FetchSteps())
        {
            bool? arrived = null;
            step.Send(reply => arrived = reply is { Succeeded: true });
            yield return Wait.Until(() => arrived != null);
            Log.Info($"<b>[OrvantaLoginManager]</b> {step.Name}: {arrived}");
            allArrived &= arrived == true || !step.IsRequired;
        }

        if (allArrived)
        {
            IAPWrapper.CheckPendingPurchases();
        }

        onFinish(allArrived);
    }

    /// <summary>Stops asking the server about a player who is no longer logged in.</summary>
    internal void EndSession()
    {
        fetchTask?.Stop();
        isPlaying = false;
    }

    // Lazy, because only the first step's reply says whether the player has a guild.
    private static IEnumerable<FetchStep> FetchSteps()
    {
        yield return new("GetSceneLogin", done => RequestSceneLogin(new USceneLogin(), done));
        yield return new("GetSceneBar", done => RequestSceneBar(new USceneBar(), done));
        yield return new("GetSceneFriend", done => RequestSceneFriend(new USceneFriend(), done));
        yield return new("GetProductData", done => RequestApiGetMallList(done, showErrorMsgbox: true));
        yield return new("GetGradeMedalData", RequestApiGetTeamList);
        if (PlayerData.instance.GuildId != 0)
        {
            yield return new("GetGuildData", done => RequestGetGuildData(new UGetGuildData(), done), IsRequired: false);
        }

        yield return new("GetGuildRankList", RequestApiGetGuild);
        yield return new("GetMessageList", done => RequestGetMessageList(new UGetMessageList(), done));
    }

    private sealed record FetchStep(string Name, Action<Action<DMessageBase?>> Send, bool IsRequired = true);
}
