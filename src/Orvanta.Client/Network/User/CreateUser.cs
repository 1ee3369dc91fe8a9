/*
 * Sends name, job and looks by position, so the slot numbers must stay as they are; the reply adds
 * no fields to its base.
 */
namespace Orvanta.Client.Network;

/// <summary>Creates the player's knight.</summary>
public sealed class UCreateUser() : UMessageBase(MessageMode.U_CREATE_USER)
{
    public string? Name { get => Get<string>(0); set => Set(0, value); }
    public EJob Job { get => Get<EJob>(1); set => Set(1, value); }
    public KnightData? Appearance { get => GetJson<KnightData>(2); set => SetJson(2, value); }
}

/// <summary>The reply to <see cref="UCreateUser"/>.</summary>
public sealed class DCreateUser() : DMessageBase(MessageMode.D_CREATE_USER);
