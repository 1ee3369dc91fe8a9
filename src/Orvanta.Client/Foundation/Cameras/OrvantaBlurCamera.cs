namespace Orvanta.Client.Foundation;

/// <summary>Gives a covering screen a blurred picture of the scene, then stops drawing the scene behind it.</summary>
public sealed class OrvantaBlurCamera : BlurResponder
{
    private const float CoverSeconds = 0.33f;

    private Camera camera = null!;
    private int cullingMask;
    private TaskHandle? hiding;

    public OrvantaBlurCamera()
        : base(EventID.SetBlurCamera, EventID.UpdateBlurTexture) => ShowsOnScreen = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        camera = Node.Require<Camera>();
        cullingMask = camera.CullingMask;
    }

    protected override void OnRequest(int sender)
    {
        base.OnRequest(sender);
        hiding?.Stop();

        // Also for a further request: with the scene still hidden it would capture an empty frame.
        camera.CullingMask = cullingMask;
        camera.TakesTaps = sender == NoSender;
        if (sender != NoSender)
        {
            hiding = RunBound(HideScene());
        }
    }

    private Routine HideScene()
    {
        yield return Wait.Seconds(CoverSeconds);
        Enabled = false;
        camera.CullingMask = 0;
    }
}
