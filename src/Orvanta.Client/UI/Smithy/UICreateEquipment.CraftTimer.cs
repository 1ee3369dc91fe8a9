namespace Orvanta.Client.UI;

public sealed partial class UICreateEquipment
{
    /// <summary>Starts the timer that tells the whole game when the seat's forging is done.</summary>
    public static void StartCraftTimer() => Tasks.Run(CraftTimer(SmithyRules.ForgingSeat), CRAFT_TIMER_TAG);

    /// <summary>
    /// Outlives the smithy. A forging that has left the list, collected or finished within the same second, ends the
    /// timer quietly: there is nothing left for it to announce.
    /// </summary>
    public static Routine CraftTimer(int index)
    {
        isCrafting = true;
        while (true)
        {
            if (PlayerData.instance.ListForgingItemData.ElementAtOrDefault(index) is not { } entry)
            {
                isCrafting = PlayerData.instance.ListForgingItemData.Exists(IsUnfinished);
                yield break;
            }

            if (entry.deadline - OrvantaTime.Now <= 0)
            {
                break;
            }

            yield return Wait.Seconds(1);
        }

        isCrafting = false;
        EventManager.Send(EventID.CraftComplete);
        if (PlayerData.instance.ListForgingItemData.Exists(IsUnfinished))
        {
            isCrafting = true;
            yield break;
        }

        if (World.Find<UICreateEquipment>() is { Node.ActiveInHierarchy: true })
        {
            AudioManager.instance.StopSoundLoop();
        }
    }

    private static bool IsUnfinished(DeadlineItemData entry) => OrvantaTime.Now < entry.deadline;
}
