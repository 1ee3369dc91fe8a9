namespace Orvanta.Client.Network;

/// <summary>Deletes the account.</summary>
public sealed class UDelete() : UMessageBase(MessageMode.U_DELETE);

/// <summary>The reply to <see cref="UDelete"/>.</summary>
public sealed class DDelete() : DMessageBase(MessageMode.D_DELETE);
