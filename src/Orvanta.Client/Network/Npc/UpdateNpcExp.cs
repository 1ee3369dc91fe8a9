namespace Orvanta.Client.Network;

/// <summary>Raises a hero's intimacy after a talk.</summary>
public sealed class UUpdateNpcExp() : UMessageBase(MessageMode.U_UPDATE_NPC_EXP)
{
    public int GroupID { get => Get<int>(0); set => Set(0, value); }
    public int Status { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UUpdateNpcExp"/>.</summary>
public sealed class DUpdateNpcExp() : DMessageBase(MessageMode.D_UPDATE_NPC_EXP)
{
    public int NpcExp => Required("exp").Number();
}
