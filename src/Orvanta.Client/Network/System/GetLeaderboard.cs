namespace Orvanta.Client.Network;

/// <summary>Asks for one kind of ranking.</summary>
public sealed class UGetLeaderboard() : UMessageBase(MessageMode.U_GET_LEADERBOARD)
{
    public int type { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The rankings of one kind; only that kind's property has a value.</summary>
public sealed class DGetLeaderboard() : DMessageBase(MessageMode.D_GET_LEADERBOARD), ILeaderboardReply
{
    public List<LeaderboardData>? Challenge =>
        Required("challenge").JsonValueList<LeaderboardData>(board => board.ParseRowsWithKnights());

    public List<LeaderboardData>? Attribute =>
        Required("attribute").JsonValueList<LeaderboardData>(board => board.ParseRows());

    public List<LeaderboardGuild>? Guild =>
        Required("guild").JsonValueList<LeaderboardGuild>(board => board.ParseRows());

    public List<LeaderboardData>? Bisnis =>
        Required("bisnis").JsonValueList<LeaderboardData>(board => board.ParseRows());
}
