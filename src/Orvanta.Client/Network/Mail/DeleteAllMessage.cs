namespace Orvanta.Client.Network;

/// <summary>Deletes all mail that has been read.</summary>
public sealed class UDeleteAllMessage() : UMessageBase(MessageMode.U_DELETE_ALL_MESSAGE);

/// <summary>The reply to <see cref="UDeleteAllMessage"/>.</summary>
public sealed class DDeleteAllMessage() : DMessageBase(MessageMode.D_DELETE_ALL_MESSAGE);
