using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>Plays battle after battle from a town, and sees that each gives back all that it loaded.</summary>
public sealed class Campaigner
{
    /// <summary>The interface's sounds stay loaded, and the town has other people and tunes at other times.</summary>
    private static readonly string[] NotTheBattles = ["soundfx_ui/", "soundbgm/", "npc/n"];

    private readonly Player player;
    private readonly string town;
    private Dictionary<string, int>? usualBundles;

    /// <summary>Signs in the knight that <see cref="MakeAKnight"/> has left.</summary>
    public Campaigner(Player player)
    {
        this.player = player;
        player.AllowErrors("MainUI", "UIEvent", "mainui", "uievent");
        player.BootToTitle();

        // The event list would cover the square.
        Prefs.SetInt(OrvantaPPKey.SHOW_EVENT_FLAG_CLEAR_TIME, int.MaxValue);
        Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, 1);
        player.Wait(2);
        player.Tap("ClickBtn");
        AwaitTown();
        player.Wait(5);
        town = World.SceneName;
    }

    public static IEnumerable<EJob> Jobs => Enum.GetValues<EJob>().Where(job => job != EJob.referee);

    /// <summary>Every quest that has a battle, but for the first, which is part of a knight's creation.</summary>
    public static List<Entity_Quest.Param> Quests =>
        OrvantaTable.Quest.param.FindAll(quest => quest.scene_id_01 != 0 && quest.id != QuestBattle.OpeningQuestId);

    public Repertoire Seen { get; } = new();

    public List<BoutReport> Reports { get; } = [];

    [Journey("battles")]
    [Journey("battle-rules")]
    [Journey("battles-soak", OnRequest = true)]
    [Journey("battles-balance", OnRequest = true)]
    [Journey("battles-pictures", OnRequest = true)]
    public static void MakeAKnight(Player player)
    {
        player.BootToTitle();
        player.EnterCreationAsGuest();
        player.OpenJobStep();
        player.ChooseJob(EJob.mage);
        player.SubmitName("Maren");
        player.WaitFor<VideoPlayer>();
        Prefs.SetInt("IntroGuide", 1);
    }

    /// <summary>From the town, through the battle and its result, and back.</summary>
    public BoutReport Play(Bout bout)
    {
        BoutReport report = Fight(bout);
        if (report.IsWon)
        {
            player.LeaveResult();
        }
        else
        {
            player.WaitForResult();
            player.Tap("loseLeaveBtn");
        }

        ComeHome();
        return report;
    }

    /// <summary>From the town to the battle's last blow.</summary>
    public BoutReport Fight(Bout bout)
    {
        OrvantaSettingsBase.AutoBattleOn = bout.Tactics is Tactics.Auto or Tactics.Planned;
        OrvantaSettingsBase.SpeedUpBattleOn = bout.IsFast;
        var panel = Node.Create("QuestPanel").Add<UIQuestInfo>();
        panel.Set(bout.QuestId, null, null);
        panel.OnGoBattle(null);
        player.WaitForTeamSelection();
        Reports.Add(new Fight(player, bout, Seen).Play());
        return Reports[^1];
    }

    public void ComeHome()
    {
        AwaitTown();
        player.Expect(World.SceneName == town && Time.Scale == 1, $"to be back in {town} at the usual speed");

        // The first battle loads the HUD, which is kept.
        var held = HeldBundles();
        usualBundles ??= held;
        var leaked = held.Where(bundle => bundle.Value > usualBundles.GetValueOrDefault(bundle.Key)).ToList();
        if (leaked.Count > 0) { Console.WriteLine($"LEAK {string.Join(' ', leaked)}"); usualBundles = held; }
    }

    /// <summary>How often each open bundle is held for its own sake, and not because another depends on it.</summary>
    private static Dictionary<string, int> HeldBundles()
    {
        var bundles = AssetBundleManager.instance;
        var open = bundles.AssetBundleManifestObject!.Bundles.Keys
            .Select(bundles.GetLoadedAssetBundle).OfType<LoadedAssetBundle>().ToList();
        var holds = open.ToDictionary(bundle => bundle.Name, bundle => bundle.m_ReferencedCount);
        foreach (var bundle in open.OrderByDescending(bundle => bundle.Dependencies.Length))
        {
            Array.ForEach(bundle.Dependencies, needed => holds[needed] -= holds[bundle.Name]);
        }

        return holds.Where(held => !NotTheBattles.Any(held.Key.StartsWith)).ToDictionary();
    }

    private void AwaitTown() => player.WaitUntil(
        () => World.Find<TownScene>() is not null
            && PlayerData.instance.RecordData.IsLoaded && !OrvantaUIRoot.instance.IsOpenLoading,
        "the town");
}
