/*
 * Builds the tween sequence of each step and of the final panel. PreparingTweenSequences picks one
 * by CurStep, and the sequence's completion callback decides how the screen goes on: by itself
 * through DelayNextStep, by starting a routine, or by waiting in AwaitTap or AwaitLeave. All of
 * them move the same background and cut groups, so each sequence has to fade out what an earlier
 * one left visible. Calls made while a sequence is being built take effect at once, not at a time
 * on its line.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The animation of each step. Times are in seconds from the start of the step.
public sealed partial class BattleResultUI
{
    private const float DimmedAlpha = 0.8f;
    private const float HeadlineHeight = 274;
    private const float SuggestionsHeight = 564;
    private const float PanelTop = 310;
    private const string TapHint = "Hint";

    private static readonly Vector2 PanelSize = new(1808, 706);
    private static readonly Vector2 FinalPanelSize = new(1808, 500);

    [Authored] private Image Blocker = null!;
    [Authored] private Node Footing = null!;
    [Authored] private RectNode BGRectTrans = null!;
    [Authored] private Group FirstCut = null!, SecondCut = null!, ThirdCut = null!, FourthCut = null!, FinalCut = null!;
    [Authored] private Node LoseSplash = null!, WinSplash = null!, UltraSplash = null!;
    [Authored] private Label LoseText = null!, WinText = null!, UltraText = null!, UltraTipText = null!;
    [Authored] private Label GetRewardsText = null!, HeroFriendshipText = null!, HeroFriendshipUpText = null!;
    [Authored] private Curve RectMovCurve = Curve.Linear, TextScaleCurve = Curve.Linear;
    [Authored] private UITweener TalkTweener = null!;
    [Authored] private List<BattleSuggestPurchaseItem> suggestObj = [];
    [Authored] private Button loseLeaveBtn = null!, losePlayAgainBtn = null!;

    private bool IsFlawless => BattleResultStatus == BattleOutcome.Flawless;

    private Label Headline => IsFlawless ? UltraText : WinText;

    /// <summary>
    /// An id of 0 stands for an empty slot, so LoseSequence can tell from the sum whether there is
    /// anything to suggest.
    /// </summary>
    private int[] SuggestedItems =>
        [_questData.death_item_id_01, _questData.death_item_id_02, _questData.death_item_id_03];

    private static ValueTween<float> FadeIn(Group cut)
    {
        // The node is switched on when the tween is made, not when it starts: a cut inserted at
        // 0.2 is active from the beginning and relies on its alpha to stay unseen.
        cut.Node.Active = true;
        return cut.TweenAlpha(1, 0.3f).WithEase(Ease.InOutSine);
    }

    /// <summary>
    /// The node is switched off only after the fade, since doing so earlier would cut the fade
    /// short.
    /// </summary>
    private static ValueTween<float> FadeOut(Group cut) =>
        cut.TweenAlpha(0, 0.3f).WithEase(Ease.InOutSine).OnComplete(() => cut.Node.Active = false);

    private static ValueTween<Vector3> Pop(Node node) => node.TweenScale(1, 0.3f).WithEase(Ease.OutBack);

    /// <summary>
    /// Every step other than the first three named here gets the hero sequence.
    /// </summary>
    private Sequence PreparingTweenSequences() => CurStep switch
    {
        HeadlineStep => IsDefeat ? LoseSequence() : WinSequence(),
        SummaryStep => SummarySequence(),
        ChestStep => ChestSequence(),
        _ => HeroSequence(),
    };

    private void BeginHeadline(string sound, float height)
    {
        FirstCut.Node.Active = true;
        UltraTipText.Node.Active = IsFlawless;
        UISound.Play(sound);
        // Only the height changes; the width is read back and kept.
        BGRectTrans.SetRectTransformSize(new Vector2(BGRectTrans.Width, height));
    }

    private Sequence WinSequence()
    {
        BeginHeadline("sound020", HeadlineHeight);
        Celebration.Play(IsFlawless ? [UltraWinAppearVFX, UltraWinLoopVFX] : [WinAppearVFX, WinLoopVFX]);
        return Tweens.Sequence()
            .Insert(0, Blocker.TweenAlpha(DimmedAlpha, 0.3f))
            .Insert(0, Pop(IsFlawless ? UltraSplash : WinSplash))
            .InsertHeadline(Headline, BGRectTrans, TextScaleCurve)
            .Insert(0.26f, UltraTipText.TweenAlpha(1, 0.2f))
            .OnComplete(DelayNextStep);
    }

    private Sequence LoseSequence()
    {
        // Ids of 0, 0 and 5 sum to 5, so a single item is enough for the tall panel of 564 instead
        // of 274.
        bool hasSuggestions = SuggestedItems.Sum() > 0;
        BeginHeadline("sound021", hasSuggestions ? SuggestionsHeight : HeadlineHeight);
        Celebration.Play(LoseAppearVFX);
        return Tweens.Sequence()
            .Insert(0, Blocker.TweenAlpha(DimmedAlpha, 0.4f))
            .Insert(0, BGRectTrans.TweenScale(Coordinate.X, 1, 0.5f).WithEase(Ease.OutCubic))
            .Insert(0.2f, LoseText.Node.TweenScale(1, 0.4f).WithEase(Ease.OutCubic)
                .OnStart(() => Celebration.Play(LoseLoopVFX)))
            .Insert(0.4f, LoseSplash.TweenScale(Coordinate.X, 1, 0.3f).WithEase(Ease.OutBack))
            .OnComplete(!HideResultDetail ? DelayNextStep : hasSuggestions ? ShowSuggestions : AwaitTap);
    }

    private void ShowSuggestions()
    {
        TalkTweener.Node.Active = true;
        // Zip stops at the shorter list, so no more than three entries are set. Empty slots are
        // passed on as id 0.
        foreach (var (suggestion, itemId) in suggestObj.Zip(SuggestedItems))
        {
            suggestion.Set(itemId);
        }

        // Leaving and playing again are offered together or not at all, and the way of waiting
        // follows: AwaitLeave takes the tap hint away where the buttons are shown.
        bool offersChoice = _questData.count > 0;
        loseLeaveBtn.Node.Active = losePlayAgainBtn.Node.Active = offersChoice;
        TalkTweener.Play(true, offersChoice ? AwaitLeave : AwaitTap);
    }

    private Sequence SummarySequence()
    {
        if (!IsDefeat)
        {
            RunBound(Celebration.PlayDecoration(WinDecorationVFX));
        }

        return Tweens.Sequence()
            .Insert(0, BGRectTrans.TweenAnchoredPosition(Coordinate.Y, PanelTop, 0.2f).WithEase(RectMovCurve))
            .Insert(0, BGRectTrans.TweenSizeDelta(PanelSize, 0.2f).WithEase(RectMovCurve))
            .Insert(0, FirstCut.Node.TweenLocalPosition(Coordinate.Y, PanelTop, 0.2f).WithEase(RectMovCurve))
            .Insert(0, UltraTipText.TweenAlpha(0, 0.2f))
            .InsertCallback(0.2f, StartCounting)
            .Insert(0.2f, FadeIn(SecondCut))
            .OnComplete(() => RunBound(CheckIfPlayLevelUp()));
    }

    private void StartCounting()
    {
        TypeBtnFunction(TypeBtn_Atk);
        // Only a duel has points to add. ShowAddPoint waits for the rows set going above before it
        // touches the score.
        if (reply is DPvpResult duel)
        {
            RunBound(ShowAddPoint(duel));
        }
    }

    private Sequence ChestSequence()
    {
        SecondCur_NormalPanel_StoryStuff.Active = false;
        return Tweens.Sequence()
            .Insert(0, FadeOut(SecondCut))
            .Insert(0.1f, Pop(GetRewardsText.Node).OnStart(SwitchEffects))
            .Insert(0.1f, Headline.TweenAlpha(0, 0.2f))
            .Insert(0.1f, FadeIn(ThirdCut))
            .OnComplete(() => RunBound(PresentTreasureCases()));
    }

    /// <summary>
    /// Fades out both the summary and the chests, with both of their titles, so it can follow
    /// either step. The last title comes in later the more heroes there are: with five it starts at
    /// 0.6 + 0.5 = 1.1 seconds, while the rows begin when FourthCut has faded in at 0.4.
    /// </summary>
    private Sequence HeroSequence() => Tweens.Sequence()
        .Insert(0, FadeOut(SecondCut))
        .Insert(0, FadeOut(ThirdCut).OnComplete(() => TreasureModelCamera?.SetActive(false)))
        .Insert(0.1f, Pop(HeroFriendshipText.Node).OnStart(SwitchEffects))
        .Insert(0.1f, GetRewardsText.TweenAlpha(0, 0.2f))
        .Insert(0.1f, Headline.TweenAlpha(0, 0.2f))
        .Insert(0.1f, FadeIn(FourthCut).OnComplete(() => RunBound(AppearHeroStuff())))
        .Insert(0.6f + (0.1f * HeroObjs.Count), Pop(HeroFriendshipUpText.Node))
        .OnComplete(AwaitTap);

    private void ProcessFinalCut()
    {
        // The flag makes IsFinalCutDue false, so the next pass through GoOnClosing no longer comes
        // here. AnimationPlaying also holds the idle timer during the move.
        _finalCutDone = AnimationPlaying = true;
        FullScreenInput.Active = false;
        Clear(UltraWinDecorationVFX, WinDecorationVFX, UltraWinLoopVFX, WinLoopVFX);
        HideBattleChestCounters();
        Sequence sequence = Tweens.Sequence().WithTarget(this)
            .Insert(0, BGRectTrans.TweenAnchoredPosition(Coordinate.Y, 240, 0.5f).WithEase(Ease.InOutSine))
            .Insert(0, BGRectTrans.TweenSizeDelta(FinalPanelSize, 0.5f).WithEase(Ease.InOutSine))
            .Insert(0.1f, FadeIn(FinalCut))
            .OnComplete(AwaitLeave);
        // Any of the three cuts may have been the last one shown, so all are faded without asking
        // which. FirstCut stays, and its texts are faded one by one below.
        foreach (Group cut in (Group[])[SecondCut, ThirdCut, FourthCut])
        {
            sequence.Insert(0, FadeOut(cut));
        }

        foreach (Label text in (Label[])[WinText, UltraText, GetRewardsText, HeroFriendshipText, HeroFriendshipUpText])
        {
            sequence.Insert(0, text.TweenAlpha(0, 0.2f));
        }
    }

    /// <summary>The final panel is lower than the steps before: the chest counter would show at its corner.</summary>
    private void HideBattleChestCounters()
    {
        // The battle's own screen may already be gone when the result closes.
        if (battleMainRef.battleUIRef.IsAlive())
        {
            battleMainRef.battleUIRef.HideChestCounters();
        }
    }

    /// <summary>
    /// A tap beside a panel with buttons still leaves, but the buttons are the choice: a hint to tap anywhere would read
    /// as a third one.
    /// </summary>
    /// <remarks>
    /// The dark footing goes too: the final panel stands high and short, and under it the footing would read as an
    /// empty band, where the dimmed battle reads as the battle. The steps before keep it over the party's cards, which
    /// their taller panels would otherwise cut across.
    /// </remarks>
    private void AwaitLeave()
    {
        // Called first, so that the hint and the footing are settled here after whatever AwaitTap
        // does.
        AwaitTap();
        ShowTapHint(false);
        Footing.Active = false;
    }

    /// <summary>
    /// Does nothing if no node of that name is found.
    /// </summary>
    private void ShowTapHint(bool show) => FullScreenInput.FindDeep(TapHint)?.Active = show;

    private Routine CheckIfPlayLevelUp()
    {
        // Without a rise in level the banner is skipped. Each way through this routine ends by
        // calling AwaitTap or handing it on, as the summary would otherwise never wait for the
        // player.
        if (battleMainRef.TempLevelCache >= Player.Level)
        {
            AwaitTap();
            yield break;
        }

        yield return Wait.Seconds(1);
        yield return Wait.For(ShowUntilDone<UIBanner>(UIBanner.ASSET_NAME, LevelUpBanner.Show));
        // Only landing exactly on RatingLevel asks for a rating; passing it in a single jump does
        // not.
        if (Player.Level == LevelUpBanner.RatingLevel)
        {
            Rate.ShowRate(AwaitTap);
        }
        else
        {
            AwaitTap();
        }
    }
}
