namespace Orvanta.Server;

/// <summary>
/// The database could not store a transaction, as when the disk is full: a fault of the machine rather than of the
/// server's code, so it is told in one line that says what to do, without a stack.
/// </summary>
internal sealed class StorageFault(string message, Exception cause) : IOException(message, cause);
