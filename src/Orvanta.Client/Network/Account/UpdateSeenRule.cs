namespace Orvanta.Client.Network;

/// <summary>Notes that the player has seen the rules.</summary>
public sealed class UUpdateSeenRule() : UMessageBase(MessageMode.U_UPDATE_SEEN_RULE);

/// <summary>The reply to <see cref="UUpdateSeenRule"/>.</summary>
public sealed class DUpdateSeenRule() : DMessageBase(MessageMode.D_UPDATE_SEEN_RULE);
