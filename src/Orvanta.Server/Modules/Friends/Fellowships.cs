namespace Orvanta.Server;

/// <summary>What friends send each other: presents, private messages and computer-run friends' replies.</summary>
internal static class Fellowships
{
    /// <summary>A present waiting from a friend, under the wire's names.</summary>
    public sealed record PresentView(string uid, int item_id, int amount, int deadline, int source);

    /// <summary>
    /// The presents that a friend has waiting for the player. A computer-run friend has one each day, until it is taken
    /// or the day ends; it is drawn from the day, so nothing is stored until the player takes it.
    /// </summary>
    public static List<PresentView> Presents(Call call, Player knight, Friend link)
    {
        if (!knight.IsComputer || call.Realm.Computers.SocialOf(knight.Id) is not { } social)
        {
            return [];
        }

        int today = call.Rules.DayOf(call.Now);
        if (link.PresentTakenDay >= today)
        {
            return [];
        }

        int deadline = call.Rules.NextDayStart(call.Now);
        return [.. social.Gift.Select(gift =>
            new PresentView($"{knight.Id}_{today}_{gift.Key}", gift.Key, gift.Value, deadline, 0))];
    }

    /// <summary>Hands the player a friend's waiting presents; what was handed, by item id.</summary>
    public static Dictionary<int, int> TakePresents(Call call, Payout payout, Player knight, Friend link)
    {
        var presents = Presents(call, knight, link);
        var taken = presents.ToDictionary(present => present.item_id, present => present.amount);
        Require(call.Rules.HasRoomFor(call.Player, new Reward { Items = taken }), INVENTORY_SPACE_NOT_ENOUGH);
        foreach (var (itemId, amount) in taken)
        {
            payout.AddItem(itemId, amount);
        }

        if (presents.Count > 0)
        {
            link.PresentTakenDay = call.Rules.DayOf(call.Now);
        }

        return taken;
    }

    public static bool HasUnread(Friend link, int now) => link.Unread.Exists(note => note.Time <= now);

    /// <summary>Takes the messages whose time has come, each handed out once.</summary>
    public static List<Note> Deliver(Friend link, int now)
    {
        var due = link.Unread.FindAll(note => note.Time <= now);
        link.Unread.RemoveAll(note => note.Time <= now);
        return due;
    }

    /// <summary>The friend's first words, waiting when the friendship begins.</summary>
    public static void Greet(Realm realm, Player player, Friend link, int now)
    {
        if (realm.Computers.SocialOf(link.UserId) is { } social)
        {
            link.Unread.Add(new Note(link.UserId, player.Id, social.Greeting, now));
        }
    }

    /// <summary>A message from the player: a computer-run friend answers later, a player finds it waiting.</summary>
    public static void Send(Call call, Player other, string content)
    {
        var player = call.Player;
        if (!other.IsComputer)
        {
            other.FindFriend(player.Id)?.Unread.Add(new Note(player.Id, other.Id, content, call.Now));
            return;
        }

        if (call.Realm.Computers.SocialOf(other.Id) is not { Replies.Length: > 0 } social ||
            player.FindFriend(other.Id) is not { } link)
        {
            return;
        }

        var (least, most) = (call.Rules.Balance.ReplySeconds[0], call.Rules.Balance.ReplySeconds[^1]);
        string reply = social.Replies[link.RepliesGiven % social.Replies.Length];
        link.RepliesGiven++;
        link.Unread.Add(new Note(other.Id, player.Id, reply, call.Now + call.Realm.Random.Next(least, most + 1)));
    }
}
