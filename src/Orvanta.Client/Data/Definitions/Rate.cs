namespace Orvanta.Client.Data;

/// <summary>The moment after a success at which the player could be asked to rate the game.</summary>
public static class Rate
{
    /// <summary>The game does not ask, so the next step follows at once.</summary>
    public static void ShowRate(Action? onComplete) => onComplete?.Invoke();
}
