namespace Orvanta.Server;

/// <summary>What the friend list tells of a friend who has moved on since the player last heard of it.</summary>
internal enum FriendChange
{
    None = 0,
    Level = 1,
    Rank = 2,
    Job = 3,
}
