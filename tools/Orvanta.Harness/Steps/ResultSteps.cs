namespace Orvanta.Harness;

/// <summary>What every journey that pictures a battle's result expects of its summary.</summary>
public static class ResultSteps
{
    /// <summary>The room that the panel keeps under its columns, and a little for rounding.</summary>
    private const float Footing = 32 + 8;

    /// <summary>
    /// Waits for the summary to show, then expects the panel behind it to end under the taller of its two
    /// columns: it neither cuts into what they show nor stands empty under a small party and a short list of rewards.
    /// </summary>
    public static void ExpectSummaryFitted(this Player player)
    {
        BattleResultUI result = player.WaitForResult();
        Node summary = result.Node.FindDeep("SecondCut")!;
        // The summary fades in once the panel has grown: a level-up banner may still come over it.
        player.WaitUntil(() => summary.Require<Group>().Alpha >= 1 && Sight.IsVisible(summary), "the result's summary");
        var blocks = Blocks(summary).ToList();
        float panel = ((RectNode)result.Node.FindDeep("BGRectTrans")!).ScreenArea.Y;
        float empty = blocks.Select(static block => block.Y).DefaultIfEmpty(panel).Min() - panel;
        player.Expect(
            blocks.Count > 0 && empty is >= 0 and <= Footing,
            $"the result's panel to end under its {blocks.Count} blocks, not {empty:0} points below the lowest");
    }

    /// <summary>
    /// The party's well, and the rewards' well or what the panel of the battle's kind holds (the panel itself fills its
    /// column), where they show.
    /// </summary>
    private static IEnumerable<Rect> Blocks(Node summary) =>
        new[] { summary.FindDeep("SecondCut_ChallengePanel"), summary.FindDeep("SecondCut_PvpPanel") }
            .OfType<Node>()
            .SelectMany(static panel => panel.Children)
            .Append(summary.FindDeep("StatisticsList"))
            .Append(summary.GetAllInChildren<FittedWell>().FirstOrDefault()?.Node)
            .OfType<RectNode>()
            .Where(Sight.IsVisible)
            .Select(static block => block.ScreenArea);
}
