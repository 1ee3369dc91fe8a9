namespace Orvanta.Client.Flow.DevTests;

/// <summary>Shows that a registration on the event bus outlives its receiver.</summary>
public sealed class EventManagerTest : Component
{
    private EventManagerTest1? receiver;

    protected override void OnFirstFrame() =>
        DebugButtons.Show(Node, ("AAAAAAAA", Register), ("BBBBBB", DestroyReceiver));

    protected override void OnFrame() => EventManager.Send(EventID.Test, Time.FrameCount);

    private void Register()
    {
        receiver = Node.Create(nameof(EventManagerTest1)).Add<EventManagerTest1>();
        EventManager.RegisterEvent(EventID.Test, receiver.TestCallback1);
        EventManager.RegisterEvent(EventID.Test, TestCallback3);
    }

    private void DestroyReceiver()
    {
        Log.Error("==================");
        receiver?.Node.Destroy();
        receiver = null;
        GC.Collect();
    }

    private void TestCallback3(object[] args) => Log.Info("TestCallback3: " + (int)args[0]);
}

/// <summary>The receiver that <see cref="EventManagerTest"/> destroys; a place for a breakpoint.</summary>
public sealed class EventManagerTest1 : Component
{
    public void TestCallback1(object[] args)
    {
    }
}
