namespace Orvanta.Server;

/// <summary>The title screen's check for a fight that was left unsettled.</summary>
internal static class PvpHandlers
{
    [Handles(MessageMode.U_CHK_PVP)]
    public static void CheckOpenFight(Call call) => throw new Refusal(PVP_NOTFOUND);
}
