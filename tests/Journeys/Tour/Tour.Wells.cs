namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>How much a well may leave empty under its last row, in canvas units: its padding and a little more.</summary>
    private const float WellSlack = 40;

    /// <summary>How much of a stage panel's page may stand empty under its words.</summary>
    private const float MostEmptyPage = 0.4f;

    /// <summary>
    /// The stage panel's page is filled by its words and counts: the stretch under the words, down to the counts or to
    /// the page's foot, is not most of the page.
    /// </summary>
    private void ExpectThePageFilled(string name)
    {
        var words = Sight.Find("_description").Select(static node => node.Get<Label>())
            .First(label => label is not null && Sight.IsVisible(label.Node))!;
        var page = (RectNode)words.Node.Parent!;
        float text = words.ScreenTextArea.Y;
        float floor = page.Children.OfType<RectNode>()
            .Where(row => row.ActiveInHierarchy && row != words.RectNode && row.ScreenArea.Max.Y <= text)
            .Select(static row => row.ScreenArea.Max.Y).DefaultIfEmpty(page.ScreenArea.Y).Max();
        float empty = (text - floor) / page.ScreenArea.Height;
        if (empty > MostEmptyPage)
        {
            faults.Add($"{name}: {empty:P0} of the stage's page empty under its words");
        }
    }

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
