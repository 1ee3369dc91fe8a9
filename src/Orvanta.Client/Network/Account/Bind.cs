/*
 * Carries the sign-in details to tie to an account, each kept in a numbered slot of the base
 * message, and a reply that adds no fields of its own.
 */
namespace Orvanta.Client.Network;

/// <summary>Binds a sign-in service to the account.</summary>
public sealed class UBind() : UMessageBase(MessageMode.U_BIND)
{
    /// <summary>
    /// Slots start with the email at 0, one lower than in UIdentity, where the device id takes slot
    /// 0, so indexes do not carry over between the two.
    /// </summary>
    public string? Email { get => Get<string>(0); set => Set(0, value); }
    public string? Password { get => Get<string>(1); set => Set(1, value); }
    public string? FB_ID { get => Get<string>(2); set => Set(2, value); }
    public string? Google_ID { get => Get<string>(3); set => Set(3, value); }
    public string? Twitter_ID { get => Get<string>(4); set => Set(4, value); }
}

/// <summary>The reply to <see cref="UBind"/>.</summary>
public sealed class DBind() : DMessageBase(MessageMode.D_BIND);
