namespace Orvanta.Client.Network;

/// <summary>Re-creates the knight with another job or other looks.</summary>
public sealed class UChangeUserData() : UMessageBase(MessageMode.U_CHANGE_USERDATA)
{
    public EJob Job { get => Get<EJob>(0); set => Set(0, value); }
    public KnightData? Appearance { get => GetJson<KnightData>(1); set => SetJson(1, value); }
}

/// <summary>The reply to <see cref="UChangeUserData"/>.</summary>
public sealed class DChangeUserData() : DMessageBase(MessageMode.D_CHANGE_USERDATA)
{
    public DGetUserData? userData => Required("userData").SubReply<DGetUserData>();
}
