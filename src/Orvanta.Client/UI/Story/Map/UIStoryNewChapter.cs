/*
 * Announces a chapter with a banner and two texts over a blurred background, and closes on a tap.
 * Activation makes the group transparent, flattens the banner and asks through the event manager
 * for a blurred texture under this component's InstanceId. The reply that carries the same id
 * starts the motion: the banner widens, then both texts move from the start values to those
 * recorded at creation. The end of that motion sets _canClose, which lets a tap fade the group out
 * and deactivate the node.
 */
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

    /// <summary>
    /// Cleared by the tap that uses it, so further taps during the fade can't start a second one.
    /// </summary>
    private bool _canClose;

    /// <summary>The scale, spacing and alpha that the template gives each text, which the stamp ends on.</summary>
    private (Vector3 Scale, float Spacing, float Alpha) _textAtRest, _text2AtRest;

    public void OnTap(PointerEvent e)
    {
        if (_canClose)
        {
            _canClose = false;
            CanvasGroup.TweenAlpha(0, FADE_TIME).OnComplete(() => Node.Active = false);
        }
    }

    protected override void OnCreated()
    {
        // Must run before the first Stamp, which overwrites these values on the labels themselves.
        _textAtRest = AtRest(Text);
        _text2AtRest = AtRest(Text2);
    }

    protected override void OnActivated()
    {
        CanvasGroup.Alpha = 0;
        Banner.Node.LocalScale = new Vector3(0, 1, 1);
        // Registered before the request goes out, so a reply raised during Send still finds its
        // handler.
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
        // The reply holds the asker's id first and the texture second; one meant for another asker
        // is dropped.
        if ((int)args[0] != InstanceId)
        {
            return;
        }

        (BlurBg.Texture, BlurBg.Enabled) = ((Texture)args[1], true);
        CanvasGroup.TweenAlpha(1, FADE_TIME);
        Sequence motion = Tweens.Sequence().WithTarget(this).OnComplete(() => _canClose = true)
            .Append(Banner.Node.TweenScale(Coordinate.X, 1, BannerTweenTime));
        Stamp(motion, Text, _textAtRest);
        Stamp(motion, Text2, _text2AtRest);
    }

    private static (Vector3, float, float) AtRest(Label label) =>
        (label.Node.LocalScale, label.CharacterSpacing, label.Alpha);

    private void Stamp(Sequence motion, Label label, (Vector3 Scale, float Spacing, float Alpha) rest)
    {
        var (scale, spacing, alpha) = rest;
        (label.Node.LocalScale, label.CharacterSpacing, label.Alpha) = (new(TextStartScale), StartCharaterSpacing, 0);
        // Both labels are inserted at the same moment, the end of the banner's tween, so they land
        // together. With the default times that is 0.2 s in, and the motion ends at 0.4 s.
        motion.Insert(BannerTweenTime, label.Node.TweenScale(scale, TextTweenTime).WithEase(TextScaleEase))
            .Join(label.TweenCharacterSpacing(spacing, TextTweenTime))
            .Join(label.TweenAlpha(alpha, TextTweenTime));
    }
}
