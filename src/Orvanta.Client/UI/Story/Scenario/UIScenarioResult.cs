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
    private const float WideSpacing = 50, FinalSpacing = 11;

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
        LoadEffect(CutEffect, AnimBoard.Node, BannerEffectPosition, 800, effect => AppearCutVFX = effect);
        LoadEffect(LoopEffect, AnimBoard.Node, BannerEffectPosition, 300, effect => LoopVFX = effect);
        LoadEffect(DecorationEffect, Node, Vector3.Zero, 540, effect => DecorationVFX = effect);
    }

    public void Appear() => ShowBanner()
        .Append(BGRectTrans.TweenAnchoredPosition(Coordinate.Y, RaisedY, RiseTime).WithEase(RectMovCurve))
        .Join(AnimBoard.Node.TweenLocalPosition(Coordinate.Y, RaisedY, RiseTime).WithEase(RectMovCurve))
        .Join(BGRectTrans.TweenSizeDelta(BoardSize, RiseTime).WithEase(RectMovCurve))
        .AppendCallback(() => Tasks.Run(PlayDecoration(), DecorationTag))
        .Append(_infoGroup.TweenAlpha(1, FadeTime).WithEase(Ease.InOutSine));

    public void AppearWithoutInfo() => ShowBanner();

    public void OnTap(PointerEvent e)
    {
        if (sequence is { IsComplete: true } && e.Hit.Node == _closeArea && !_isClosing)
        {
            _isClosing = true;
            RunBound(StartClose());
        }
    }

    protected override void OnDeactivated() => Tasks.Stop(DecorationTag);

    private static void Play(ParticleEmitter? effect)
    {
        effect?.Node.Active = true;
        effect?.Play();
    }

    private Sequence ShowBanner()
    {
        _canvasGroup.TweenAlpha(1, FadeTime);
        Text.CharacterSpacing = WideSpacing;
        UISound.Play(Fanfare);
        Play(AppearCutVFX);
        Play(LoopVFX);
        return sequence = Tweens.Sequence().WithTarget(this)
            .Append(WinSplash.Node.TweenScale(1, 0.3f).WithEase(Ease.OutBack))
            .Insert(0.2f, BG.Node.TweenScale(Coordinate.X, 1, 0.2f).WithEase(Ease.OutCubic))
            .Insert(0.1f, Text.Node.TweenScale(1, 0.4f).WithEase(TextScaleCurve))
            .Insert(0.2f, Text.TweenCharacterSpacing(FinalSpacing, 0.7f).WithEase(Ease.OutCubic));
    }

    /// <summary>Throws the confetti, and leaves it hanging in the air.</summary>
    private Routine PlayDecoration()
    {
        yield return Wait.Seconds(0.05f);
        Play(DecorationVFX);
        yield return Wait.Seconds(1.3f);
        DecorationVFX?.Pause();
    }

    private void LoadEffect(int id, Node parent, Vector3 position, float scale, Action<ParticleEmitter> keep) =>
        _particleLoader.Get(id, template =>
        {
            if (parent.IsDestroyed)
            {
                return;
            }

            Node effect = template.Node.Instantiate(parent);
            effect.Active = false;
            effect.SetLayerRecursively(OrvantaLayer.UIEffect);
            (effect.LocalPosition, effect.LocalScale) = (position, new Vector3(scale));
            keep(effect.Require<ParticleEmitter>());
        });
}
