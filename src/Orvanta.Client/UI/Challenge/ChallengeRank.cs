namespace Orvanta.Client.UI;

/// <summary>How the challenge's rankings write a place: plates for the first three, a dash for a player not placed.</summary>
public static class ChallengeRank
{
    /// <summary>Places above this are not on the board; the player's own made-up row has one.</summary>
    public const int Unplaced = 10000;

    public const int MadeUpPlace = 100000;

    private const int UnplacedMessage = 6004;
    private const int Plates = 3;

    /// <summary>Writes a place, on its plate for the first three.</summary>
    public static void Show(Label rank, Image plate, IReadOnlyList<Sprite> medals, int place)
    {
        bool isPlated = place is >= 1 and <= Plates;
        rank.Text = place > Unplaced ? OrvantaTable.Message.GetString(UnplacedMessage) ?? "" : Figures.Plain(place);
        rank.Color = isPlated ? Color.Black : DefaultTextColor.White.GetColorValue();
        plate.Sprite = isPlated ? medals.ElementAtOrDefault(place - 1) : null;
        plate.Node.Active = isPlated;
    }
}
