/*
 * Plays the full-width banner that announces a battle's start or another text. PlayHUD picks a
 * lettering, opens the banner with a tween sequence and hands over to FinishBanner, which holds
 * it, fades it out, restores the starting scales and only then calls back. SetBattleStart uses
 * that callback to set isStartDialogEnd. The label last used and the optional effect node are kept
 * in fields between banners.
 */
namespace Orvanta.Client.UI;

public sealed partial class DamageUI
{
    private const int BattleStartMessage = 340;
    private const string BattleStartSound = "sound019";
    private const float BannerFadeSeconds = 0.3f;

    /// <summary>
    /// The closed poses: the first has no width, for the background; the second has neither width
    /// nor height, for the splash and the lettering.
    /// </summary>
    private static readonly Vector3 _oriScale1 = new(0, 1, 1), _oriScale2 = new(0, 0, 1);

    /// <summary>The scene and the banner that open or close a stage are over. The battle clears it.</summary>
    public bool isStartDialogEnd;

    [Authored] private Image touchBtnImg = null!;
    [Authored] private Group FirstCut = null!;
    [Authored] private Image BG = null!, WinSplash = null!;
    [Authored] private Label Text = null!, Text2 = null!;
    [Authored] private Curve TextScaleCurve = null!;

    private Label? _usingText;
    private Node? StartBattleCutVFX;

    /// <summary>No scene came first, so the banner gives the stage a moment to be seen.</summary>
    private bool _dirStart;

    public void SetBattleStart(bool isStart)
    {
        // With no banner to play, the flag is set at once, so whoever waits for it is not held up.
        if (!isStart)
        {
            isStartDialogEnd = true;
            return;
        }

        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, BattleStartSound);
        PlayHUD(OrvantaTable.Message.GetString(BattleStartMessage), 1, false, () => isStartDialogEnd = true);
    }

    /// <param name="displayType">1 or 2 picks the lettering; anything else keeps the last.</param>
    public void PlayHUD(string text, int displayType, bool blackOut, Action? callback)
    {
        Node.MoveToLast();
        if (blackOut)
        {
            touchBtnImg.TweenAlpha(0.8f, BannerFadeSeconds);
        }

        // Before any banner has been shown there is no last lettering, so an unlisted type falls
        // back to Text.
        Label label = _usingText = displayType switch { 1 => Text, 2 => Text2, _ => _usingText ?? Text };
        label.Text = text;
        FirstCut.Node.Active = label.Node.Active = true;
        // The effect, the splash and the headline all start at 0 within the sequence; WithDelay
        // then moves the whole of it.
        Tweens.Sequence()
            .InsertCallback(0, () => StartBattleCutVFX?.Active = true)
            .Insert(0, WinSplash.Node.TweenScale(1, 0.3f).WithEase(Ease.OutBack))
            .InsertHeadline(label, BG.Node, TextScaleCurve)
            .WithDelay(_dirStart ? 0.7f : 0)
            .WithTarget(this)
            .OnComplete(() => RunBound(FinishBanner(label, blackOut, callback)));
    }

    private Routine FinishBanner(Label label, bool blackOut, Action? callback)
    {
        // Together with the 0.3 second fade, the callback comes 1.55 seconds after the sequence
        // ends with a blackout, and 0.75 without.
        yield return Wait.Seconds(blackOut ? 1.25f : 0.45f);
        if (blackOut)
        {
            touchBtnImg.TweenAlpha(0, BannerFadeSeconds);
        }

        yield return FirstCut.TweenAlpha(0, BannerFadeSeconds).Finished;
        FirstCut.Node.Active = label.Node.Active = false;
        StartBattleCutVFX?.Active = false;
        // The scales and alpha are restored once the banner is inactive, so the reset is not seen
        // and the next PlayHUD can open from the closed pose. The callback comes last because it
        // may start another banner.
        BG.Node.LocalScale = _oriScale1;
        WinSplash.Node.LocalScale = label.Node.LocalScale = _oriScale2;
        FirstCut.Alpha = 1;
        callback?.Invoke();
    }

    private void KeepBannerEffect(Node effect)
    {
        effect.SetLayerRecursively(OrvantaLayer.UIEffect);
        effect.LocalPosition = new Vector3(0, -3.8f, 0);
        effect.LocalScale = new Vector3(800);
        StartBattleCutVFX = effect;
    }
}
