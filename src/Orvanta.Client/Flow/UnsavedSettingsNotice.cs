using Orvanta.Client.UI;

namespace Orvanta.Client.Flow;

/// <summary>Tells the player, once in a run, that the settings could not be saved, which a guest can ill afford.</summary>
public static class UnsavedSettingsNotice
{
    private const int Message = 90018;

    private static bool isTold;

    public static void Watch()
    {
        Prefs.SaveFailed -= Tell;
        Prefs.SaveFailed += Tell;
    }

    private static void Tell()
    {
        // Before the tables are there, the log alone says it; the start checks that the folder can be written to.
        var text = TableManager.instance.GetTable<Entity_Message>(Entity_Message.ASSET_NAME)?.GetString(Message);
        if (isTold || string.IsNullOrEmpty(text))
        {
            return;
        }

        isTold = true;
        Log.Warning("The settings could not be saved.");
        OrvantaUIRoot.instance.ShowMsgBox(false, text);
    }
}
