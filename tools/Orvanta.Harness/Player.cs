using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Orvanta.Harness;

/// <summary>
/// Plays the real client against the real server. A call steps frames until it is done, on a virtual clock that stands
/// still while the network or the disk is at work. Any error in the game's log that was not expected fails the journey.
/// </summary>
public sealed partial class Player : IDisposable
{
    public const float FrameSeconds = 1f / 30;

    /// <summary>When the first act begins; each later act begins an hour after the one before.</summary>
    public static readonly DateTimeOffset FirstDay = new(2026, 3, 2, 4, 10, 0, TimeSpan.Zero);
    private static readonly TimeSpan LongestLoad = TimeSpan.FromSeconds(60);

    /// <summary>Pushes travel in real time, so a wait that is over in game time goes on for this long.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(4);

    private readonly JourneyOptions options;
    private readonly ContentPaths content = ContentPaths.OfProject();
    private readonly ConcurrentQueue<string> errors = new();

    private readonly List<string> allowedErrors = [];
    private LocalServer? server;

    public Player(JourneyOptions options)
    {
        this.options = options;
        Draws = options.InWindow;
        Clock = new VirtualClock(FirstDay.AddHours(options.Act - 1));
        if (int.TryParse(Environment.GetEnvironmentVariable("ORVANTA_JOURNEY_LAG_MS"), out int lag) && lag > 0)
        {
            int.TryParse(Environment.GetEnvironmentVariable("ORVANTA_JOURNEY_LAG_SEED"), out int seed);
            Network.Lag = (TimeSpan.FromMilliseconds(lag), new Random((seed * 31) + options.Act), Clock);
        }

        Log.Written += OnLog;
        if (options.InWindow || options.ShotsFolder is not null)
        {
            Window = new GameWindow(options.Size.Width, options.Size.Height, hidden: !options.InWindow);
        }

        GameLoop.Start(new Host
        {
            DataFolder = DataFolder,
            ContentFolder = content.Output,
            Clock = Clock.GetUtcNow,
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("Realm", TimeSpan.FromHours(8), "Realm", "Realm"),
            Seed = options.Seed,
            Network = Network,
            OpenBrowser = OpenLink,
        });
        StartServer();
    }

    public VirtualClock Clock { get; }

    /// <summary>Told the name of each picture that a step asks for, taken or not, so that a journey can hold its names.</summary>
    public event Action<string>? ShotAsked;

    public WatchedNetwork Network { get; } = new();

    /// <summary>What the game has handed to the web browser.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>False plays a machine on which no browser can be started.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>Null in a headless run.</summary>
    public GameWindow? Window { get; }

    /// <summary>Whether steps are shown in the window.</summary>
    public bool Draws { get; set; }

    /// <summary>Above 1, the window shows only some of the steps, and a long journey is over sooner.</summary>
    public int StepsPerDraw { get; set; } = 1;

    /// <summary>What the player does about interruptions. It runs before each frame of a wait.</summary>
    public Action? Reflex { get; set; }

    public int Seed => options.Seed;

    /// <summary>Real time spent before frames, waiting for loads and requests that the clock stands still for.</summary>
    public TimeSpan WaitedForWork { get; private set; }

    /// <summary>The client's own files.</summary>
    public string DataFolder => Path.Combine(options.DataFolder, "client");

    public Uri ServerAddress { get; private set; } = new("http://127.0.0.1:0");

    public LocalServer Server => server ?? throw new JourneyException("The server is stopped.");

    /// <summary>Starts the game from its boot scene, as the executable does.</summary>
    public void Launch() => Game.Start(new GameOptions(App.Host, ServerAddress));

