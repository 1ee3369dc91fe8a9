/*
 * Pairs the login request, whose fields all come from UIdentity, with a session reply that adds
 * two flags of its own.
 */
namespace Orvanta.Client.Network;

/// <summary>Logs in.</summary>
public sealed class ULogin() : UIdentity(MessageMode.ULOGIN);

/// <summary>The reply to <see cref="ULogin"/>.</summary>
public sealed class DLogin() : DSession(MessageMode.DLOGIN)
{
    public bool HasAccount => Required("hasAccount", loggedAs: "HasAccount").Flag();
    public bool SeenRule => Required("seen_rule", loggedAs: "SeenRule").Flag();
}
