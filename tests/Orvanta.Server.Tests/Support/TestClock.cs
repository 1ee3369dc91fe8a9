namespace Orvanta.Server.Tests;

/// <summary>A clock that moves only when told to. It starts an hour before the game's day turns.</summary>
public sealed class TestClock : TimeProvider
{
    private DateTimeOffset now = new(2030, 1, 10, 5, 0, 0, TimeSpan.FromHours(8));

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

    public void Advance(int seconds) => now = now.AddSeconds(seconds);
}
