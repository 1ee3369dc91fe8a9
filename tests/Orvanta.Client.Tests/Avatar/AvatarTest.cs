/*
 * Starts the engine on the project's built content for each test, and gives the tests helpers to
 * build an avatar and to read what it has loaded. The constructor calls Restart, and a test may
 * call it again to play a second start on the same data. StartBuild returns while the avatar still
 * loads; Build goes on to settle it and demands success. OpenBundles and Loaded read the engine's
 * list of bundles.
 */
using Orvanta.Client.Avatar;
using Orvanta.Content;

namespace Orvanta.Client.Tests;

/// <summary>The game's own models and tables, with a legendary sword added, and a new player.</summary>
public abstract class AvatarTest : FoundationTest
{
    protected const int Sword = 10401, Dagger = 10411, Shield = 10421, Lance = 10431, Bow = 10451, Claws = 10471;
    protected const int WarriorArmour = 11392, WarriorHelmet = 11390, LegendSword = 99001;

    /// <summary>
    /// Built once and shared by all the tests; a build that fails is remembered, and fails each
    /// test that asks for it.
    /// </summary>
    private static readonly Lazy<ContentPaths> Built = new(() =>
    {
        var paths = ContentPaths.OfProject();
        Assert.Empty(new ContentBuild(paths).Run().Errors);
        return paths;
    });

    protected AvatarTest() => Restart();

    /// <summary>
    /// Only names with a folder count, so bundles without a slash in their name are left out.
    /// </summary>
    protected static IEnumerable<string> OpenBundles =>
        Bundle.All.Select(bundle => bundle.Name).Where(name => name.Contains('/'));

    protected static Entity_Item.Param Item(int id) => OrvantaTable.Item[id];

    protected static OrvantaAvatar StartBuild(KnightData knight, string? uid = null)
    {
        OrvantaAvatar? avatar = null;
        OrvantaAvatar.Create(null, created => avatar = created);
        StepUntil(() => avatar is not null);
        avatar!.SetupAvatar(knight, uid, defaultEnable: true, dissolveEffect: false);
        return avatar;
    }

    protected static OrvantaAvatar Build(KnightData knight, string? uid = null)
    {
        OrvantaAvatar avatar = StartBuild(knight, uid);
        Settle();
        Assert.True(avatar.IsAvatarLoadSuccess);
        return avatar;
    }

    protected static void Settle()
    {
        // Runs until no task is left, then lets one more frame pass.
        StepUntil(() => Tasks.Count == 0);
        Pass(Frame);
    }

    /// <summary>The assets that are loaded from a folder of one-asset bundles.</summary>
    protected static string Loaded(string folder) => string.Join(' ', OpenBundles
        .Where(name => name.StartsWith(folder + '/'))
        .Select(name => name[(folder.Length + 1)..])
        .Order());

    /// <summary>Starts the engine afresh on the same data folder.</summary>
    protected void Restart()
    {
        GameLoop.Start(new Host { DataFolder = DataFolder, ContentFolder = Built.Value.Output });
        var legend = new TableFile("legend.csv", $"id,tex_id,type,flag_0,info_02\n{LegendSword},sword_3,30,12,0");
        // The added sword is parsed together with the project's own item tables, so it stands in
        // the same table as they do.
        var items = Table.Parse<Entity_Item>([.. TableFile.ReadAll(ProjectFolders.Tables, "Item"), legend]);
        UseTables(GameTables.All.Select(table => table is Entity_Item ? items : table));
        PlayerData.Reset().Uid = "me";
        AssetBundleManager.instance.UseStreamingAssets = true;
        Run(ResourceManager.instance.Initialize());
    }
}
