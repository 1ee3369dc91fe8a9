namespace Orvanta.Server;

/// <summary>The age band, purchase total and advert timers, which stay at 0 while nothing is sold.</summary>
internal static class RegionalHandlers
{
    [Handles(MessageMode.U_GET_JP_PARAMS)]
    public static object GetParams(Call call) =>
        new { age_type = 0, cash_sum = 0, ad_time = Json.Text(new { maio = 0, tapjoy = 0 }) };
}
