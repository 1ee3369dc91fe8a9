using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

/// <summary>
/// A party row of the battle result writes its knight's points to the nearest whole, and its share of the party's
/// points cut to a whole percent.
/// </summary>
public sealed class ResultStatisticsTests : ScreenTest
{
    private const string Row = """
        <Row script="BattleResultStatisticsObj">
          <Image id="_icon" script="JobIcon"/><Label id="_name"/><Box id="_bar" script="UIBar"><Panel id="Bar"/></Box>
          <Label id="_perValue"/><Label id="_value"/>
        </Row>
        """;

    [Theory]
    [InlineData(10.6f, "11", "10%")]
    [InlineData(20.51f, "21", "20%")]
    [InlineData(30.4f, "30", "30%")]
    [InlineData(99.96f, "100", "99%")]
    public void A_row_rounds_its_points_and_cuts_its_share(float points, string shown, string share)
    {
        TableManager.instance.Add(Table.Parse<Entity_Job>([new TableFile("test.csv", "id,icon\n0,j0\n1,j1")]));
        var tally = new Dictionary<string, float> { [PlayerData.instance.Uid] = points, ["friend"] = 100 - points };
        var row = Make(Row).Require<BattleResultStatisticsObj>();
        row.Set(BattleMember.Find(PlayerData.instance.Uid)!, [tally, tally, tally]);
        row.DisplayTargetStats(0, 0);
        StepUntil(() => row.FirstTweenDone);
        row.DisplayTargetStats(0, 0);

        Assert.Equal([shown, share], new[] { "_value", "_perValue" }.Select(name => row.Node.Find(name)!.Require<Label>().Text));
    }
}
