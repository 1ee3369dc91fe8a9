namespace Orvanta.Client.Network;

/// <summary>Asks for the VIP level and what it grants.</summary>
public sealed class UGetVip() : UMessageBase(MessageMode.U_GET_VIP);

/// <summary>The reply to <see cref="UGetVip"/>.</summary>
public sealed class DGetVip() : DMessageBase(MessageMode.D_GET_VIP)
{
    public int Vip => Required("vip").Number();
    public VipData? VipParams => Required("vip_params").JsonText<VipData>(vip => vip.SplitAppearance());
    public List<int>? BuffListVip => Required("buff_list_vip").JsonText<List<int>>();
}
