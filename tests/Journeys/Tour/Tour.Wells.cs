namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>How much a well may leave empty under its last row, in canvas units: its padding and a little more.</summary>
    private const float WellSlack = 40;

    /// <summary>
    /// A well ends under its last row, or its rows run on past its bottom: it never stands half empty, whether it is the
    /// login tab's week or its four weeks, or the gift pop-up's one present or several.
    /// </summary>
    private void ExpectRowsToTheBottom(string name, string wellName)
    {
        var well = (RectNode)Sight.Find(wellName).First(Sight.IsVisible);
        var shown = well.Require<ScrollView>().Content!.Children.OfType<RectNode>().Where(static row => row.Active).ToList();
        if (shown.Count == 0)
        {
            faults.Add($"{name}: nothing in the well {wellName}");
            return;
        }

        float scale = well.ScreenArea.Height / well.Height;
        float spare = (shown.Min(static row => row.ScreenArea.Y) - well.ScreenArea.Y) / scale;
        if (spare > WellSlack)
        {
            faults.Add($"{name}: {spare:0} empty under the last row of {wellName}");
        }
    }
}
