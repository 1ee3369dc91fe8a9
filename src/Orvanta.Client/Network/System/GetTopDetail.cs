namespace Orvanta.Client.Network;

/// <summary>Asks for the knights of a ranked player.</summary>
public sealed class UGetTopDetail() : UMessageBase(MessageMode.U_GET_TOP_DETAIL)
{
    /// <summary>The ranking: "pvp", "challenge" or "guild".</summary>
    public string? Type { get => Get<string>(0); set => Set(0, value); }

    public string? UID { get => Get<string>(1); set => Set(1, value); }

    /// <summary>The hunt level, for the daily-hunt ranking only.</summary>
    public int Level { get => Get<int>(2); set => Set(2, value); }
}

/// <summary>The reply to <see cref="UGetTopDetail"/>.</summary>
public sealed class DGetTopDetail() : DMessageBase(MessageMode.D_GET_TOP_DETAIL)
{
    public List<DetailUserData>? Detail =>
        Required("user").JsonValue<LeaderboardUserData>(row => row.ParseKnights())?.detail;
}
