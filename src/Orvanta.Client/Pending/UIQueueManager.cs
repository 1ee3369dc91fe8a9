namespace Orvanta.Client;

/// <summary>Shows pop-ups one after another.</summary>
public static partial class UIQueueManager
{
    public static void Show(List<int> dialogIds)
    {
    }
}
