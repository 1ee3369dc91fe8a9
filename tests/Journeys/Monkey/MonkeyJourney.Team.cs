namespace Orvanta.Journeys;

/// <summary>
/// The arena's defence team will not let the player out while two of its knights wear one suit. Told so, a player takes
/// out one of the two, a friend, for the player's own knight stays in the team.
/// </summary>
public static partial class MonkeyJourney
{
    private const int SharedSuitMessage = 1296;

    /// <summary>A box may be up at the title too, before the game's texts have loaded.</summary>
    private static bool ToldOfASharedSuit(Player player) =>
        player.Visible<MsgBox>()?.Node.FindDeep("contentText")?.Get<Label>()?.Text is { } said
            && OrvantaTable.Message is { } texts && said == texts.GetText(SharedSuitMessage);

    /// <summary>Where to tap to take a friend out of a team in which two knights wear one suit; none if the team may go.</summary>
    private static Vector2? FriendInAShared(Player player)
    {
        if (player.Visible<MsgBox>() is not null || player.Visible<PVPTeam>() is not { } team)
        {
            return null;
        }

        int SuitOf(string uid) => team.UnSortedAll.Find(role => role.Uid == uid)?.Suit ?? Me.Suit;
        var shared = team.Selected.GroupBy(SuitOf).Where(alike => alike.Count() > 1).SelectMany(alike => alike);
        var friend = shared.FirstOrDefault(uid => uid != Me.Uid);
        var slot = World.FindAll<PVPTeamFightObj>().Find(place => friend is not null && place.CurUID == friend);
        return slot?.Node.FindDeep("RemoveBtn") is { } remove ? Sight.AimAt(remove) : null;
    }
}
