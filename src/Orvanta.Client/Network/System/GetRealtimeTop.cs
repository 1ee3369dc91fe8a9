/*
 * Sends a hunt level and reads back a single board, on which ParseDailyHunt runs as part of the
 * read, so users of DailyHunt need not call it.
 */
namespace Orvanta.Client.Network;

/// <summary>Asks for today's daily-hunt ranking.</summary>
public sealed class UGetRealtimeTop() : UMessageBase(MessageMode.U_GET_REALTIME_TOP)
{
    public int Level { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetRealtimeTop"/>.</summary>
public sealed class DGetRealtimeTop() : DMessageBase(MessageMode.D_GET_REALTIME_TOP), IRealtimeTopReply
{
    public LeaderboardData? DailyHunt =>
        Required("dailyhunt").JsonValue<LeaderboardData>(board => board.ParseDailyHunt());
}
