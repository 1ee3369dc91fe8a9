namespace Orvanta.Client.Network;

/// <summary>Reports an attack in a team quest.</summary>
public sealed class UTeamResult() : UMessageBase(MessageMode.U_TEAM_RESULT)
{
    public int TeamId { get => Get<int>(0); set => Set(0, value); }
    public int QuestId { get => Get<int>(1); set => Set(1, value); }

    /// <summary>A JSON array of <see cref="BaseMember"/>.</summary>
    public string? MemberList { get => Get<string>(2); set => Set(2, value); }

    public int TotalDamage { get => Get<int>(3); set => Set(3, value); }

    /// <summary>The battle log as JSON.</summary>
    public string? Data { get => Get<string>(4); set => Set(4, value); }
}

/// <summary>The reply to <see cref="UTeamResult"/>.</summary>
public sealed class DTeamResult() : DMessageBase(MessageMode.D_TEAM_RESULT)
{
    public TeamQuestData ParseMainData() => Whole().JsonValue<TeamQuestData>(quest => quest.ParseMembers()) ?? new();
}
