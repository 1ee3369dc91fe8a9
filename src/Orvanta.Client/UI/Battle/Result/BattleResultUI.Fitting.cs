namespace Orvanta.Client.UI;

// How tall the panel stands behind the summary.
public sealed partial class BattleResultUI
{
    /// <summary>
    /// As tall as the taller of the summary's two columns, so that a small party beside a short list of rewards
    /// leaves no empty room under them; five knights, a long list or a duel's score take the whole panel, as the chests
    /// and the heroes do. Every row is made when the screen opens, so the panel is sized before the first comes in.
    /// </summary>
    private Vector2 SummaryPanelSize()
    {
        var column = (RectNode)StatisticsList.Parent!;
        float depth = Math.Max(Depth(StatisticsList, Measured(StatisticsList)), RewardsDepth());
        return PanelSize with { Y = PanelSize.Y - Math.Max(0, column.Height - depth) };
    }

    private float RewardsDepth() => ResultType switch
    {
        EBattleResultType.NormalBattle =>
            Depth(SecondCut_NormalPanel, Math.Min(((RectNode)SecondCut_NormalPanel).Height, QRewardList.RowsHeight)),
        EBattleResultType.ChallengeBattle => Depth(SecondCut_ChallengePanel, Measured(SecondCut_ChallengePanel)),
        EBattleResultType.PvpBattle => Depth(SecondCut_PvpPanel, ((RectNode)SecondCut_PvpPanel).Height),
        _ => 0,
    };

    /// <summary>How far below the top of its column a block ends that stands as tall as given.</summary>
    private static float Depth(Node block, float tall) => -((RectNode)block).OffsetMax.Y + tall;

    private static float Measured(Node block) => block.Get<Layout>()?.Measure(Axis.Vertical) ?? 0;
}
