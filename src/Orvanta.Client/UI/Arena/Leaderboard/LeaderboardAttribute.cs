/*
 * Supplies LeaderboardPanel with the attribute rankings: their tabs, the boards kept per team, a
 * title for each place and the player's own score. The base class decides when to ask for each,
 * and this class keeps no state of its own beyond the tab list.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The rankings by each of the six attributes.</summary>
public sealed class LeaderboardAttribute : LeaderboardPanel
{
    public const string BASE_URL = "leaderboard/attribute/{0}";

    private const int FirstCaptionMessage = 121;
    private const int FirstTitleMessage = 5001;
    private const int NoTitleMessage = 5026;

    /// <summary>
    /// Ordered by rising last place, because TitleOf takes the first tier that reaches the place;
    /// the int.MaxValue entry catches whatever lies beyond 15.
    /// </summary>
    private static readonly (int LastPlace, DefaultTextColor Color)[] Tiers =
    [
        (1, DefaultTextColor.PurpleRedGradient),
        (5, DefaultTextColor.GoldGradient),
        (15, DefaultTextColor.BlueGradient),
        (int.MaxValue, DefaultTextColor.GreenGradient),
    ];

    protected override IReadOnlyList<(int Type, int MessageId)> Tabs { get; } =
        [.. Enumerable.Range(0, 6).Select(tab => ((int)AttributeType.Str + tab, FirstCaptionMessage + tab))];

    protected override UILeaderboard.Title UnrankedTitle =>
        new(Text(NoTitleMessage), DefaultTextColor.WhiteDisabled, null);

    protected override List<LeaderboardData>? CachedBoards(int teamId) =>
        Player.Leaderboards.GetValueOrDefault(teamId) is { ReadyToUpdate: false } entry ? entry.List : null;

    protected override void GetLeaderboardFromServer(int teamId, Action<List<LeaderboardData>> callback) =>
        OrvantaMessageMgr.RequestApi<DGetLeaderboard>(
            string.Format(BASE_URL, teamId),
            reply => callback((Player.Leaderboards[teamId] = new AttributeLeaderboardData(reply)).List));

    protected override UILeaderboard.Title TitleOf(int type, int place)
    {
        int tier = Array.FindIndex(Tiers, candidate => place <= candidate.LastPlace);
        // Each type owns four consecutive messages, one per tier: type 2 at place 7 falls in tier
        // 2, so its title is message 5001 + 4 * 1 + 2 = 5007.
        return new(Text(FirstTitleMessage + (Tiers.Length * (type - 1)) + tier), Tiers[tier].Color, TitleSprites[tier]);
    }

    protected override int OwnScore(int type) => Player.Stats.BonusPercent((AttributeType)type);
}
