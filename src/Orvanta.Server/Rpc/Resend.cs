namespace Orvanta.Server;

/// <summary>
/// What a handler does when a client that lost its reply sends the same request again. Whatever it declares, a
/// request that carries a request id and changes anything is answered only once: a repeated id gets the first reply.
/// </summary>
internal enum Resend
{
    /// <summary>It changes nothing that is stored, so it may run any number of times.</summary>
    Reads,

    /// <summary>It sets what the request names, or gives only what is still due, so a repeat does nothing more.</summary>
    Repeats,

    /// <summary>
    /// It can succeed only once; a repeat is refused and gets the first reply instead, as long as nothing that the
    /// player holds has changed since. After that the same request gets its own answer.
    /// </summary>
    KeepsReply,

    /// <summary>Every request pays or sends anew: only its request id tells a resend from a second one.</summary>
    ById,
}
