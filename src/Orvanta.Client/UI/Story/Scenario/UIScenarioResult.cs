/*
 * Plays the closing banner of a dialogue stage and, once it has finished, lets a tap on the close
 * area start StartClose. Set comes first, because closing reads the quest, record and level it
 * stores. LoadResources should follow early enough for the effects to arrive before Appear or
 * AppearWithoutInfo. Both of these begin with ShowBanner, and the sequence it stores decides when
 * taps count.
 */
namespace Orvanta.Client.UI;

/// <summary>The banner at the end of a dialogue stage, with the rewards of a first clear.</summary>
public sealed partial class UIScenarioResult : Component, ITapHandler
{
    private const string DecorationTag = "UIScenarioResult_PlayDecoration";
    private const string Fanfare = "sound020";
    private const int CutEffect = 80131, LoopEffect = 80134, DecorationEffect = 80241;
    private const float FadeTime = 0.3f;
    private const float RiseTime = 0.2f;
    private const float RaisedY = 310;

    private static readonly Vector2 BoardSize = new(1818, 706);
    private static readonly Vector3 BannerEffectPosition = new(0, -3.8f, 0);

    [Authored] private Group _canvasGroup = null!, _infoGroup = null!, AnimBoard = null!;
    [Authored] private UIScenarioReward _info = null!;
    [Authored] private Node _closeArea = null!;
    [Authored] private Image BG = null!, WinSplash = null!;
    [Authored] private RectNode BGRectTrans = null!;
    [Authored] private Label Text = null!;
    [Authored] private Curve RectMovCurve = Curve.Linear, TextScaleCurve = Curve.Linear;
    [Authored] private ParticleLoader _particleLoader = null!;

    private ParticleEmitter? AppearCutVFX, LoopVFX, DecorationVFX;
    private Sequence? sequence;
    private int _questId, _level;
    private RecordData _record = null!;
    private bool _isClosing;

    public Action? OnClose { get; set; }

    /// <summary>Takes the player's record and level as they are before the stage is cleared.</summary>
    public void Set(int questId, RecordData record, int level)
    {
        (_questId, _record, _level) = (questId, record, level);
        _info.Set(questId, record, null, null);
    }

    public void LoadResources()
    {
        // The effects arrive by callback, so each field stays null until its own load has
        // finished.
        LoadEffect(CutEffect, AnimBoard.Node, BannerEffectPosition, 800, effect => AppearCutVFX = effect);
        LoadEffect(LoopEffect, AnimBoard.Node, BannerEffectPosition, 300, effect => LoopVFX = effect);
        LoadEffect(DecorationEffect, Node, Vector3.Zero, 540, effect => DecorationVFX = effect);
    }

    /// <summary>
    /// After the headline, background and board rise together for 0.2 s while the background grows,
    /// then the decoration starts and the rewards fade in. The callback reads DecorationVFX only
    /// when it is reached, so an effect that loads during the banner is still used.
    /// </summary>
    public void Appear() => ShowBanner()
        .Append(BGRectTrans.TweenAnchoredPosition(Coordinate.Y, RaisedY, RiseTime).WithEase(RectMovCurve))
        .Join(AnimBoard.Node.TweenLocalPosition(Coordinate.Y, RaisedY, RiseTime).WithEase(RectMovCurve))
        .Join(BGRectTrans.TweenSizeDelta(BoardSize, RiseTime).WithEase(RectMovCurve))
        .AppendCallback(() => Tasks.Run(Celebration.PlayDecoration(DecorationVFX), DecorationTag))
        .Append(_infoGroup.TweenAlpha(1, FadeTime).WithEase(Ease.InOutSine));

    public void AppearWithoutInfo() => ShowBanner();

    public void OnTap(PointerEvent e)
    {
        // Before the banner has appeared sequence is null and the pattern fails. _isClosing keeps
        // a second tap from starting the pop-ups again while they are running.
        if (sequence is { IsComplete: true } && e.Hit.Node == _closeArea && !_isClosing)
        {
            _isClosing = true;
            RunBound(StartClose());
        }
    }

    /// <summary>
    /// The decoration runs as a separate task under this tag, so it has to be stopped by hand when
    /// the banner is deactivated.
    /// </summary>
    protected override void OnDeactivated() => Tasks.Stop(DecorationTag);

    private Sequence ShowBanner()
    {
        _canvasGroup.TweenAlpha(1, FadeTime);
        UISound.Play(Fanfare);
        // Both effects are read at this moment; one that loads later is not passed on.
        Celebration.Play(AppearCutVFX, LoopVFX);
        // The stored sequence is the same one that Appear extends, so taps wait for the rewards'
        // fade as well, not just for the headline.
        return sequence = Tweens.Sequence().WithTarget(this)
            .Append(WinSplash.Node.TweenScale(1, 0.3f).WithEase(Ease.OutBack))
            .InsertHeadline(Text, BG.Node, TextScaleCurve);
    }

    private void LoadEffect(int id, Node parent, Vector3 position, float scale, Action<ParticleEmitter> keep) =>
        _particleLoader.Get(id, template =>
        {
            // The loader may answer after the parent is destroyed; the effect is then not placed
            // and its field stays null.
            if (!parent.IsDestroyed)
            {
                keep(Celebration.Place(template.Node, parent, position, scale));
            }
        });
}
