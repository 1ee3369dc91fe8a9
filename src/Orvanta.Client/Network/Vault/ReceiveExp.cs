namespace Orvanta.Client.Network;

/// <summary>Takes the experience out of the exp vault.</summary>
public sealed class UReceiveExp() : UMessageBase(MessageMode.U_RECEIVE_EXP);

/// <summary>The reply to <see cref="UReceiveExp"/>.</summary>
public sealed class DReceiveExp() : DMessageBase(MessageMode.D_RECEIVE_EXP)
{
    public int Level => Required("level").Number();
    public int Exp => Required("exp").Number();
    public List<StoreExp>? ExpTank => Optional("exp_tank").JsonText<List<StoreExp>>();
}
