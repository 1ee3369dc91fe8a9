/*
 * Builds and drives the rows for party members and heroes. CreateStatistics makes one row per
 * member, and TypeBtnFunction then fills them all with the figures of the chosen tab. CreateHeroes
 * needs _heroList, so the reply must have been read before it runs; AppearHeroStuff later brings
 * its rows in one by one.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

// The party's statistics and the heroes.
public sealed partial class BattleResultUI
{
    private const int FirstTotalMessage = 320;
    private const float RowInterval = 0.1f;
    private const float HeroExpDelay = 0.8f;

    private readonly List<BattleResultStatisticsObj> StatisticsObjs = [];
    private readonly List<BattleResultHeroObj> HeroObjs = [];

    [Authored] private BattleResultStatisticsObj StatisticsModel = null!;

    /// <summary>The row of a knight who fought alone, as tall as the rows of a whole party.</summary>
    [Authored] private BattleResultStatisticsObj LoneStatisticsModel = null!;
    [Authored] private Node StatisticsList = null!;
    [Authored] private Button TypeBtn_Atk = null!, TypeBtn_Def = null!, TypeBtn_Cure = null!;
    [Authored] private Label TotalDmgTitle = null!, TotalDmgText = null!;
    [Authored] private BattleResultHeroObj HeroObjModel = null!;
    [Authored] private Node HeroObjList = null!;

    /// <summary>
    /// True for an empty list too, so a wait on it ends at once when there are no rows.
    /// </summary>
    private bool StatusTweenDone => StatisticsObjs.TrueForAll(row => row.FirstTweenDone);

    /// <summary>Each member's points, in the order of the tabs.</summary>
    private Dictionary<string, float>[] Tallies =>
        [battleMainRef.GetAtkList, battleMainRef.GetDefList, battleMainRef.GetHealList];

    private void CreateStatistics()
    {
        // Groups for which Find gives null are dropped here, so the lone model is chosen by the
        // members found, not by the length of groupList.
        List<BattleMember> members = [.. battleMainRef.groupList.Select(BattleMember.Find).OfType<BattleMember>()];
        BattleResultStatisticsObj model = members.Count == 1 ? LoneStatisticsModel : StatisticsModel;
        foreach (BattleMember member in members)
        {
            BattleResultStatisticsObj row = model.ShowCopy(StatisticsList);
            row.Set(member, Tallies);
            StatisticsObjs.Add(row);
        }
    }

    private void TypeBtnFunction(Button pressed)
    {
        List<Button> tabs = [TypeBtn_Atk, TypeBtn_Def, TypeBtn_Cure];
        tabs.ForEach(button => button.Interactable = button != pressed);
        // The position serves three uses: tab 2 reads message 322 and the third tally. The button
        // must be one of these three, as -1 would fail on Tallies.
        int tab = tabs.IndexOf(pressed);
        TotalDmgTitle.Text = OrvantaTable.Message.GetString(FirstTotalMessage + tab);
        // The cast cuts the fraction off the sum, so 1234.9 is shown as 1234.
        TotalDmgText.Text = Figures.Plain((int)Tallies[tab].Values.Sum());
        foreach (var (index, row) in StatisticsObjs.Index())
        {
            row.DisplayTargetStats(tab, index * RowInterval);
        }
    }

    private void CreateHeroes()
    {
        // A join_battle of 0 leaves a hero out; the other values give the order of the rows.
        var fighters = _heroList.Where(hero => hero.Value.join_battle != 0).OrderBy(hero => hero.Value.join_battle);
        foreach (var (group, hero) in fighters)
        {
            BattleResultHeroObj row = HeroObjModel.ShowCopy(HeroObjList);
            row.Set(group, battleMainRef.battleUIRef.staffSeqDic, hero);
            HeroObjs.Add(row);
        }
    }

    private Routine AppearHeroStuff()
    {
        foreach (BattleResultHeroObj row in HeroObjs)
        {
            row.Appear();
            yield return Wait.Seconds(RowInterval);
        }

        // The loop also waits after the last row, so with five heroes the experience starts 5 x
        // 0.1 + 0.8 = 1.3 seconds after the first row.
        yield return Wait.Seconds(HeroExpDelay);
        HeroObjs.ForEach(row => row.ProcessExp());
    }
}
