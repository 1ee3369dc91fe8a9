using System.Runtime.CompilerServices;
using Orvanta.Client.Avatar;
using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>Plays battle after battle from a town, and sees that each gives back all that it loaded.</summary>
public sealed class Campaigner
{
    private const int LongestRelease = 10;

    /// <summary>The interface's sounds stay loaded, and the town has other people and tunes at other times.</summary>
    private static readonly string[] NotTheBattles = ["soundfx_ui/", "soundbgm/", "npc/n"];

    /// <summary>The HUD is kept from battle to battle, and with it these.</summary>
    private static readonly string[] HudEffects = ["e80831", "e80834", "e81021", "e81024", "e81081", "e81084"];

    private readonly Player player;
    private readonly string town;
    private readonly Dictionary<string, int> usualBundles;

    /// <summary>The last stage of the battle played last, which nothing may hold once the town is back.</summary>
    private WeakReference<QuestBattle>? lastBattle;

    public Campaigner(Player player)
    {
        this.player = player;
        player.StartInTown();
        town = World.SceneName;

        // The town would keep copies of the party, and so hide what a battle fails to release.
        OrvantaResourcePreloader.instance.UsePreload = false;
        usualBundles = HeldBundles();
        Array.ForEach(HudEffects, effect => usualBundles[$"effect/{effect}"] = 1);
    }

    public static IEnumerable<EJob> Jobs => Enum.GetValues<EJob>().Where(job => job != EJob.referee);

    /// <summary>
    /// Every quest with a battle that starts from a quest's panel, but for the first, which is part of a knight's
    /// creation. The towers and the hunt, the arena, team quests and the guild's boss start from screens of their own,
    /// through requests of their own, and their own journeys play them.
    /// </summary>
    public static List<Entity_Quest.Param> Quests => OrvantaTable.Quest.param.FindAll(quest =>
        quest.scene_id_01 != 0 && quest.id != QuestBattle.OpeningQuestId && quest.IsPlainBattle());

    public Repertoire Seen { get; } = new();

    public List<BoutReport> Reports { get; } = [];

    /// <summary>From the town, through the battle and its result, and back.</summary>
    public BoutReport Play(Bout bout)
    {
        BoutReport report = Fight(bout);
        player.LeaveResult();
        ComeHome();
        return report;
    }

    /// <summary>From the town to the battle's last blow.</summary>
    public BoutReport Fight(Bout bout)
    {
        OrvantaSettingsBase.AutoBattleOn = bout.Tactics is Tactics.Auto or Tactics.Planned;
        OrvantaSettingsBase.SpeedUpBattleOn = bout.IsFast;
        PartyMemory.Store(
            OrvantaTable.Quest[bout.QuestId], PlayerData.instance.FriendData.Select(friend => friend.user_id));
        ShortcutSteps.QuestPanel(bout.QuestId).OnGoBattle(null);
        player.WaitForTeamSelection();
        Reports.Add(new Fight(player, bout, Seen).Play());
        lastBattle = WatchRunningBattle();
        return Reports[^1];
    }

    /// <summary>Watches the battle that is running, for <see cref="ComeHome"/> to see it let go.</summary>
    public void WatchBattle() => lastBattle = WatchRunningBattle();

    public void ComeHome()
    {
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
        player.Expect(World.SceneName == town && Time.Scale == 1, $"to be back in {town} at the usual speed");

        // Screens that are still closing, and sounds that still ring, let go a little later.
        for (int seconds = 0; Leaks() is { Count: > 0 } leaks; seconds++)
        {
            player.Expect(seconds < LongestRelease, $"the battle to release {string.Join(' ', leaks)}");
            player.Wait(1);
        }

        // Whatever still holds the battle, a screen that outlives it or a static, keeps its pictures and its copies of
        // the party alive, and the next battle loads them anew beside them.
        for (int seconds = 0; IsStillHeld(lastBattle); seconds++)
        {
            player.Expect(seconds < LongestRelease, "the battle that was left to be let go");
            player.Wait(1);
        }
    }

    /// <summary>Kept out of line, so that no local of the caller holds the battle.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<QuestBattle>? WatchRunningBattle() =>
        BattleManager.RunningBattle is { } battle ? new(battle) : null;

    private static bool IsStillHeld(WeakReference<QuestBattle>? battle)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return battle?.TryGetTarget(out _) == true;
    }

    private List<KeyValuePair<string, int>> Leaks() =>
        [.. HeldBundles().Where(held => held.Value > usualBundles.GetValueOrDefault(held.Key))];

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
}
