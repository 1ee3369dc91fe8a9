namespace Orvanta.Server;

/// <summary>
/// A request that runs side by side with others reached for more than its own players, such as writing the database
/// itself or a player whom another request holds: it is taken back and run again alone.
/// </summary>
internal sealed class NeedsDatabase(bool always = true) : Exception("The request needs the database to itself.")
{
    /// <summary>Whether every request of its kind will: false when it only met another request.</summary>
    public bool Always { get; } = always;
}
