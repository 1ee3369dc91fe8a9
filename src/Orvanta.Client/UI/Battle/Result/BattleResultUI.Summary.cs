/*
 * Fills the summary panel from the server's reply. ProcessTypeStuff shows the panel that fits
 * ResultType, places the two sides and then branches on the type of the reply to ShowQuest,
 * ShowChallenge or ShowDuel. These also set the state that other steps read: _diffItems,
 * _heroList, isUnfinishedGuide, GetSubjectItem and, for a challenge, _questData. ProcessTypeStuff
 * must therefore run before heroes are created or closing is decided.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The summary panel of each kind of battle.
public sealed partial class BattleResultUI
{
    private const int RunOverMessage = 342;
    private const int ExpTipMessage = 1036;

    /// <summary>The challenge that has no stages to count.</summary>
    private const int EndlessChallengeGroup = 104;

    [Authored] private Node SecondCut_NormalPanel = null!, SecondCut_ChallengePanel = null!, SecondCut_PvpPanel = null!;
    [Authored] private RectNode RewardsSide = null!, PartySide = null!;
    [Authored] private Node ChallengePanel_CompleteInfo = null!;
    [Authored] private Label ChallengePanel_TopValueText = null!, ChallengePanel_DownValueText = null!;
    [Authored] private Label ExpTitle = null!, ExpText = null!, MoneyTitle = null!, MoneyText = null!;
    [Authored] private ItemIcon ExpIcon = null!, MoneyIcon = null!;
    [Authored] private TipButtonAdvanced TipEXP = null!, TipCoin = null!;
    [Authored] private Label PVPTotalPointText = null!, PVPAddPointText = null!;
    [Authored] private Button PvpPlayAgainBtn = null!, PvpLeaveBtn = null!;
    [Authored] private UITweener PvpAddPointTween = null!;

    private Color? _expColor, _moneyColor;

    /// <summary>Where the template stands the party's side, beside the rewards.</summary>
    private float? _partySideX;

    /// <summary>
    /// Both stay empty for duels and co-operative runs, so those bring no hero rows.
    /// </summary>
    private Dictionary<string, int> _diffItems = [];
    private Dictionary<int, HeroData> _heroList = [];

    private bool IsFriendlyDuel => battleMainRef.args.pvpData is DFriendlyPvp;

    /// <summary>A challenge's scenes use only their first three monster slots.</summary>
    private static int MonstersIn(int sceneId) => OrvantaTable.Scene[sceneId].MonsterIds.Take(3).Count(id => id != 0);

    private void ProcessTypeStuff()
    {
        SecondCut_NormalPanel.Active = ResultType == EBattleResultType.NormalBattle;
        SecondCut_ChallengePanel.Active = ResultType == EBattleResultType.ChallengeBattle;
        SecondCut_PvpPanel.Active = ResultType == EBattleResultType.PvpBattle;
        PlaceSides();
        switch (reply)
        {
            case DChallengeResult challenge:
                ShowChallenge(challenge);
                break;
            case DPvpResult duel:
                ShowDuel(duel);
                break;
            case DTeamResult or DGuildTeamResult:
                WinText.Text = OrvantaTable.Message.GetString(RunOverMessage);
                // Not a matter of guides here: the flag makes both CanAutoStartBattle and
                // IsFinalCutDue false, so a co-operative run gets neither repeats nor the final
                // panel.
                isUnfinishedGuide = true;
                break;
            default:
                // A reply of any other type becomes null, which ShowQuest treats as a quest
                // without items or heroes.
                ShowQuest(reply as DBattleResult);
                break;
        }
    }

    /// <summary>A co-operative summary shows none of the reward panels, so the party's side stands alone in the middle.</summary>
    private void PlaceSides()
    {
        bool partyAlone = reply is DTeamResult or DGuildTeamResult;
        // Read only on the first call, before the side is moved. Read again after a co-operative
        // run, it would give 0 and the place beside the rewards would be lost.
        _partySideX ??= PartySide.AnchoredPosition.X;
        RewardsSide.Active = !partyAlone;
        PartySide.AnchoredPosition = PartySide.AnchoredPosition with { X = partyAlone ? 0 : _partySideX.Value };
    }

    private void ShowQuest(DBattleResult? result)
    {
        (_diffItems, _heroList) = (result?.DiffItems ?? [], result?.HeroList ?? []);
        var guide = OrvantaTable.Guide.OfQuest(_questData.id);
        // A guide is unfinished if its time is 0 and it is not in the player's record, or if the
        // battle manager forces it. A quest without a guide never counts, and a missing manager
        // counts as not forcing.
        isUnfinishedGuide = guide is not null
            && ((guide.time == 0 && !Player.GuideRecord.Contains(guide.id))
                || BattleManager.instance?.IsForceGuide() == true);
        // The keys of _diffItems are texts, so the id is turned into one: item 1201 is looked up
        // as "1201". SetupAutoStart reads the result and has to come after it.
        GetSubjectItem = _diffItems.ContainsKey($"{_questData.main_story_item}");
        SetupAutoStart();
    }

    private void ShowChallenge(DChallengeResult result)
    {
        // MainData tells whether the reply carries rewards at all. Without it experience and money
        // are shown as 0, and the item and hero lists are left as they were.
        bool hasPayout = result.MainData is not null;
        if (hasPayout)
        {
            (_diffItems, _heroList) = (result.DiffItems ?? [], result.HeroList ?? []);
        }

        _questData = OrvantaTable.Quest[battleMainRef.args.questId];
        WinText.Text = OrvantaTable.Message.GetString(RunOverMessage);
        ChallengePanel_CompleteInfo.Active = _questData.group != EndlessChallengeGroup;
        long exp = hasPayout ? result.DiffExp : 0;
        // Takes the first coin entry only; a missing or empty DiffCoins gives 0.
        long money = hasPayout ? result.DiffCoins?.Values.FirstOrDefault() ?? 0 : 0;
        ExpIcon.SetExp();
        RewardFigure.Show(ExpText, Figures.Count(exp), exp, ref _expColor);
        RewardFigure.Show(MoneyText, Figures.Count(money), money, ref _moneyColor);
        RewardFigure.Fade(exp, ExpIcon.Node, ExpTitle.Node);
        RewardFigure.Fade(money, MoneyIcon.Node, MoneyTitle.Node);
        TipEXP.SetupTextBoard(ExpTipMessage, new Vector3(0, 160, 0));
        if (battleMainRef is IChallengeRun run)
        {
            ShowProgress(run);
        }
    }

    private void ShowProgress(IChallengeRun run)
    {
        var current = run.ChallengeList[run.CurChallengeIdx];
        // Monsters of all the challenges before the current one, over all their scenes; 0 during
        // the first challenge.
        int earlier =
            run.ChallengeList.Take(run.CurChallengeIdx).SelectMany(quest => quest.GetSceneIds()).Sum(MonstersIn);
        int fallen = battleMainRef.deadList.Count(unit => unit.IsMonster && unit.IsDead);
        // The current challenge counts as passed once all monsters of its first scene have fallen.
        // At index 4 with three monsters, three fallen give 5 and two give 4. With 12 from earlier
        // challenges, the lower figure is then 15 or 14. That sum needs deadList to hold only the
        // current challenge's dead.
        ChallengePanel_TopValueText.Text =
            $"{run.CurChallengeIdx + (fallen == MonstersIn(current.scene_id_01) ? 1 : 0)}";
        ChallengePanel_DownValueText.Text = $"{earlier + fallen}";
        UpdateCoin((ItemCoinType)current.reward_coin_type);
    }

    private void UpdateCoin(ItemCoinType coinType)
    {
        MoneyTitle.Text = CoinNames.Of(coinType);
        MoneyIcon.Set(coinType);
        TipCoin.SetupCoinBoard(coinType, new Vector3(-240, 0, 0));
    }

    private void ShowDuel(DPvpResult result)
    {
        int before = battleMainRef.args.pvpOriScore;
        PVPTotalPointText.Text = $"{before}";
        // The format puts a sign before the number: from 1500 to 1512 reads +12, to 1488 reads
        // -12. Zero takes the first half of the format, so a friendly duel shows +0.
        PVPAddPointText.Text = $"{(IsFriendlyDuel ? 0 : result.Score - before):+0;-0}";
        PvpPlayAgainBtn.Node.Active = PvpLeaveBtn.Node.Active = !IsFriendlyDuel;
    }

    private Routine ShowAddPoint(DPvpResult result)
    {
        // The score moves only after every statistics row has finished its first tween. ShowDuel
        // has put the old score there, so the count starts from the figure already on screen.
        yield return Wait.Until(() => StatusTweenDone);
        if (!IsFriendlyDuel)
        {
            PVPTotalPointText.DOIntJump(battleMainRef.args.pvpOriScore, result.Score, 1);
            PvpAddPointTween.Play();
        }
    }
}
