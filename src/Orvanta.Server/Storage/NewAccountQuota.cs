using System.Net;

namespace Orvanta.Server;

/// <summary>
/// How many accounts each address may make in a while, so that nobody fills the server with accounts. It counts
/// only while the server listens beyond loopback: on loopback every client is the machine's own.
/// </summary>
internal sealed class NewAccountQuota(Balance balance, bool isOpen)
{
    // An IPv6 client is usually given a whole /64, and could take a fresh address for each account.
    private const int Ipv6NetworkBytes = 8;

    private const int MaxRemembered = 100_000;

    private readonly Dictionary<string, (int Since, int Made)> made = [];

    private int WindowSeconds => balance.NewAccountHours * 60 * 60;

    /// <summary>Counts one new account for the address, unless it has made its share. Only for transactions.</summary>
    public bool TryTake(IPAddress? address, int now)
    {
        if (!isOpen)
        {
            return true;
        }

        var key = KeyOf(address);
        if (!made.TryGetValue(key, out var entry) || entry.Since + WindowSeconds <= now)
        {
            Forget(now);
            entry = (now, 0);
        }

        if (entry.Made >= balance.NewAccountsPerAddress)
        {
            return false;
        }

        made[key] = (entry.Since, entry.Made + 1);
        return true;
    }

    private static string KeyOf(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        var bytes = address.GetAddressBytes();
        return address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6
            ? Convert.ToHexString(bytes, 0, Ipv6NetworkBytes)
            : address.ToString();
    }

    private void Forget(int now)
    {
        if (made.Count < MaxRemembered)
        {
            return;
        }

        foreach (var key in made.Where(entry => entry.Value.Since + WindowSeconds <= now).Select(entry => entry.Key))
        {
            made.Remove(key);
        }
    }
}
