namespace Orvanta.Client.UI;

// What the party did in all, under the rows of a party small enough to leave room for it.
public sealed partial class BattleResultUI
{
    /// <summary>The most rows that leave the party column room for its totals under them.</summary>
    private const int MostRowsWithTotals = 2;

    [Authored] private Node PartyTotals = null!;
    [Authored] private List<Label> PartyTotalTexts = [];

    private void ShowPartyTotals()
    {
        PartyTotals.Active = StatisticsObjs.Count <= MostRowsWithTotals;
        foreach (var (tab, text) in PartyTotalTexts.Index())
        {
            text.Text = Figures.Plain((int)Tallies[tab].Values.Sum());
        }
    }
}
