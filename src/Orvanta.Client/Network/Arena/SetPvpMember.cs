namespace Orvanta.Client.Network;

/// <summary>Sets the defence team.</summary>
public sealed class USetPvpMember() : UMessageBase(MessageMode.U_SET_PVP_MEMBER)
{
    /// <summary>A JSON array of user ids.</summary>
    public string? MemberList { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USetPvpMember"/>.</summary>
public sealed class DSetPvpMember() : DMessageBase(MessageMode.D_SET_PVP_MEMBER)
{
    public List<string>? MemberList => Required("member").JsonText<List<string>>();
    public Dictionary<string, List<int>>? StrategyDic => Required("strategy").JsonText<Dictionary<string, List<int>>>();

    /// <summary>The strategy as the server wrote it, which the strategy book compares its own text with.</summary>
    public string StrategyText => Required("strategy").Text() ?? "";
}
