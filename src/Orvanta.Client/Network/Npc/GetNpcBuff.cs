namespace Orvanta.Client.Network;

/// <summary>Receives an NPC's blessing.</summary>
public sealed class UGetNpcBuff() : UMessageBase(MessageMode.U_GET_NPC_BUFF)
{
    public int Npc_Id { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetNpcBuff"/>.</summary>
public sealed class DGetNpcBuff() : DMessageBase(MessageMode.D_GET_NPC_BUFF)
{
    public List<NpcBuffData>? BuffList => Required("buff_list_npc").JsonText<List<NpcBuffData>>();
}
