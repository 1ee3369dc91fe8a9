namespace Orvanta.Server;

/// <summary>
/// The experience that friends store for a player. The computer-run friends each store the same amount on every game
/// day since the vault was last emptied, one day's worth before the first time; nothing of it is stored, so reading
/// the vault changes nothing and the same hours always bring the same experience.
/// </summary>
internal static class ExpVault
{
    public sealed record Donation(string user_id, string name, int exp);

    public static List<Donation> Donations(Call call)
    {
        var (player, rules) = (call.Player, call.Rules.Content.Vault);
        var days = player.VaultTakenAt == 0
            ? 1
            : call.Rules.DayOf(call.Now) - call.Rules.DayOf(player.VaultTakenAt);
        var room = rules.Capacity;
        var donations = new List<Donation>();
        foreach (var knight in player.Friends.Select(friend => call.Find(friend.UserId)).OfType<Player>())
        {
            var exp = (int)Math.Min(room, (long)Math.Max(days, 0) * rules.ExpPerFriendPerDay);
            if (!knight.IsComputer || exp <= 0)
            {
                continue;
            }

            donations.Add(new Donation(knight.Id, knight.Name, exp));
            room -= exp;
        }

        return donations;
    }

    public static string ToWire(Call call) => Json.Text(Donations(call));
}
