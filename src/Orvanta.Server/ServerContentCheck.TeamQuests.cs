namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    private const string TeamQuestFile = "team_quests.json";

    /// <summary>Numbers below this, of at most seven digits, leave a player's rooms searchable by eight.</summary>
    private const long MostRoomNumber = 9_999_999;

    /// <summary>
    /// What would offer a team quest that cannot be fought or finished: a quest that is no team quest or has no
    /// monsters, a deadline of a day or more, a member who is neither the player nor a friend of a new knight, or
    /// shares that leave the player nothing to do.
    /// </summary>
    private static IEnumerable<string> TeamQuestFaults(ServerContent content, TableSet tables)
    {
        var book = content.TeamQuests;
        if (book.Hours is < 1 or >= 24)
        {
            yield return $"{TeamQuestFile}: hours must be from 1 to 23, since the board shows no days";
        }

        var friends = content.Roster.Supports.Select(knight => knight.Id).Append(0).ToHashSet();
        foreach (var offer in book.Offers)
        {
            var quest = tables.Quest.Get(offer.Quest);
            if (quest is not { type: (int)QuestType.Team } || TeamQuests.TotalHp(tables, quest) <= 0)
            {
                yield return $"{TeamQuestFile}: quest {offer.Quest} is no team quest with monsters to fight";
            }

            if (offer.Members.Count(seat => seat.Knight == 0) != 1 || offer.Members.Length > QuestRules.PartySize)
            {
                yield return $"{TeamQuestFile}: quest {offer.Quest} must name the player, as knight 0, once";
            }

            foreach (var seat in offer.Members.Where(seat => !friends.Contains(seat.Knight) || seat.Share < 0))
            {
                yield return $"{TeamQuestFile}: knight {seat.Knight} of quest {offer.Quest} is no friend of a new " +
                    "knight, or has a share below 0";
            }

            if (offer.Members.Sum(seat => seat.Share) >= 1)
            {
                yield return $"{TeamQuestFile}: the shares of quest {offer.Quest} must leave the player something";
            }
        }

        var roster = content.Roster;
        var knights = roster.Supports.Concat(roster.Rivals).Concat(roster.Guests.Values.SelectMany(bar => bar))
            .Select(knight => knight.Id).ToHashSet();
        foreach (var room in book.Rooms)
        {
            if (tables.Quest.Get(room.Quest) is null || room.Members.Length is < 1 or > QuestRules.PartySize
                || !room.Members.All(knights.Contains) || room.Members.Distinct().Count() != room.Members.Length)
            {
                yield return $"{TeamQuestFile}: room {room.Id} needs a quest and one to five different computer-run knights";
            }
        }

        foreach (var fault in CoopFaults(book, knights))
        {
            yield return fault;
        }
    }

    /// <summary>
    /// What would leave a player's coop room unfilled or never over, or number it as a room that is there already.
    /// </summary>
    private static IEnumerable<string> CoopFaults(TeamQuestBook book, HashSet<int> knights)
    {
        var coop = book.Coop;
        if (coop.JoinSeconds < 1 || coop.FightSeconds < 1 || coop.WinChance is < 0 or > 1)
        {
            yield return $"{TeamQuestFile}: coop needs joinSeconds and fightSeconds of 1 or more, and a winChance " +
                "from 0 to 1";
        }

        if (coop.Joiners.Distinct().Count(knights.Contains) != coop.Joiners.Length
            || coop.Joiners.Length < QuestRules.RoomSeats - 1)
        {
            yield return $"{TeamQuestFile}: coop joiners must be {QuestRules.RoomSeats - 1} or more different " +
                "computer-run knights, to fill a room of the player's own";
        }

        if (book.Rooms.Any(room => room.Id > coop.FirstRoomNumber) || coop.FirstRoomNumber > MostRoomNumber)
        {
            yield return $"{TeamQuestFile}: coop firstRoomNumber must lie above every room's id and leave room for the " +
                $"players' rooms below {MostRoomNumber}, the longest number that can be searched";
        }
    }
}
