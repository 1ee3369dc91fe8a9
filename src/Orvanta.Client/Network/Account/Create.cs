namespace Orvanta.Client.Network;

/// <summary>Creates an account and logs in to it.</summary>
public sealed class UCreate() : UIdentity(MessageMode.UCREATE);

/// <summary>The reply to <see cref="UCreate"/>.</summary>
public sealed class DCreate() : DSession(MessageMode.DCREATE);
