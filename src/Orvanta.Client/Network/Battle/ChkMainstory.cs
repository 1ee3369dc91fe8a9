namespace Orvanta.Client.Network;

/// <summary>Has the server bring the main story up to date.</summary>
public sealed class UChkMainstory() : UMessageBase(MessageMode.U_CHK_MAINSTORY);

/// <summary>The reply to <see cref="UChkMainstory"/>.</summary>
public sealed class DChkMainstory() : DMessageBase(MessageMode.D_CHK_MAINSTORY)
{
    public List<int>? InitTeach => Required("init_teach").JsonText<List<int>>();
}
