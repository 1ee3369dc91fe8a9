/*
 * Numbers the features in blocks that start at multiples of 100, so Smithy, third in the block
 * from 500, is 502; no texts are attached.
 */
namespace Orvanta.Shared;

/// <summary>The features that open as the player gets on.</summary>
public enum ProgressLockType
{
    None = 0,
    ChivalryGate = 100,
    LoungeBarGate = 101,
    Hero = 102,
    Recruit = 103,
    ChallengeBtn = 200,
    PvpBtn = 201,
    IslandBtn = 202,
    RaidBtn = 203,
    GuildCreate = 204,
    QuestBoard = 300,
    Assignment = 301,
    Gift = 302,
    Slot = 303,
    Knowledge = 400,
    Attribute = 401,
    Skill = 402,
    Craft = 500,
    Remodel = 501,
    Smithy = 502,
    Town2 = 600,
    Town3 = 601,
    Chat = 700,
}
