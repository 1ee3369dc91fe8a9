namespace Orvanta.Client.UI;

/// <summary>
/// A panel over the arena's lobby: it asks for a blurred picture of the lobby, shows itself once that has come while
/// its own parts fade in, and on closing gives the picture back and fades out.
/// </summary>
public abstract class ArenaPanel : UICanvasBase, IArenaPanel
{
    public const float FADE_TIME = 0.3f;

    public UIPVP PVPCtrlRef { get; set; } = null!;

    /// <summary>The groups of the panel that fade in as it opens.</summary>
    protected abstract IEnumerable<Group> Parts { get; }

    public override Routine StartOpen()
    {
        Open();
        Opening();
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        foreach (var part in Parts)
        {
            part.Alpha = 0;
            part.TweenAlpha(1, FADE_TIME);
        }

        yield break;
    }

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        yield return uiCanvasGroup.TweenAlpha(0, FADE_TIME).Finished;
        Close();
        Closed();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
    }

    /// <summary>Fills the panel as it opens, before its parts fade in.</summary>
    protected virtual void Opening()
    {
    }

    protected virtual void Closed()
    {
    }

    private void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            uiCanvasGroup.TweenAlpha(1, FADE_TIME);
        }
    }
}
