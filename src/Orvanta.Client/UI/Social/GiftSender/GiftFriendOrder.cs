namespace Orvanta.Client.UI;

/// <summary>
/// The orders of the one-key gift panel's friends. Each compares a first key and falls back on the next only on a tie;
/// the attribute points are the stars' own measure.
/// </summary>
public static class GiftFriendOrder
{
    public static Comparison<FriendData> Of(UIGiftFriendPanel.ESortType kind, Func<string, bool> isGuildMember) =>
        kind switch
        {
            UIGiftFriendPanel.ESortType.ByOnline => (a, b) => Then(
                string.Compare(b.last_login, a.last_login, StringComparison.Ordinal), Points(b) - Points(a)),
            UIGiftFriendPanel.ESortType.ByFriendship => (a, b) => Then(
                Rank(a, isGuildMember) - Rank(b, isGuildMember), Points(b) - Points(a), a.job - b.job),
            UIGiftFriendPanel.ESortType.ByJob => (a, b) => Then(a.job - b.job, Points(b) - Points(a)),
            _ => (a, b) => Then(Points(b) - Points(a), a.job - b.job),
        };

    /// <summary>Mutual friends of the player's guild first, then other mutual friends, then those who are not yet.</summary>
    public static int Rank(FriendData friend, Func<string, bool> isGuildMember) => friend.status switch
    {
        FriendStatus.TWO_WAY_FRIEND when isGuildMember(friend.user_id) => 1,
        FriendStatus.TWO_WAY_FRIEND => 2,
        FriendStatus.ONE_WAY_FRIEND_INVITE => 3,
        FriendStatus.ONE_WAY_FRIEND_REJECT => 4,
        _ => 5,
    };

    private static int Points(FriendData friend) => OrvantaFormula.AttributePoint(friend.Stats);

    private static int Then(params int[] keys) => keys.FirstOrDefault(key => key != 0);
}
