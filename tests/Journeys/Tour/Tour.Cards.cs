namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// A card sized by what it holds has no blank stretch in it, between its lines or under the last; the tour tells
    /// of one that has at its end, with its other faults.
    /// </summary>
    private void ExpectACardSizedByWhatItHolds(string what, string query)
    {
        var card = (RectNode)Sight.Find(query).Single(Sight.IsVisible);
        float blank = CardSpace.BlankStretch(card);
        if (blank > CardSpace.MostBlank)
        {
            faults.Add($"{what}: a blank stretch of {blank:0} in a card sized by what it holds");
        }
    }
}
