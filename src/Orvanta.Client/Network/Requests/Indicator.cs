namespace Orvanta.Client.Network;

/// <summary>What a request does with the connecting indicator.</summary>
internal enum Indicator
{
    Untouched,
    UntilReply,

    /// <summary>The caller has shown it; the reply hides it.</summary>
    ShownByCaller,

    /// <summary>The request shows it; the caller hides it when its own work is done.</summary>
    UntilCallerHides,
}
