namespace Orvanta.Journeys;

/// <summary>
/// The arena's defence team will not let the player out while two of its knights wear one suit. Told so, a player takes
/// out one of the two, a friend, for the player's own knight stays in the team. A place's remove button reaches only a
/// knight listed under the tab that is open, so a player who finds it does nothing goes back to the tab of all knights.
/// </summary>
public static partial class MonkeyJourney
{
    private const int SharedSuitMessage = 1296;

    /// <summary>A box may be up at the title too, before the game's texts have loaded.</summary>
    private static bool ToldOfASharedSuit(Player player) =>
        player.Visible<MsgBox>()?.Node.FindDeep("contentText")?.Get<Label>()?.Text is { } said
            && OrvantaTable.Message is { } texts && said == texts.GetText(SharedSuitMessage);

    private const string EveryKnightTab = "PVPTeam/tabAll";

    /// <summary>
    /// Where to tap to take a friend out of a defence team in which two knights wear one suit, or to list that friend
    /// first; none if the team may go.
    /// </summary>
    private static (string Step, Vector2 Point)? FriendInAShared(Player player)
    {
        if (player.Visible<MsgBox>() is not null || player.Visible<PVPTeam>() is not { IsInit: true } team)
        {
            return null;
        }

        int SuitOf(string uid) => team.UnSortedAll.Find(role => role.Uid == uid)?.Suit ?? Me.Suit;
        var shared = team.Selected.GroupBy(SuitOf).Where(alike => alike.Count() > 1).SelectMany(alike => alike);
        var friend = shared.FirstOrDefault(uid => uid != Me.Uid);
        if (friend is null)
        {
            return null;
        }

        if (!team.ScrollInstances.Exists(row => row.Uid == friend))
        {
            return Sight.Find(EveryKnightTab).Select(Sight.AimAt).FirstOrDefault(point => point is not null) is { } tab
                ? ("every knight listed", tab)
                : null;
        }

        var slot = World.FindAll<PVPTeamFightObj>().Find(place => place.CurUID == friend);
        return slot?.Node.FindDeep("RemoveBtn") is { } remove && Sight.AimAt(remove) is { } point
            ? ("a friend out of the team", point)
            : null;
    }
}
