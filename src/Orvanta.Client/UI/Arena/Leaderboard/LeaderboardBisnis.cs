/*
 * Supplies LeaderboardPanel with the rankings by currency and equipment. The Rankings table fixes
 * the order of the tabs and their messages, while the enum's numbers tell the base class which
 * board to read. Fetched boards are kept per team in the player's data, and the player's own score
 * is worked out from local data.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The rankings by wealth and equipment.</summary>
public sealed class LeaderboardBisnis : LeaderboardPanel
{
    private const int GoldColor = 5;

    /// <summary>
    /// In the order of the tabs: a ranking, the message of its caption and that of its leader's title.
    /// </summary>
    private static readonly (BisnisType Type, int Caption, int Title)[] Rankings =
    [
        (BisnisType.Legend, 5036, 5042),
        (BisnisType.GoldWeapon, 5035, 5041),
        (BisnisType.Enhance, 5034, 5040),
        (BisnisType.Topaz, 5037, 5043),
        (BisnisType.Ululu, 5033, 5039),
        (BisnisType.Money, 5032, 5038),
    ];

    /// <summary>What a business ranking compares.</summary>
    public enum BisnisType
    {
        /// <summary>
        /// These numbers are positions in the server's boards, counted from 1, and not tab
        /// positions: the first tab is Legend, whose 6 makes the base class read boards[5].
        /// Renumbering would show another board under the same caption.
        /// </summary>
        Money = 1,
        Topaz = 2,
        Ululu = 3,
        Enhance = 4,
        GoldWeapon = 5,
        Legend = 6,
    }

    protected override IReadOnlyList<(int Type, int MessageId)> Tabs { get; } =
        [.. Rankings.Select(ranking => ((int)ranking.Type, ranking.Caption))];

    protected override UILeaderboard.Title UnrankedTitle => new("", DefaultTextColor.WhiteDisabled, null);

    private static IEnumerable<Equipment> Weapons => Player.ListWeaponItemData.Select(item => new Equipment(item));

    /// <summary>
    /// An entry that is ready to update counts as missing, and the null makes the base class fetch
    /// the boards again.
    /// </summary>
    protected override List<LeaderboardData>? CachedBoards(int teamId) =>
        Player.BisnisLeaderboards.GetValueOrDefault(teamId) is { ReadyToUpdate: false } entry ? entry.List : null;

    protected override void GetLeaderboardFromServer(int teamId, Action<List<LeaderboardData>> callback) =>
        OrvantaMessageMgr.RequestApiGetBisnis(
            teamId, reply => callback((Player.BisnisLeaderboards[teamId] = new BisnisLeaderboardData(reply)).List));

    /// <summary>
    /// Only the leader has a title: place 1 of Legend gets message 5042 and the first sprite, and
    /// place 2 gets an empty text and no sprite.
    /// </summary>
    protected override UILeaderboard.Title TitleOf(int type, int place) => place == 1
        ? new(Text(Rankings.First(ranking => (int)ranking.Type == type).Title), DefaultTextColor.PurpleRedGradient,
            TitleSprites[0])
        : new("", DefaultTextColor.White, null);

    protected override int OwnScore(int type) => (BisnisType)type switch
    {
        BisnisType.Money => Player.Money,
        BisnisType.Topaz => Player.Topaz,
        BisnisType.Ululu => Player.Ululu,
        BisnisType.Enhance => Weapons.Count(weapon => weapon.IsEnhanceMax),
        BisnisType.GoldWeapon => Weapons.Count(weapon => (int)weapon.Color == GoldColor),
        _ => Player.ListLegendWeaponItemData.Count,
    };
}
