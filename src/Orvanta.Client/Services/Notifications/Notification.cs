namespace Orvanta.Client.Services;

/// <summary>A notification to be shown after <see cref="Delay"/>, with the game's standard presentation.</summary>
public sealed record Notification(int Id, TimeSpan Delay, string Title, string Message, bool Repeat)
{
    public TimeSpan RepeatInterval { get; } = TimeSpan.FromDays(1);

    public string Ticker => Message;

    public bool Sound { get; init; } = true;

    public bool IsExact { get; init; } = true;

    /// <summary>Milliseconds of pause and vibration in turn.</summary>
    public IReadOnlyList<int> Vibration { get; init; } = [0, 400, 200, 400];

    /// <summary>The colour of the light and of the small icon.</summary>
    public Color Tint { get; init; } = OrvantaNotification.StandardColor;

    public string LargeIcon { get; init; } = "app_icon";

    public string CallbackData => $"Notification - {Id}\nTitle: {Title}\nContent:{Message}";
}
