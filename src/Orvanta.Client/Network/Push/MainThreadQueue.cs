namespace Orvanta.Client.Network;

/// <summary>Runs actions from any thread at the start of the next frame, in the order they were queued.</summary>
public static class MainThreadQueue
{
    public static void ExecuteInUpdate(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        MainThread.Post(action);
    }
}
