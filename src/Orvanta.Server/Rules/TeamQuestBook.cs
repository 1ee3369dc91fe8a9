namespace Orvanta.Server;

/// <summary>
/// The team quests that the board offers each game day, each for "Hours" (under a day). An offer names its quest and
/// its members, the first of them its owner: knight 0 is the player, any other a computer-run friend of a new knight
/// with the share of the monsters' hit points that it has dealt already, so that the player's blows finish the quest.
/// "Rooms" are the rooms that computer-run knights keep open for the coop quests, and "Coop" how a room fills and
/// fights.
/// </summary>
internal sealed record TeamQuestBook(int Hours, TeamOffer[] Offers, OpenCoopRoom[] Rooms, CoopRules Coop);

/// <summary>One team quest of the day, offered while its quest is open to the player.</summary>
internal sealed record TeamOffer(int Quest, TeamSeat[] Members);

/// <summary>A member of an offered team quest, and the share of the hit points that it has taken already.</summary>
internal sealed record TeamSeat(int Knight, double Share);

/// <summary>
/// A room of a coop quest, its host first among its members; "Status" 0 gathers knights, 1 fights until the day turns,
/// 2 has won and 4 is closed.
/// </summary>
internal sealed record OpenCoopRoom(long Id, int Quest, int[] Members, int Status);

/// <summary>
/// How a coop room that the player is in goes: every "JoinSeconds" the next of the "Joiners" who is not in it yet
/// comes, until five knights are in; then the room fights for "FightSeconds" and wins with "WinChance". A room that the
/// player opens is numbered from "FirstRoomNumber" on, above every room of "Rooms".
/// </summary>
internal sealed record CoopRules(int JoinSeconds, int FightSeconds, double WinChance, long FirstRoomNumber, int[] Joiners);
