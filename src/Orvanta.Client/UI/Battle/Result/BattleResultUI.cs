/*
 * Walks the player from the end of a battle to its exit. Init runs during the battle and stores
 * the battle and its quest row; Appear then stores the outcome and the reply, and opens the
 * screen. Opening builds the contents, unless they are hidden, and calls NextStep, which raises
 * CurStep past the steps with nothing to show and starts the performance of the one it lands on.
 * DelayNextStep and AwaitTap end a performance by clearing AnimationPlaying, without which
 * NextStep does nothing. Past the last step, NextStep closes the screen instead.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>Ends every battle, in up to four steps: the headline, the summary, the chests and the heroes.</summary>
public sealed partial class BattleResultUI : UICanvasBase
{
    private const int HeadlineStep = 1;
    private const int SummaryStep = 2;
    private const int ChestStep = 3;
    private const int HeroStep = 4;
    private const float HeadlineHoldSeconds = 0.6f;
    private const float RewardDelaySeconds = 2;

    [Authored] private Node FullScreenInput = null!;
    [Authored] private Node FullScreenSkip = null!;
    [Authored] private QuestRewardList QRewardList = null!;

    private QuestBattle battleMainRef = null!;
    private Entity_Quest.Param _questData = null!;
    private DMessageBase? reply;
    private Action? OnBattleResultComplete;

    /// <summary>The kind of battle, which picks the summary's panel.</summary>
    public enum EBattleResultType
    {
        NormalBattle,
        ChallengeBattle,
        PvpBattle,
        CoOpBattle,
        GuildCoOpBattle,
    }

    public BattleOutcome BattleResultStatus { get; private set; }

    /// <summary>
    /// Worked out from the reply's type on each read, so a null reply counts as a normal battle. A
    /// lost battle without a reply therefore hides its details.
    /// </summary>
    public EBattleResultType ResultType => reply switch
    {
        DChallengeResult => EBattleResultType.ChallengeBattle,
        DPvpResult => EBattleResultType.PvpBattle,
        DTeamResult => EBattleResultType.CoOpBattle,
        DGuildTeamResult => EBattleResultType.GuildCoOpBattle,
        _ => EBattleResultType.NormalBattle,
    };

    public int CurStep { get; private set; }

    /// <summary>While it is set, nothing but a forced skip moves the screen on.</summary>
    public bool AnimationPlaying { get; private set; }

    /// <summary>A defeat shows its headline alone, except in a duel.</summary>
    public bool HideResultDetail => IsDefeat && ResultType != EBattleResultType.PvpBattle;

    private static PlayerData Player => PlayerData.instance;

    private bool IsDefeat => BattleResultStatus == BattleOutcome.Lost;

    private bool IsOpeningQuest => _questData.id == QuestBattle.OpeningQuestId;

    /// <summary>Gets ready while the battle is fought, and notes how the player stood before it.</summary>
    public void Init(QuestBattle battle)
    {
        battleMainRef = battle;
        _questData = OrvantaTable.Quest[battle.args.questId];
        battle.Run(PreLoadStuff());
        // Taken before the result comes in, and set before the reward list below, which is handed
        // this record to work from.
        battle.RecordCache = new RecordData(Player.RecordData);
        QRewardList.TweenDelay = RewardDelaySeconds;
        QRewardList.Set(_questData, battle.RecordCache, false);
    }

    /// <param name="result">The server's reply; a lost quest has none.</param>
    /// <param name="onComplete">Leaves the battle.</param>
    public void Appear(BattleOutcome status, DMessageBase? result, Action? onComplete)
    {
        // The battle's own UI may be gone by the time the result arrives.
        if (battleMainRef.battleUIRef.IsAlive())
        {
            battleMainRef.battleUIRef.CloseAutoStartToggle();
        }

        (BattleResultStatus, reply, OnBattleResultComplete) = (status, result, onComplete);
        // Opening reads the outcome and the reply at once, through HideResultDetail, so both must
        // be stored first.
        Open();
    }

    public override void Open()
    {
        base.Open();
        ProcessBattleResult();
    }

    public void NextStep()
    {
        if (AnimationPlaying || AllDone)
        {
            return;
        }

        // Moves at least one step, then on past the ignored ones. After a defeat with hidden
        // details and no chests loading, CurStep goes from 1 through 2, 3 and 4 to 5, and the
        // screen closes straight after the headline.
        do
        {
            CurStep++;
        }
        while (CurStep <= HeroStep && IgnoreStep(CurStep));

        if (CurStep <= HeroStep)
        {
            StartPerformance();
        }
        else
        {
            GoOnClosing();
        }
    }

    private void ProcessBattleResult()
    {
        if (!HideResultDetail)
        {
            ProcessAppEventStuff();
            ProcessTypeStuff();
            CreateStatistics();
            CreateTreasureCases();
            CreateHeroes();
        }

        // Comes after the lists are filled, because IgnoreStep judges the chest and hero steps by
        // their counts.
        NextStep();
    }

    private bool IgnoreStep(int step) => step switch
    {
        SummaryStep => HideResultDetail,
        ChestStep => TreasureCases.Count == 0 && !isLoadingChests,
        HeroStep => HeroObjs.Count == 0,
        _ => false,
    };

    private void StartPerformance()
    {
        AnimationPlaying = true;
        FullScreenInput.Active = false;
        PreparingTweenSequences().WithTarget(this);
    }

    private void DelayNextStep()
    {
        // Cleared before the wait, since NextStep would otherwise return at once when the timer
        // calls it.
        AnimationPlaying = false;
        Tasks.After(HeadlineHoldSeconds, NextStep, this);
    }

    private void AwaitTap()
    {
        AnimationPlaying = false;
        SetFullScreenInputActive(true);
        // The hint gives way to the duel's leave button when that is on screen.
        ShowTapHint(!PvpLeaveBtn.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// A screen that runs by itself keeps the input off, whatever the caller asks for.
    /// </summary>
    private void SetFullScreenInputActive(bool active) => FullScreenInput.Active = active && !RunsByItself;

    private void SetFullScreenSkipActive(bool active) => FullScreenSkip.Active = active && !RunsByItself;

    private void OnClickLeaveBattle() => battleMainRef.LeaveBattle();

    private void OnClickPlayAgain() => battleMainRef.PlayAgainLaGan();

    private void ProcessAppEventStuff()
    {
        if (!battleMainRef.VeryFirstTimeOfTheQuest)
        {
            return;
        }

        // The group matters only for type 5: type 5 with group 102 gives "trial_attack", while
        // type 2 gives "story" for any group. Pairs not listed take the last arm and are still
        // reported.
        string kind = (_questData.type, _questData.group) switch
        {
            (0, _) => "npc",
            (1, _) => "bulletin",
            (2, _) => "story",
            (3, _) => "island",
            (5, 101) => "trial_magic",
            (5, 102) => "trial_attack",
            (5, 103) => "trial_defense",
            (5, 104) => "trial_forth",
            (7, _) => "pvp",
            (8, _) => "coop_normal",
            (9, _) => "coop_guild",
            (10, _) => "coop_unite",
            _ => "",
        };
        AppEventsManager.instance.OnAchievementUnlocked(kind, _questData.id);
    }
}
