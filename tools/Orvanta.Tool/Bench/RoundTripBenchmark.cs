using System.Diagnostics;
using System.Globalization;
using Orvanta.Client.Foundation;

namespace Orvanta.Tool;

/// <summary>Goes from town to battle and back, headless, again and again, and looks for what is left behind.</summary>
internal sealed class RoundTripBenchmark : IBenchmark
{
    private const int SettledTrip = 5;
    private const int GrownTrip = 25;

    /// <summary>
    /// The runtime is still compiling the game's code after the fifth trip, some 6,000 methods in the next four, and the
    /// first round of speed had come out up to a quarter slower than the rest; so it is timed from the tenth on, in
    /// five rounds.
    /// </summary>
    private const int FirstTimedTrip = 10;
    private const int LastTrip = 29;

    /// <summary>
    /// No quest may be played 25 times a day. With four in turn, the two trips compared are to the same.
    /// </summary>
    private static readonly int[] Quests = [2002, 2003, 2004, 2006];

    public string Name => "trips";

    public IEnumerable<Figure> Measure(Doubts doubts) => Stage.Run(Play, doubts);

    private static IEnumerable<Figure> Play(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: false);
        List<(double Battle, double Real)> fights = [];
        var waited = TimeSpan.Zero;
        Census settled = default, grown = default;
        for (int trip = 1; trip <= LastTrip; trip++)
        {
            BenchPlayer.SetOut(Quests[trip % Quests.Length]);
            player.FightWithFullParty();
            double battleSeconds = Time.RealElapsed;
            var waitedBefore = player.WaitedForWork;
            long started = Stopwatch.GetTimestamp();
            player.WaitForResult();
            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            fights.Add((Time.RealElapsed - battleSeconds, seconds));
            waited += trip >= FirstTimedTrip ? player.WaitedForWork - waitedBefore : TimeSpan.Zero;
            player.LeaveResult();
            player.AwaitTown();
            settled = trip == SettledTrip ? Census.Take() : settled;
            grown = trip == GrownTrip ? Census.Take() : grown;
        }

        ReportGrowth(settled, grown);
        ReportFights(fights.Skip(FirstTimedTrip - 1).ToList(), waited);
        return
        [
            new("heap-growth-percent", 100.0 * (grown.HeapBytes - settled.HeapBytes) / settled.HeapBytes),
            new("node-growth", grown.Nodes - settled.Nodes),
            new("texture-growth", grown.Textures - settled.Textures),
            new("bundle-reference-growth", grown.BundleReferences - settled.BundleReferences),
            doubts.Summary("headless-speedup", Speedups(fights.Skip(FirstTimedTrip - 1))),
            .. doubts.Load("trips", load),
        ];
    }

    /// <summary>
    /// Battle time over real time, in rounds of one trip to each quest: the quests differ, whereas rounds compare alike.
    /// </summary>
    private static IEnumerable<double> Speedups(IEnumerable<(double Battle, double Real)> fights) =>
        fights.Chunk(Quests.Length).Select(round => round.Sum(fight => fight.Battle) / round.Sum(fight => fight.Real));

    /// <summary>Where the real time of the measured fights went, on the error stream.</summary>
    private static void ReportFights(List<(double Battle, double Real)> fights, TimeSpan waited)
    {
        double real = fights.Sum(fight => fight.Real);
        double battle = fights.Sum(fight => fight.Battle);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fights: {fights.Count}, {battle:0} s of battle in {real:0.00} s, {waited.TotalSeconds:0.00} s of it waiting for work; {1000 * (real - waited.TotalSeconds) / (battle * 30):0.000} ms a frame besides"));
    }

    /// <summary>
    /// Names the textures whose number changed, on the error stream, so that the figures stay as they are. Those that
    /// went matter too: what the last trip left behind comes and goes with the trip.
    /// </summary>
    private static void ReportGrowth(Census settled, Census grown)
    {
        foreach (string name in settled.TexturesByName.Keys.Union(grown.TexturesByName.Keys).Order())
        {
            int growth = grown.TexturesByName.GetValueOrDefault(name) - settled.TexturesByName.GetValueOrDefault(name);
            if (growth != 0)
            {
                Console.Error.WriteLine($"texture {name} {growth:+0;-0}");
            }
        }
    }

    private readonly record struct Census(
        long HeapBytes, int Nodes, int Textures, int BundleReferences, Dictionary<string, int> TexturesByName)
    {
        public static Census Take()
        {
            long heapBytes = GC.GetTotalMemory(forceFullCollection: true);
            var textures = Texture.Live.CountBy(texture => $"{texture.GetType().Name} {texture.Name}").ToDictionary();
            return new(
                heapBytes,
                World.AllNodes(includeInactive: true).Count(),
                Texture.LiveCount,
                Bundle.All.Sum(
                    open => AssetBundleManager.instance.GetLoadedAssetBundle(open.Name)?.m_ReferencedCount ?? 0),
                textures);
        }
    }
}
