/*
 * Checks how rows of stars share pictures from one asset bundle and when they let go of it. The
 * two test pictures differ in width, so Shows can tell from the size alone which one a star
 * carries.
 */
namespace Orvanta.Client.Tests;

public sealed class StarTests : FoundationTest
{
    private static readonly string Row =
        $"<Box script='StarController'>{string.Concat(Enumerable.Repeat("<Image id='StarInstances[]'/>", 5))}</Box>";

    public StarTests() => StartWith(
        ("icon_star/pack/ic_star_01.svg", """<svg width="2" height="2"/>"""),
        ("icon_star/pack/ic_star_07.svg", """<svg width="4" height="4"/>"""));

    /// <summary>
    /// A bundle that is not loaded counts as 0, which is what the test expects once both rows are
    /// gone.
    /// </summary>
    private static int Holds =>
        AssetBundleManager.instance.GetLoadedAssetBundle(StarSprites.Bundle)?.m_ReferencedCount ?? 0;

    private static StarController MakeRow() => TemplateReader.Parse(Row).Instantiate().Require<StarController>();

    private static string Shows(StarController row) => string.Concat(row.Node.Children
        .Select(star => star.Active ? $"{star.Require<Image>().Sprite?.Size.X}" : "-"));

    [Fact]
    public void Rows_share_each_star_picture_until_the_last_row_goes_and_show_the_rank_asked_last()
    {
        var (first, second) = (MakeRow(), MakeRow());
        // Two ranks are asked for before any time passes, so the later one must win: one star of
        // width 2, not five of width 4.
        first.SetBigStar(1_000_000);
        first.SetBigStar(0);
        second.SetBigStar(0);
        Pass(1);

        Assert.Equal(["2----", "2----"], new[] { first, second }.Select(Shows));
        Assert.Same(first.Node.Children[0].Require<Image>().Sprite, second.Node.Children[0].Require<Image>().Sprite);
        // The count does not follow the rows: it stays 2 when the second row changes rank and when
        // the first is destroyed.
        Assert.Equal(2, Holds);

        second.SetBigStar(1_000_000);
        Pass(1);
        Assert.Equal(("44444", 2), (Shows(second), Holds));

        first.Node.DestroyNow();
        Assert.Equal(2, Holds);
        second.Node.DestroyNow();
        Assert.Equal(0, Holds);
    }
}
