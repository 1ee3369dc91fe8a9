namespace Orvanta.Client.UI;

/// <summary>Gives any panel a blurred backdrop each time it is shown.</summary>
public sealed class OrvantaBlur : Component
{
    private const float FADE_TIME = 0.3f;

    private int _id;
    private bool _blur;

    /// <summary>Makes the next request, whoever sends it, ask for a fresh picture.</summary>
    public static bool ForceBlur { get; set; }

    [Authored] public RawImage Img { get; set; } = null!;

    /// <summary>Hidden until the backdrop arrives.</summary>
    [Authored] public Canvas? Canvas { get; set; }

    /// <summary>Faded in when the backdrop arrives.</summary>
    [Authored] public Group? CanvasGroup { get; set; }

    [Authored] public bool UseOldTexture { get; set; }

    protected override void OnCreated() => EventManager.RegisterEvent(EventID.UpdateBlurUITexture, OnBlurUI);

    protected override void OnDestroyed() => EventManager.UnRegisterEvent(EventID.UpdateBlurUITexture, OnBlurUI);

    protected override void OnActivated()
    {
        _blur = true;
        Img.Enabled = false;
        Canvas?.Enabled = false;
    }

    protected override void OnDeactivated()
    {
        _blur = false;
        Img.Texture = null;
    }

    protected override void OnFrame()
    {
        if (!_blur)
        {
            return;
        }

        _blur = false;
        _id = UseOldTexture && !ForceBlur ? OrvantaBlurUICamera.ReuseLast : InstanceId;
        EventManager.Send(EventID.SetBlurUICamera, _id);
        ForceBlur = false;
    }

    private void OnBlurUI(object[] args)
    {
        if ((int)args[0] != _id)
        {
            return;
        }

        // Others ask under the shared id too, and their replies must not fade this panel in again.
        _id = 0;
        Tweens.Complete(Img);
        Img.TweenColor(Img.Color, FADE_TIME).From(Color.White);
        Img.Texture = (Texture)args[1];
        Img.Enabled = true;
        Canvas?.Enabled = true;
        CanvasGroup?.TweenAlpha(1, FADE_TIME).From(0);
    }
}
