namespace Orvanta.Server;

/// <summary>Taking the experience that friends have stored.</summary>
internal static class VaultHandlers
{
    /// <summary>The whole vault at once; a repeat finds it empty.</summary>
    [Handles(MessageMode.U_RECEIVE_EXP, Resend = Resend.Repeats)]
    public static object Take(Call call)
    {
        var (player, stored) = (call.Player, ExpVault.Donations(call).Sum(donation => donation.exp));
        new Payout(call).AddExp(stored);
        player.VaultTakenAt = call.Now;
        return new { level = call.Rules.LevelOf(player), exp = player.Exp, exp_tank = "[]" };
    }
}
