namespace Orvanta.Client.Network;

/// <summary>Settles a team quest that has ended.</summary>
public sealed class UProcTeam() : UMessageBase(MessageMode.U_PROC_TEAM)
{
    public int TeamId { get => Get<int>(0); set => Set(0, value); }
    public int QuestId { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UProcTeam"/>.</summary>
public sealed class DProcTeam() : DMessageBase(MessageMode.D_PROC_TEAM)
{
    public List<ItemData>? AddItems => Required("add").JsonText<List<ItemData>>();
    public List<ItemData>? MinusItems => Required("minus").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Required("diffItems").JsonText<Dictionary<string, int>>();

    /// <summary>What a won quest paid beside its items; a dismissed one carries them unchanged.</summary>
    public int Exp => Optional("exp").Number();

    public int Level => Optional("level").Number();
    public Dictionary<string, int>? Coins => Optional("coins").JsonText<Dictionary<string, int>>();
}
