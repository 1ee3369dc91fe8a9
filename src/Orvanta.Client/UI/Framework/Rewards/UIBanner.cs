/*
 * Loads two particle effects, then plays one timed sequence of background, title, subtitle and
 * fade-out. SetText fills the labels, and Open starts StartOpen, which waits for LoadResources
 * before it shows anything. PlayHUD then builds the sequence, whose end unloads the banner and
 * raises OnComplete.
 */
namespace Orvanta.Client.UI;

/// <summary>The announcement that plays once across the whole screen and then unloads itself.</summary>
public sealed class UIBanner : UICanvasBase
{
    public const string ASSET_NAME = "UIBanner";

    private const int BurstEffect = 80131;
    private const int GlitterEffect = 80134;
    private const float BurstScale = 800;
    private const float GlitterScale = 300;

    [Authored] private Group _panel = null!;
    [Authored] private Image _bg = null!;
    [Authored] private Label _text = null!;
    [Authored] private Label _subText = null!;
    [Authored] private Curve _textScaleCurve = Curve.Linear;
    [Authored] private ParticleLoader _particleLoader = null!;

    private ParticleEmitter? _splashEfx;
    private ParticleEmitter? _splashEfx2;

    /// <summary>Raised after the banner has unloaded itself.</summary>
    public Signal OnComplete { get; } = new();

    public void SetText(string title, string subtitle)
    {
        _text.Text = title;
        _subText.Text = subtitle;
    }

    /// <summary>
    /// Returns before anything is visible. StartOpen calls base.Open itself, as calling this
    /// override there would start the loading again.
    /// </summary>
    public override void Open() => Tasks.Run(StartOpen());

    public override Routine StartOpen()
    {
        yield return Wait.For(LoadResources());
        // The banner may have been destroyed during the loading, and then must not open.
        if (this.IsAlive())
        {
            base.Open();
            PlayHUD();
        }
    }

    private Routine LoadResources()
    {
        yield return Wait.For(_particleLoader.Load(BurstEffect, effect => _splashEfx = Place(effect, BurstScale)));
        yield return Wait.For(_particleLoader.Load(GlitterEffect, effect => _splashEfx2 = Place(effect, GlitterScale)));
    }

    /// <summary>
    /// Gives null if the banner has gone by the time the effect arrives. The copy hangs under the
    /// title's node, so it takes on the title's scaling as well as its own.
    /// </summary>
    private ParticleEmitter? Place(ParticleEmitter effect, float scale)
    {
        if (!this.IsAlive())
        {
            return null;
        }

        var copy = effect.Node.Instantiate(_text.Node);
        copy.LocalScale = new Vector3(scale);
        foreach (var child in copy.Children)
        {
            child.Get<ParticleEmitter>()?.SortingLayer = SortingLayer.UITop;
        }

        return copy.Require<ParticleEmitter>();
    }

    private void PlayHUD()
    {
        _panel.Node.Active = _text.Node.Active = _subText.Node.Active = true;
        _panel.Alpha = 1;
        _bg.Node.LocalScale = new Vector3(0, 1, 1);
        // UnitZ is (0, 0, 1), so both texts start with no width or height and grow from nothing.
        _text.Node.LocalScale = _subText.Node.LocalScale = Vector3.UnitZ;
        _splashEfx?.Play();
        _splashEfx2?.Play();
        // The inserted tweens end at 0.9 + 0.4 = 1.3 seconds. The appended steps count from there:
        // a hold until 2.3, then the glitter is cleared and the panel fades until 2.6.
        Tweens.Sequence()
            .Insert(0, _bg.Node.TweenScale(1, 0.2f).WithEase(Ease.OutCubic))
            .Insert(0.1f, _text.Node.TweenScale(1, 0.4f).WithEase(_textScaleCurve))
            .Insert(0.2f, Tweens.Between(50, 11, 0.7f, gap => _text.CharacterSpacing = gap).WithEase(Ease.OutCubic))
            .Insert(0.9f, _subText.Node.TweenScale(1, 0.4f).WithEase(_textScaleCurve))
            .AppendInterval(1)
            .AppendCallback(() => _splashEfx2?.StopAndClear())
            .Append(_panel.TweenAlpha(0, 0.3f))
            .WithTarget(Node)
            .OnComplete(Unload)
            .OnComplete(OnComplete.Raise);
    }
}
