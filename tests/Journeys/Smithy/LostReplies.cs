using System.Collections.Concurrent;

namespace Orvanta.Journeys;

/// <summary>A line that loses the first reply of each request that pays, and records all that is sent.</summary>
public static class LostReplies
{
    private const string LostReply = "The reply was lost";

    /// <summary>The mode of each request, in the order sent; the player resends each lost one when asked.</summary>
    public static ConcurrentQueue<int> Install(Player player, params int[] paying) => Install(player, out _, paying);

    /// <summary>As above; <paramref name="loseAgain"/> has the next reply of each paying request lost too.</summary>
    public static ConcurrentQueue<int> Install(Player player, out Action loseAgain, params int[] paying)
    {
        var (sent, lost) = (new ConcurrentQueue<int>(), new ConcurrentDictionary<int, bool>());
        loseAgain = lost.Clear;
        player.Network.Interceptor = async (request, send) =>
        {
            string kind = WatchedNetwork.IsBundle(request) ? "" : await WatchedNetwork.KindOf(request);
            if (!int.TryParse(kind[(kind.LastIndexOf('=') + 1)..], out int mode))
            {
                return await send();
            }

            sent.Enqueue(mode);
            var reply = await send();
            return paying.Contains(mode) && lost.TryAdd(mode, true) ? throw new HttpRequestException(LostReply) : reply;
        };
        player.AllowErrors(LostReply, "NETWORK_ERROR", "Retry: ");
        player.Reflex = () =>
        {
            if (player.CanTap("resendBtn"))
            {
                player.Tap("resendBtn");
            }
        };
        return sent;
    }

    public static int Times(this ConcurrentQueue<int> sent, int mode) => sent.Count(each => each == mode);
}
