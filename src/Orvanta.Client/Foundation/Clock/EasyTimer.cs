namespace Orvanta.Client.Foundation;

/// <summary>Countdown timers by name. They outlive scenes.</summary>
public static class EasyTimer
{
    private static readonly Dictionary<string, BaseTimer> _timers = [];
    private static Node? EasyTimerManager;

    /// <summary>Null while the key is running: stop it first.</summary>
    public static BaseTimer? StartTimer(string key, float seconds, bool killOnFinished = false)
    {
        BaseTimer? timer = GetTimer(key);
        timer?.Run(key, seconds);
        timer?.KillOnFinished = killOnFinished;
        return timer;
    }

    public static void StopTimer(string key) => GetExistTimer(key)?.Stop();

    public static void PauseTimer(string key) => GetExistTimer(key)?.Pause();

    public static void ContinueTimer(string key) => GetExistTimer(key)?.Continue();

    public static void StopAllTimers() => _timers.Keys.ToList().ForEach(StopTimer);

    public static void PauseAllTimers() => _timers.Keys.ToList().ForEach(PauseTimer);

    public static void ContinueAllTimers() => _timers.Keys.ToList().ForEach(ContinueTimer);

    public static BaseTimer? GetExistTimer(string key) =>
        _timers.GetValueOrDefault(key) is { IsDestroyed: false } timer ? timer : null;

    /// <summary>The key's timer, made if need be; null while it is running.</summary>
    public static BaseTimer? GetTimer(string key)
    {
        Node manager = EasyTimerManager.IsAlive() ? EasyTimerManager : InitManager();
        BaseTimer timer = _timers[key] = GetExistTimer(key) ?? manager.Add<BaseTimer>();
        return timer.IsStart ? null : timer;
    }

    /// <summary>The time left of each of these keys that has any.</summary>
    public static Dictionary<string, TimeSpan> CollectTimers(IEnumerable<string> keys) => keys
        .Where(key => GetExistTimer(key)?.TimeLeft > TimeSpan.Zero)
        .ToDictionary(key => key, key => _timers[key].TimeLeft);

    private static Node InitManager()
    {
        _timers.Clear();
        EasyTimerManager = Node.Create("::EasyTimerManager::");
        World.KeepAcrossScenes(EasyTimerManager);
        return EasyTimerManager;
    }
}
