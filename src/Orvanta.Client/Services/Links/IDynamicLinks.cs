namespace Orvanta.Client.Services;

/// <summary>A service that tells the game of the outside links through which the player reached it.</summary>
public interface IDynamicLinks
{
    EventHandler<Uri>? Received { get; set; }
}

/// <summary>A link service with nothing behind it: no link ever comes.</summary>
public sealed class LocalDynamicLinks : IDynamicLinks
{
    public EventHandler<Uri>? Received { get; set; }
}
