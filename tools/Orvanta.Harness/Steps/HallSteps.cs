using Orvanta.Client.Scenes;

namespace Orvanta.Harness;

/// <summary>The way into the castle hall, for the journeys that play the screens that live there.</summary>
public static class HallSteps
{
    /// <summary>From the square through the castle door, until the hall stands ready.</summary>
    public static S003 EnterHall(this Player player)
    {
        player.Tap("CastleDoor");
        return player.WaitForHall();
    }

    /// <summary>Until the curtain is gone and the player and the friends in their places stand in the hall.</summary>
    public static S003 WaitForHall(this Player player)
    {
        player.WaitUntil(() => S003.Instance is { } hall && IsReady(hall), "the castle hall with its knights standing");
        return S003.Instance!;
    }

    private static bool IsReady(S003 hall)
    {
        int friends = Math.Min(PlayerData.instance.FriendData.Count, hall.Members.Count);
        return !OrvantaUIRoot.instance.IsOpenLoading && hall.Player is { IsAvatarLoading: false, Node.Active: true }
            && hall.MemberAvatars.Count == friends
            && hall.MemberAvatars.TrueForAll(knight => knight is { IsAvatarLoading: false, Node.Active: true });
    }
}
