namespace Orvanta.Client.Data;

/// <summary>
/// Tells the whole game when the seat's forging is done. It outlives the smithy and goes on from scene to scene while
/// a piece is forged; a forging that has left the list, collected or finished within the same second, ends it quietly,
/// as there is nothing left for it to announce.
/// </summary>
public static class ForgingTimer
{
    private const string Tag = "CraftTimer";

    /// <summary>True while the timer sees a forging that has not ended.</summary>
    public static bool IsRunning { get; private set; }

    public static void Start() => Tasks.Run(Run(SmithyRules.ForgingSeat), Tag);

    public static void Stop() => Tasks.Stop(Tag);

    /// <summary>Starts again from the list as it is now, if a piece is being forged.</summary>
    public static void Restart()
    {
        Stop();
        if (PlayerData.instance.ListForgingItemData.Count > 0)
        {
            Start();
        }
    }

    private static Routine Run(int index)
    {
        IsRunning = true;
        while (true)
        {
            if (PlayerData.instance.ListForgingItemData.ElementAtOrDefault(index) is not { } entry)
            {
                IsRunning = PlayerData.instance.ListForgingItemData.Exists(IsUnfinished);
                yield break;
            }

            if (entry.deadline - OrvantaTime.Now <= 0)
            {
                break;
            }

            yield return Wait.Seconds(1);
        }

        // Those who hear of it see whether another piece is still being forged.
        IsRunning = PlayerData.instance.ListForgingItemData.Exists(IsUnfinished);
        EventManager.Send(EventID.CraftComplete);
    }

    private static bool IsUnfinished(DeadlineItemData entry) => OrvantaTime.Now < entry.deadline;
}
