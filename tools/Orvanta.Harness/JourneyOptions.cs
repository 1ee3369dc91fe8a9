namespace Orvanta.Harness;

/// <summary>How one act of a journey is run.</summary>
/// <param name="DataFolder">Holds the client's and the server's data.</param>
public sealed record JourneyOptions(string Name, string DataFolder)
{
    public int Act { get; init; } = 1;

    public int Seed { get; init; } = 1;

    /// <summary>Draws every frame in a window that can be watched.</summary>
    public bool InWindow { get; init; }

    /// <summary>Where pictures go. Without it none are taken.</summary>
    public string? ShotsFolder { get; init; }

    public (int Width, int Height) Size { get; init; } = (GameWindow.DefaultWidth, GameWindow.DefaultHeight);

    /// <summary>Prints the game's whole log, and not only its errors.</summary>
    public bool Verbose { get; init; }
}
