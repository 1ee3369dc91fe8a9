namespace Orvanta.Client.Services;

/// <summary>A service that shows notifications at a later time.</summary>
public interface INotifications
{
    /// <summary>The callback data of the notification whose tap brought the game to the front, or null.</summary>
    string? OpenedBy { get; }

    int NextId();

    void Schedule(Notification notification);

    void Cancel(int id);

    void CancelAll();
}
