namespace Orvanta.Client.UI;

/// <summary>The overlay that announces a new chapter. It plays when switched on, and a tap switches it off.</summary>
public sealed class UIStoryNewChapter : Component, ITapHandler
{
    private const float FADE_TIME = 0.3f;

    [Authored] private float BannerTweenTime = 0.2f, TextTweenTime = 0.2f;
    [Authored] private float TextStartScale = 2, StartCharaterSpacing = 50;
    [Authored] private Ease TextScaleEase;
    [Authored] private RawImage BlurBg = null!;
    [Authored] private Group CanvasGroup = null!;
    [Authored] private Image Banner = null!;
    [Authored] private Label Text = null!, Text2 = null!;

    private bool _canClose;

    public void OnTap(PointerEvent e)
    {
        if (_canClose)
        {
            _canClose = false;
            CanvasGroup.TweenAlpha(0, FADE_TIME).OnComplete(() => Node.Active = false);
        }
    }

    protected override void OnActivated()
    {
        CanvasGroup.Alpha = 0;
        Banner.Node.LocalScale = new Vector3(0, 1, 1);
        EventManager.RegisterEvent(EventID.UpdateBlurUITexture, BlurUI);
        EventManager.Send(EventID.SetBlurUICamera, InstanceId);
    }

    protected override void OnDeactivated()
    {
        EventManager.UnRegisterEvent(EventID.UpdateBlurUITexture, BlurUI);
        EventManager.Send(EventID.SetBlurUICamera, 0);
    }

    private void BlurUI(object[] args)
    {
        if ((int)args[0] != InstanceId)
        {
            return;
        }

        (BlurBg.Texture, BlurBg.Enabled) = ((Texture)args[1], true);
        CanvasGroup.TweenAlpha(1, FADE_TIME);
        Sequence motion = Tweens.Sequence().WithTarget(this).OnComplete(() => _canClose = true)
            .Append(Banner.Node.TweenScale(Coordinate.X, 1, BannerTweenTime));
        Stamp(motion, Text);
        Stamp(motion, Text2);
    }

    private void Stamp(Sequence motion, Label label)
    {
        float spacing = label.CharacterSpacing;
        (label.Node.LocalScale, label.CharacterSpacing, label.Alpha) = (new(TextStartScale), StartCharaterSpacing, 0);
        motion.Insert(BannerTweenTime, label.Node.TweenScale(1, TextTweenTime).WithEase(TextScaleEase))
            .Join(label.TweenCharacterSpacing(spacing, TextTweenTime))
            .Join(label.TweenAlpha(1, TextTweenTime));
    }
}
