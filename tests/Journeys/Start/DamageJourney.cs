/*
 * Breaks the game's download and its files on disk and checks that the game recovers, in four acts
 * that share one data folder. Act 1 leaves a part-filled cache, act 2 finishes the download from
 * it and registers a knight, act 3 halves the files and signs in to that knight, and act 4 blocks
 * the settings file. The acts must run in that order, since each starts from what the one before
 * left on disk.
 */
using System.Net;

namespace Orvanta.Journeys;

/// <summary>A download that is cut short in two ways, a disk that has spoilt the game's files, and a full one.</summary>
public static class DamageJourney
{
    /// <summary>
    /// The cut comes once more than 40 bundle requests are counted, 41 at the earliest. Act 2 asks
    /// for just 38 finished files, since a request counted need not yet be a file kept.
    /// </summary>
    private const int BundlesBeforeTheCut = 40;

    [Journey("damage")]
    public static void DieDuringTheDownload(Player player)
    {
        StartDownload(player);
        player.PullThePlug();
    }

    [Journey("damage", Act = 2)]
    public static void LoseTheServerDuringTheDownload(Player player)
    {
        // Listed before the launch, which adds files of its own; a .tmp file does not count as
        // held.
        string[] held = [.. CachedFiles(player).Where(file => !file.EndsWith(".tmp"))];
        player.Expect(held.Length >= BundlesBeforeTheCut - 2);
        player.AllowErrors("Connection refused", "DownloadError", "StartInternalLoad", "failed preload script");
        StartDownload(player);
        player.Expect(
            !player.Network.Bundles.Any(bundle => held.Any(file => file.Contains($"{bundle}.bundle"))),
            "the download to go on where it stopped");

        player.StopServer();
        player.WaitForText("could not be reached", seconds: 600);
        player.StartServer();
        player.Tap("resendBtn");
        player.WaitForTitle();
        player.RegisterKnight();
    }

    [Journey("damage", Act = 3)]
    public static void StartOnSpoiltFiles(Player player)
    {
        foreach (string file in CachedFiles(player).Append(Path.Combine(player.DataFolder, Prefs.FileName)))
        {
            byte[] bytes = File.ReadAllBytes(file);
            // Integer division keeps the first half: 1001 bytes become 500.
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        }

        player.AllowErrors("table/pack", "The table", "s012");
        Withhold(player, "table/pack");
        player.Launch();
        player.WaitForText("Some game data could not be loaded");
        // There is one interceptor, so this lets table/pack through again and the retry gets as
        // far as the scene.
        Withhold(player, "scene/s012");
        player.Tap("resendBtn");
        player.WaitForText("This place could not be loaded");
        player.Shot("scene-error");
        player.Expect(!OrvantaUIRoot.instance.IsOpenLoading && player.CanTap("restartBtn"));
        player.Network.Interceptor = null;
        player.Tap("resendBtn");

        player.WaitForTitle();
        player.SignIn();
        player.Expect(PlayerData.instance.Name == "Maren");
    }

    [Journey("damage", Act = 4)]
    public static void LoseTheDiskUnderTheSettings(Player player)
    {
        player.BootToTitle();
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        player.DismissPopUps();

        // A folder in the file's place makes each write of it fail, whoever runs the game.
        string file = Path.Combine(player.DataFolder, Prefs.FileName);
        File.Delete(file);
        Directory.CreateDirectory(file);
        player.Tap("MainUI/btnSettings");
        player.WaitForText("could not save its settings");
        player.Shot("settings-unsaved");
        player.Tap("confirmButton");

        // Delete without recursion throws unless the folder is empty, so nothing may have been
        // written into it.
        Directory.Delete(file);
        player.TapText("Low");
        player.WaitUntil(() => File.Exists(file), "the settings to be saved once there is room");
        player.Expect(File.ReadAllText(file).Contains(CommonFunc.GetIntGuidString()), "the guest's key among them");
    }

    private static void Withhold(Player player, string bundle) => player.Network.Interceptor = (request, send) =>
        request.RequestUri!.AbsolutePath.EndsWith(bundle)
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound))
            : send();

    private static string[] CachedFiles(Player player) =>
        Directory.GetFiles(Path.Combine(player.DataFolder, BundleFetch.CacheFolder), "*", SearchOption.AllDirectories);

    /// <summary>
    /// Returns while the download is still running, so that the caller can cut it.
    /// </summary>
    private static void StartDownload(Player player)
    {
        player.Launch();
        player.TapText("Download");
        player.WaitUntil(() => player.Network.Bundles.Count > BundlesBeforeTheCut, "a part of the download");
    }
}
