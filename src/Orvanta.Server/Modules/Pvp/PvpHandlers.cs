namespace Orvanta.Server;

/// <summary>The player's arena team and standing.</summary>
internal static class PvpHandlers
{
    /// <summary>The arena team and the player's score; places and rankings are not kept yet.</summary>
    [Handles(MessageMode.U_GET_PVP_DATA)]
    public static object GetPvpData(Call call) => new
    {
        score = call.Player.Arena.Score,
        count = ArenaFights.FreeFightsUsed(call),
        rank = call.Player.Arena.Rank,
        order = 0,
        total = 0,
        member = Json.Text(call.Player.ArenaTeam),
        strategy = Json.Text(Json.Empty),
        reset_count = 0,
        top = "[]",
        top_49 = "[]",
    };
}
