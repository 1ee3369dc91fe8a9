/*
 * Names the rows of the Message table that the story's screens show, so that they need not repeat
 * bare numbers. Each constant is a row id and not a text: Text looks it up and hands the values on
 * to GetString. An id changed here must exist in the table.
 */
namespace Orvanta.Client.UI;

/// <summary>The Message rows of the story's screens.</summary>
internal static class StoryMessage
{
    public const int Chapter = 258;
    public const int Round = 259;
    public const int ConfirmSkip = 332;
    public const int BronzeBonus = 494;
    public const int SilverBonus = 495;
    public const int GoldBonus = 496;
    public const int DiamondsOwned = 643;
    public const int CannotReset = 1197;
    public const int ConfirmReset = 1198;
    public const int ConfirmSweep = 1311;
    public const int ExpReward = 1363;
    public const int GoldReward = 1364;
    public const int SweepOpen = 1365;
    public const int SweepLocked = 1366;
    public const int StageOpens = 2097;
    public const int SceneUnavailable = 91601;
    public const int ClearNotRecorded = 91602;

    public static string Text(int id, params object?[] values) => OrvantaTable.Message.GetString(id, values);
}