    /// <summary>Starts the server again, on the same port and data.</summary>
    public void StartServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        var usual = new ServerOptions
        {
            DataFolder = Path.Combine(options.DataFolder, "server"),
            ContentFolder = content.Source,
            BundleFolder = content.Bundles,
            Port = ServerAddress.Port,
            Clock = Clock,
            Seed = options.Seed,
            LogError = text => Log.Error($"server: {text}"),
        };
        server = LocalServer.StartAsync(change?.Invoke(usual) ?? usual).GetAwaiter().GetResult();
        ServerAddress = server.Address;
    }

    public void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    /// <summary>Ends the act as a power cut would: neither client nor server gets to save or close anything.</summary>
    public void PullThePlug() => Environment.Exit(0);

    private bool OpenLink(Uri link)
    {
        if (HasBrowser)
        {
            OpenedLinks.Add(link);
        }

        return HasBrowser;
    }

    /// <summary>From now on, errors that contain one of these texts are part of the plan.</summary>
    public void AllowErrors(params string[] texts) => allowedErrors.AddRange(texts);

    /// <summary>
    /// Lets game time pass while the server's replies are kept from the client, as on a slow line: all of them, or
    /// those to one kind of message, which then come back after the replies to others sent later. A journey that
    /// watches the messages goes on watching them meanwhile and after.
    /// </summary>
    public void WithRepliesHeld(Action meanwhile, int? mode = null)
    {
        bool isHeld = true;
        var before = Network.Interceptor;
        Network.Interceptor = async (request, send) =>
        {
            bool holds = mode is not { } one || await WatchedNetwork.Carries(request, one);
            var reply = await (before is null ? send() : before(request, send));
            while (isHeld && holds)
            {
                await Clock.Sleep(TimeSpan.FromSeconds(FrameSeconds));
            }

            return reply;
        };
        meanwhile();
        Network.Interceptor = before;
        isHeld = false;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            AwaitBackgroundWork();
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            RunFrame();
            while (errors.TryDequeue(out string? error))
            {
                Expect(allowedErrors.Exists(error.Contains), $"no error, but the game logged: {error}");
            }
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void WaitUntil(Func<bool> condition, string what, float seconds = 30)
    {
        for (float waited = 0; waited < seconds; waited += FrameSeconds)
        {
            React();
            if (condition())
            {
                return;
            }

            // Game time that goes on a long download does not count against the wait.
            waited -= MainThread.HasPendingWork ? FrameSeconds * 0.99f : 0;
            Step();
        }

        for (var late = Stopwatch.StartNew(); !condition(); Step())
        {
            Expect(late.Elapsed < Grace, $"{what} within {seconds} s");
            MainThread.WaitForPost(TimeSpan.FromSeconds(FrameSeconds));
        }
    }

    public void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
        {
            throw new JourneyException($"Expected {what}");
        }
    }

    /// <summary>Takes a picture, if pictures were asked for. Time passes alike either way.</summary>
    public void Shot(string name, float settleSeconds = 0.5f)
    {
        ShotAsked?.Invoke(name);
        Wait(settleSeconds);
        SavePicture(name);
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        App.Quit();
        StopServer();
        Window?.Dispose();
    }

    internal void SavePicture(string name)
    {
        if (options.ShotsFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), Window!.Screenshot().EncodePng());
        }
    }

    private void AwaitBackgroundWork()
    {
        if (!MainThread.HasPendingWork)
        {
            return;
        }

        var waited = Stopwatch.StartNew();
        while (!Clock.HasSleepers && !MainThread.WaitForAllWork(TimeSpan.FromMilliseconds(10)))
        {
            Expect(waited.Elapsed < LongestLoad, "a load or a request to end");
        }

        WaitedForWork += waited.Elapsed;
    }

    /// <summary>A reflex may wait and tap in its turn, which must not set it off again.</summary>
    private void React()
    {
        if (Reflex is { } reflex)
        {
            Reflex = null;
            reflex();
            Reflex = reflex;
        }
    }

    private void RunFrame()
    {
        if (Window is null)
        {
            GameLoop.Step(FrameSeconds);
        }
        else
        {
            bool isDue = Time.FrameCount % StepsPerDraw == 0;
            Window.Step(FrameSeconds, draws: Draws && isDue && !MainThread.HasPendingWork);
        }
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            errors.Enqueue(text);
        }

        if (options.Verbose)
        {
            Console.WriteLine($"[{Time.FrameCount}] {level}: {text}");
        }
    }
}
