namespace Orvanta.Server;

/// <summary>
/// Marks a static method as the handler of a request. It takes the <see cref="Call"/> and returns the reply's data,
/// or nothing when the return code says it all.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class HandlesAttribute(int mode) : Attribute
{
    public int Mode { get; } = mode;

    /// <summary>The request may come from a session that has not signed in.</summary>
    public bool Anonymous { get; init; }

    /// <summary>How a repeat of the request is kept from paying, spending or granting twice.</summary>
    public Resend Resend { get; init; }

    /// <summary>
    /// The feature that the request belongs to, by its lock (a member of <see cref="Feature"/>). A player who has not
    /// opened it is refused before the handler runs.
    /// </summary>
    public ProgressLockType Lock { get; init; }

    public bool KeepsReply => Resend == Resend.KeepsReply;

    /// <summary>A request that changes something, whose reply is kept under its request id.</summary>
    public bool Changes => Resend != Resend.Reads;
}
