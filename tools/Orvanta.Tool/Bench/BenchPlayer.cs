using Orvanta.Client.Data;
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;
using Orvanta.Journeys;

namespace Orvanta.Tool;

/// <summary>The knight whom the benchmarks play.</summary>
internal static class BenchPlayer
{
    /// <summary>Runs a stage on the data of a knight who has just been made.</summary>
    public static List<Figure> Run(Stage.Script script)
    {
        using var data = new ScratchFolder();
        Stage.Run(Enrol, data.Path);
        return Stage.Run(script, data.Path);
    }

    /// <param name="inWindow">Opens a window, in which nothing is drawn until it is asked for.</param>
    public static Player SignIn(string dataFolder, bool inWindow)
    {
        var player = new Player(new JourneyOptions("bench", dataFolder) { Act = 2, InWindow = inWindow }) { Draws = false };
        player.AllowErrors("");
        player.BootToTitle();
        Prefs.SetInt(OrvantaPPKey.SHOW_EVENT_FLAG_CLEAR_TIME, int.MaxValue);
        Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, 1);
        player.Wait(2);
        player.Tap("ClickBtn");
        player.AwaitTown();
        return player;
    }

    public static void AwaitTown(this Player player)
    {
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && PlayerData.instance.RecordData.IsLoaded
                && !OrvantaUIRoot.instance.IsOpenLoading,
            "the town");
        player.Wait(5);
    }

    private static IEnumerable<Figure> Enrol(string dataFolder)
    {
        using var player = new Player(new JourneyOptions("bench", dataFolder));
        player.BootToTitle();
        player.EnterCreationAsGuest();
        player.OpenJobStep();
        player.ChooseJob(EJob.mage);
        player.SubmitName("Maren");
        player.WaitFor<VideoPlayer>();
        Prefs.SetInt("IntroGuide", 1);
        player.Step();
        return [];
    }
}
