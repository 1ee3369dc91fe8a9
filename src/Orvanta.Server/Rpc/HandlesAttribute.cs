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

    /// <summary>
    /// The request can succeed only once, so its reply is kept: requests carry no id, and a client that lost the
    /// reply sends the same request again.
    /// </summary>
    public bool KeepsReply { get; init; }
}
