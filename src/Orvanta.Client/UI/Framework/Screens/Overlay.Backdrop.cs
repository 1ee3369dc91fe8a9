namespace Orvanta.Client.UI;

// The blurred picture for overlays whose script asks for none. It is taken while the overlay is unseen, so that the
// overlay does not end up in its own backdrop, and let go when the overlay goes, so that the next showing is fresh.
public sealed partial class Overlay
{
    public const string BackdropName = "imageBg";

    /// <summary>Where nothing takes pictures, the box shows without one after this long.</summary>
    private const float GiveUpSeconds = 0.5f;

    private RawImage? backdrop;
    private Group? shade;
    private bool wantsBackdrop;
    private bool waiting;
    private bool ownsPicture;
    private float shownAlpha = 1;
    private double askedAt;

    private void FindBackdrop()
    {
        backdrop = Node.Find(BackdropName)?.Get<RawImage>();
        shade = Get<Group>();
        EventManager.RegisterEvent(EventID.UpdateBlurUITexture, OnBlurred);
    }

    private void ForgetBackdrop() => EventManager.UnRegisterEvent(EventID.UpdateBlurUITexture, OnBlurred);

    private void AskForBackdropSoon() => wantsBackdrop = Modal && backdrop is not null;

    /// <summary>A frame after showing, by when a script that fills the backdrop itself has asked for its picture.</summary>
    private void AskForBackdrop()
    {
        if (waiting && Time.RealElapsed > askedAt + GiveUpSeconds)
        {
            Reveal();
        }

        if (!wantsBackdrop)
        {
            return;
        }

        wantsBackdrop = false;
        if (backdrop is null || backdrop.Texture is not null || FilledByItsScript())
        {
            return;
        }

        (waiting, askedAt) = (true, Time.RealElapsed);
        if (shade is not null)
        {
            shownAlpha = shade.Alpha;
            shade.Alpha = 0;
        }

        EventManager.Send(EventID.SetBlurUICamera, InstanceId);
    }

    /// <summary>
    /// A screen that listens for blurred pictures takes its own, of the interface or of the scene, whenever it likes:
    /// after its camera has moved, say. The boxes inside it still need pictures of the screen beneath them.
    /// </summary>
    private bool FilledByItsScript() =>
        (Get<UICanvasBase>() is { } screen &&
            (screen.ListensTo(EventID.UpdateBlurUITexture) || screen.ListensTo(EventID.UpdateBlurTexture))) ||
        Node.GetAllInChildren<OrvantaBlur>(includeInactive: true).Exists(blur => blur.Img == backdrop);

    private void OnBlurred(object[] args)
    {
        if (!waiting || (int)args[0] != InstanceId || backdrop is null)
        {
            return;
        }

        backdrop.Texture = (Texture)args[1];
        backdrop.Enabled = ownsPicture = true;
        Reveal();
    }

    private void LetGoOfBackdrop()
    {
        wantsBackdrop = false;
        Reveal();
        if (ownsPicture && backdrop.IsAlive())
        {
            backdrop.Texture = null;
            backdrop.Enabled = ownsPicture = false;
        }
    }

    private void Reveal()
    {
        if (waiting && shade.IsAlive())
        {
            shade.Alpha = shownAlpha;
        }

        waiting = false;
    }
}
