namespace Orvanta.Client.Network;

/// <summary>Asks for one row of today's daily-hunt ranking with its knights.</summary>
public sealed class UGetRealtimeTopDetail() : UMessageBase(MessageMode.U_GET_REALTIME_TOP_DETAIL)
{
    public int Level { get => Get<int>(0); set => Set(0, value); }
    public int Rank { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UGetRealtimeTopDetail"/>.</summary>
public sealed class DGetRealtimeTopDetail() : DMessageBase(MessageMode.D_GET_REALTIME_TOP_DETAIL)
{
    public DailyHuntTopUserData? RankData =>
        Required("rankData").JsonText<DailyHuntTopUserData>(row => row.ParseKnights());
}
