namespace Orvanta.Client.Network;

/// <summary>Looks for a player by name.</summary>
public sealed class USearchPlayer() : UMessageBase(MessageMode.U_SEARCH_PLAYER)
{
    public string? Name { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USearchPlayer"/>.</summary>
public sealed class DSearchPlayer() : DMessageBase(MessageMode.D_SEARCH_PLAYER)
{
    public FriendData? GetSearchResult() => Whole().JsonValue<FriendData>(player => player.ParseSearchResult());
}
