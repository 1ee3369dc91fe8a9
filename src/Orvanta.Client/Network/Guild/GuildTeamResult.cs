namespace Orvanta.Client.Network;

/// <summary>Reports an attack on the guild boss.</summary>
public sealed class UGuildTeamResult() : UMessageBase(MessageMode.U_GUILD_RESULT)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>A JSON array of <see cref="BaseMember"/>.</summary>
    public string? MemberList { get => Get<string>(1); set => Set(1, value); }

    public int TotalDamage { get => Get<int>(2); set => Set(2, value); }

    /// <summary>The battle log as JSON.</summary>
    public string? Data { get => Get<string>(3); set => Set(3, value); }
}

/// <summary>The reply to <see cref="UGuildTeamResult"/>.</summary>
public sealed class DGuildTeamResult() : DMessageBase(MessageMode.D_GUILD_RESULT)
{
    public BossData? BoosData => Required("boss_data").JsonValue<BossData>();

    public Dictionary<string, GuildMemberDps>? TotalDps =>
        Required("total_dps").JsonValue<Dictionary<string, GuildMemberDps>>();
}
