namespace Orvanta.Client.Services;

/// <summary>The outside services that the game talks to. The local ones that ship never reach the internet.</summary>
public static partial class PlatformServices
{
    public static IAnalytics Firebase { get; set; } = new LocalAnalytics("app");

    public static IAnalytics FacebookEvents { get; set; } = new LocalAnalytics("social");

    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    public static IAdverts Adverts { get; set; } = new LocalAdverts();

    public static INotifications Notifications { get; set; } = new LocalNotifications();

    public static IPushMessaging PushMessaging { get; set; } = new LocalPushMessaging();

    public static IDynamicLinks DynamicLinks { get; set; } = new LocalDynamicLinks();
}
