/*
 * Runs the start-up against a server that is down, refuses the client's version, is closed or has
 * published an update, and checks in three of the acts which bundles are fetched. Act 1 fills the
 * cache that acts 2 and 4 start from, so their request lists can be exact. In those lists the
 * manifest, requested under PlatformFolder, comes first, and further bundles follow where the
 * cache lacks them or the manifest's hash has changed.
 */
using System.Net;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>What each start asks of the server, and what the player sees when the server turns it away.</summary>
public static class StartupJourney
{
    private const string ChangedBundle = "ui/msgbox";

    [Journey("startup")]
    public static void StartForTheFirstTime(Player player)
    {
        player.AllowErrors("RequestCheckVersion");
        player.StopServer();
        player.Launch();
        player.WaitForText("could not be reached");
        player.Shot("server-down");
        player.Tap("resendBtn");
        player.WaitForText("could not be reached");

        player.StartServer();
        // Answers each request itself with status 200 and error 1009 in the body, until the
        // interceptor is cleared; the game takes it for an outdated client.
        player.Network.Interceptor = (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent("errno=\"1009\";\r\nerrstr=\"\";\r\n"),
        });
        player.Tap("resendBtn");
        player.WaitForText("newer version");
        player.Shot("outdated");
        player.Network.Interceptor = null;
        player.Tap("resendBtn");

        player.WaitForText("needs to download");
        // Nothing but the manifest may be fetched before the player agrees.
        player.Expect(player.Network.Bundles is [BundleManifest.PlatformFolder]);
        player.TapText("Download");
        player.WaitForText("100.00%", seconds: 600);
        player.Shot("downloaded", settleSeconds: 0);
        player.WaitForTitle();
        player.WaitFor<OrvantaCamera>();
        player.Shot("title", settleSeconds: 2);

        var listed = AssetBundleManager.instance.AssetBundleManifestObject!.Bundles.Keys;
        player.Expect(listed.Any(IsOnDemand), "some bundles to be left for later");
        // Skip(1) drops the manifest. Comparing sorted lists also catches repeats: a, a, b does
        // not equal a, b.
        player.Expect(
            player.Network.Bundles.Skip(1).Order().SequenceEqual(listed.Where(name => !IsOnDemand(name)).Order()),
            "every bundle but weapons and voices to be fetched once");
    }

    [Journey("startup", Act = 2)]
    public static void StartAgain(Player player)
    {
        player.BootToTitle();
        // Leaves time for a late fetch to show up in the list.
        player.Wait(2);
        player.Expect(player.Network.Bundles is [BundleManifest.PlatformFolder]);
    }

    [Journey("startup", Act = 3)]
    public static void StartIntoMaintenance(Player player)
    {
        player.Server.Maintenance = true;
        player.Launch();
        player.WaitForText("closed for maintenance");
        player.Tap("confirmButton");
        player.WaitFor<UIMaintenance>();
        player.Shot("maintenance");
        player.Expect(player.Visible<UIEntrance>() is null);
    }

    [Journey("startup", Act = 4)]
    public static void StartAfterAnUpdate(Player player)
    {
        string published = Path.Combine(player.DataFolder, "..", "published");
        player.StopServer();
        // The copy is published while the server is down, and its usual settings are kept but for
        // the folder.
        player.StartServer(usual => usual with { BundleFolder = PublishUpdate(usual.BundleFolder, published) });
        player.BootToTitle();
        player.WaitForText("ver.2");
        player.Expect(player.Network.Bundles is [BundleManifest.PlatformFolder, ChangedBundle]);
    }

    private static bool IsOnDemand(string bundle) =>
        bundle.StartsWith("weapon/") || bundle.StartsWith("soundfx_mainstorydialog_");

    /// <summary>Copies the built bundles, with an asset added to one of them and the version changed.</summary>
    private static string PublishUpdate(string built, string folder)
    {
        foreach (string file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(built, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }

        string PathOf(string bundle) => Path.Combine(folder, BundleManifest.PlatformFolder, bundle);
        List<BundleEntry> Read(string bundle) => BundleFile.Read(File.ReadAllBytes(PathOf(bundle)))!;

        // The extra entry, though empty, changes the bundle's bytes and so its hash.
        byte[] changed = BundleFile.Write([.. Read(ChangedBundle), new("news", "text", [])]);
        var bundles = BundleManifest.Read(Read(BundleManifest.PlatformFolder)[0].Data).Bundles.ToDictionary();
        // Just this entry gets a new hash, so the other cached files still match and are not
        // fetched again.
        bundles[ChangedBundle] = bundles[ChangedBundle] with { Hash = BundleFile.Hash(changed) };
        File.WriteAllBytes(PathOf(ChangedBundle), changed);
        // The manifest is itself a bundle, with its data in the first entry, as it was read above.
        File.WriteAllBytes(
            PathOf(BundleManifest.PlatformFolder), BundleFile.Write([new BundleManifest(bundles).ToEntry()]));
        File.WriteAllText(Path.Combine(folder, "version.txt"), "2");
        return folder;
    }
}
