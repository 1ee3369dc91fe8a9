using Newtonsoft.Json.Linq;
using static Orvanta.Client.Network.OrvantaMessageMgr;

namespace Orvanta.Client.Network;

public sealed partial class SocketIOManager
{
    private const int MaxRecords = 199;

    private readonly Queue<string> listSocketCommand = new();
    private TaskHandle? commandTask;

    /// <summary>Runs server commands one at a time, each after the reply to the one before.</summary>
    public void ExecuteSocketCommand(List<string> commands)
    {
        commands.ForEach(listSocketCommand.Enqueue);
        if (commandTask is not { IsRunning: true })
        {
            commandTask = RunBound(StartExecuteCommand());
        }
    }

    private static bool Store(OrvantaSocketData record)
    {
        var records = Player.ListSocketData;
        if (record.user is { } sender && records.Exists(held => held.time == record.time && held.user?.id == sender.id))
        {
            return false;
        }

        records.Add(record);
        records.RemoveRange(0, Math.Max(0, records.Count - MaxRecords));
        return true;
    }

    private void Receive(SocketIOEvent e)
    {
        if (Json.Read<OrvantaSocketData>(e.data?["data"] as JObject) is not { } record)
        {
            Log.Warning("Ignored a pushed record that cannot be read.");
            return;
        }

        if (record.type == (int)OrvantaChannelType.System)
        {
            ExecuteSocketCommand(record.command);
        }

        // Subscribers read the end of the list, so no other record may be stored between the two.
        Defer(() =>
        {
            if (Store(record))
            {
                OnChannelReceived?.Invoke(e);
            }
        });
    }

    private Routine StartExecuteCommand()
    {
        while (listSocketCommand.TryDequeue(out var command))
        {
            var done = false;
            Execute(command, _ => done = true);
            yield return Wait.Until(() => done);
        }
    }

    private void Execute(string command, Action<DMessageBase?> done)
    {
        if (CommandOf(command) is { } run)
        {
            run(done);
            return;
        }

        Log.Error("沒有處理此項指令, 需要另外實作, cmd=" + command);
        done(null);
    }

    /// <summary>What a server command runs: a request, which is done when it has its reply, or a step of its own.</summary>
    private Action<Action<DMessageBase?>>? CommandOf(string command) => command switch
    {
        "GetUserData" => done => RequestGetUserData(new UGetUserData(), done),
        "GetGuildData" => done => RequestGetGuildData(new UGetGuildData(), done),
        "GetGuildList" => done => RequestGetGuildList(new UGetGuildList(), done),
        "QuestCount" => done => RequestQuestCount(new UGetQuestCount(), done),
        "GetInventoryList" => done => RequestGetInventoryList(new UGetInventoryList(), done),
        "GetFriendList" => done => RequestFriendList(new UGetFriendList(), done),
        "GetInvitationList" => done => RequestGetInvitationList(new UGetInvitationList(), done),
        "GetCoop" => done => RequestGetCoop(new UGetCoop { CoopId = CurrentCoopId, Type = true }, done),
        "LeaveCoop" => LeaveCoopRoom,
        _ => null,
    };

    /// <summary>Leaves the push room of the co-operative battle, which needs no request.</summary>
    private void LeaveCoopRoom(Action<DMessageBase?> done)
    {
        StartRemoveCoop(CurrentCoopId);
        done(null);
    }
}
