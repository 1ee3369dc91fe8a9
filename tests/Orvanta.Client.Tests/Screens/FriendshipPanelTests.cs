/*
 * Feeds a paladin's friendship points to the panel and checks its texts, colours and bar, first
 * without a gift and then with one. The constructor fills small tables from which levels, bonuses
 * and a gift's worth can be worked out by hand. Set with a friend alone shows the present state;
 * with an item as well it previews the state after the gift.
 */
namespace Orvanta.Client.Tests;

/// <summary>The friendship panel of a paladin friend, as it stands and as a gift would leave it.</summary>
public sealed class FriendshipPanelTests : DataTest
{
    private const string Template = """
        <Box script="UIFriendship">
          <Label id="Level" color="#D0A040"/><Label id="Title" color="#D0A040"/><Label id="Value"/><Label id="Content"/><Label id="Amount"/>
          <Box id="Bar" script="UIDoubleBar"><Image id="BarPreview"/><Image id="Bar"/></Box>
        </Box>
        """;

    private static readonly Color Green = DefaultTextColor.Green.GetColorValue();
    private static readonly Color Orange = DefaultTextColor.Orange.GetColorValue();
    private static readonly Color White = DefaultTextColor.White.GetColorValue();

    /// <summary>The template's own ink, which only a gift's preview changes.</summary>
    private static readonly Color Heading = Color.Parse("#D0A040");

    private readonly UIFriendship panel;

    public FriendshipPanelTests()
    {
        // Each FRIENDSHIP_n is the step from the level before, not a total: 10, 20, 30 and so on
        // put level 1 at 10 points, level 2 at 30, level 3 at 60 and level 10 at 550.
        Fill(OrvantaTable.Parameter, ["id,value", "FRIENDSHIP_ADD,10.5", .. Enumerable.Range(1, 10)
            .Select(level => $"FRIENDSHIP_{level},{level * 10}")]);
        // Row 2 serves the paladin and has bonuses for levels 1, 2 and 10 only, so the cases keep
        // to those and to level 0, whose text is message 12000.
        Fill(OrvantaTable.Job, "id,buff_id_01,buff_id_02,buff_id_10", "0,0,0,0", "1,0,0,0", "2,71,72,80");
        Fill(OrvantaTable.Buff, "id,name,tip_content", "71,Shield Wall I,Guards you.", "72,Shield Wall II,Guards well.",
            "80,Shield Wall X,Guards best.");
        Fill(OrvantaTable.Message, "id,message", "12000,No bonus yet");
        // An item leads through its return_id to an exp, which FRIENDSHIP_ADD multiplies: item 1
        // is worth 10.5, counted as 10, and item 2 is worth 21.
        Fill(OrvantaTable.Item, "id,return_id", "1,1", "2,2");
        Fill(OrvantaTable.Return, "id,group,exp", "1,1,1", "2,2,2");
        panel = TemplateReader.Parse(Template).Instantiate().Require<UIFriendship>();
    }

    [Theory]
    [InlineData(0, "Lv.0", "0/10", "", "No bonus yet", 0f)]
    [InlineData(15, "Lv.1", "15/30", "Shield Wall I", "Guards you.", 1.25f)]
    [InlineData(30, "Lv.2", "30/60", "Shield Wall II", "Guards well.", 2f)]
    [InlineData(550, "Lv.10", "550/0", "Shield Wall X", "Guards best.", 10f)]
    [InlineData(9999, "Lv.10", "9999/0", "Shield Wall X", "Guards best.", 10f)]
    public void TheFriendshipAsItStandsShowsItsLevelNextThresholdBonusAndBar(
        int points, string level, string value, string title, string content, float bar)
    {
        panel.Set(Paladin(points));
        Assert.Equal((level, value, content), (panel.Level.Text, panel.Value.Text, panel.Content!.Text));
        Assert.Equal((title != "", title), (panel.Title.Enabled, panel.Title.Text));
        // The bar counts in levels, with the fraction showing progress to the next: 15 points are
        // 5 of the 20 between 10 and 30, hence 1.25. From 550 on it stays at its maximum of 10.
        Assert.Equal((10, bar), (panel.Bar.Max, panel.Bar.Amount));
        Assert.False(panel.Amount.Node.Active);
        Assert.Equal((Heading, Heading), (panel.Level.Color, panel.Title.Color));
    }

    [Theory]
    [InlineData(19, 1, "Lv.1", "29/30", "+10", 1.45f, 1.95f, false)]
    [InlineData(20, 1, "Lv.2", "30/60", "+10", 1.5f, 2f, true)]
    [InlineData(5, 2, "Lv.1", "26/30", "+21", 0.5f, 1.8f, true)]
    [InlineData(545, 1, "Lv.10", "555/0", "+10", 9.95f, 10f, true)]
    public void AGiftsPreviewAddsItsPointsAndColoursALevelThatItReachesGreen(
        int points, int itemId, string level, string value, string gain, float from, float to, bool risen)
    {
        panel.Set(Paladin(points), new Item { ItemId = itemId });
        Assert.Equal((level, value, gain), (panel.Level.Text, panel.Value.Text, panel.Amount.Text));
        // With 5 points and a gift of 21, the bar starts at 0.5 and previews 26 points, 16 of the
        // 20 past level 1, hence 1.8. From 545 the preview passes the last threshold and stops at
        // 10.
        Assert.Equal((from, to), (panel.Bar.Amount, panel.Bar.PreviewAmount));
        // A preview replaces the template's ink in either case: 19 points rise to 29 and stay on
        // level 1, so orange and white, while 20 reach 30 and level 2, so green.
        Assert.Equal(risen ? (Green, Green) : (Orange, White), (panel.Level.Color, panel.Title.Color));
    }

    private static FriendData Paladin(int points) =>
        new() { friendship = points, KnightData = new() { Job = EJob.paladin } };
}
