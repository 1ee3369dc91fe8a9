namespace Orvanta.Server;

/// <summary>The title screen's check for a fight that was left unsettled, and the player's arena team.</summary>
internal static class PvpHandlers
{
    /// <summary>The arena team and an empty standing: no arena fights are held here yet.</summary>
    [Handles(MessageMode.U_GET_PVP_DATA)]
    public static object GetPvpData(Call call) => new
    {
        score = 0,
        count = 0,
        rank = 0,
        order = 0,
        total = 0,
        member = Json.Text(call.Player.ArenaTeam),
        strategy = Json.Text(Json.Empty),
        reset_count = 0,
        top = "[]",
        top_49 = "[]",
    };

    [Handles(MessageMode.U_CHK_PVP)]
    public static void CheckOpenFight(Call call) => throw new Refusal(PVP_NOTFOUND);
}
