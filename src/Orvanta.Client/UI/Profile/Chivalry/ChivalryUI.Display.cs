namespace Orvanta.Client.UI;

// Saving what each knight's model shows, as edited in the hall, when it closes.
public sealed partial class ChivalryUI
{
    public void SaveDisplayData(Action? callback) => Tasks.Run(ProcessSaveDisplayData(callback));

    /// <summary>Sends every knight's display once any of them changed; the callback runs once it is saved.</summary>
    public Routine ProcessSaveDisplayData(Action? callback)
    {
        if (knight.Displays.Save(callback))
        {
            NeedUpdateAvatars = true;
        }

        yield break;
    }

    /// <summary>The wire's form of the displays: an object keyed by user id.</summary>
    public static string DisplayListJson(IReadOnlyDictionary<string, DisplayData> displays) =>
        HallDisplays.ToJson(displays);
}
