/*
 * Fills the player's row through the base class, then puts a message in place of a negative rank.
 */
namespace Orvanta.Client.UI;

/// <summary>The player's own row, under the list.</summary>
public sealed class UILeaderboardMyRankInfo : UILeaderboardRankInfo
{
    private const int UnrankedMessage = 5025;

    public override void Set(LeaderboardUserData? data, Sprite? job, UILeaderboard.Title title)
    {
        base.Set(data, job, title);
        if (data is { rank: < 0 })
        {
            // This must follow base.Set, which writes the number, such as -1, into the same label.
            ShowRankWord(OrvantaTable.Message.GetString(UnrankedMessage));
        }
    }
}
