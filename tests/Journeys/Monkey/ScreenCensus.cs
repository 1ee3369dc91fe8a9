namespace Orvanta.Journeys;

/// <summary>
/// Which of the game's screens a monkey has seen. What exists is every kind of screen that the client has; a screen is
/// seen when it has shown on top of the game at least once.
/// </summary>
public sealed class ScreenCensus
{
    private readonly SortedSet<string> seen = [];

    /// <summary>Every kind of screen of the game, by name.</summary>
    public static IReadOnlySet<string> All { get; } = typeof(UICanvasBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UICanvasBase)) && !type.IsAbstract)
        .Select(type => type.Name)
        .ToHashSet();

    public IEnumerable<string> NeverSeen => All.Except(seen).Order();

    public int Seen => seen.Count;

    /// <summary>Takes note of the screens that show just now.</summary>
    public void Look() => seen.UnionWith(World.FindAll<UICanvasBase>()
        .Where(screen => screen.uiCanvas is not { Enabled: false } && Sight.IsVisible(screen.Node))
        .Select(screen => screen.GetType().Name));

    public string Report() => $"""
        screens seen: {Seen} of {All.Count}
        never seen: {string.Join(", ", NeverSeen)}
        """;
}
