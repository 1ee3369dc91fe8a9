namespace Orvanta.Client.UI;

/// <summary>A screen that asks for a blurred picture of what is behind it, and fades in once it has one.</summary>
public abstract class UIBlurCanvasBase : UICanvasBase
{
    public const float FADE_TIME = 0.3f;

    public override void Open()
    {
        base.Open();
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
    }

    /// <summary>Run when the backdrop arrives; to show the screen, call <see cref="Open"/>.</summary>
    public override Routine StartOpen()
    {
        uiCanvasGroup.Interactable = false;
        FadeIn(FADE_TIME).OnComplete(OpenComplete).OnComplete(() => uiCanvasGroup.Interactable = true);
        yield break;
    }

    public Tween FadeIn(float time) => uiCanvasGroup.FadeTo(1, time);

    public Tween FadeOut(float time) => uiCanvasGroup.FadeTo(0, time);

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
    }

    /// <summary>The fade is over, and the content may start to move.</summary>
    protected virtual void OpenComplete()
    {
    }

    protected void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            Tasks.Run(StartOpen());
        }
    }
}
