namespace Orvanta.Client.Foundation;

/// <summary>Gives a screen a blurred picture of everything shown, the other screens included.</summary>
public sealed class OrvantaBlurUICamera() : BlurResponder(EventID.SetBlurUICamera, EventID.UpdateBlurUITexture)
{
    /// <summary>The sender id that is content with the last capture, if there is one.</summary>
    public const int ReuseLast = -1;

    private readonly List<RenderTexture> textures = [];

    private RenderTexture? last;

    protected override void OnRequest(int sender)
    {
        if (sender == ReuseLast && last is not null)
        {
            Reply(sender, last);
        }
        else
        {
            base.OnRequest(sender);
            if (sender != NoSender)
            {
                SwitchToFreeTexture();
            }
        }
    }

    protected override void OnBlurred(RenderTexture texture)
    {
        Enabled = false;
        last = texture;
        if (!textures.Contains(texture))
        {
            textures.Add(texture);
        }

        base.OnBlurred(texture);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        textures.ForEach(static texture => texture.Destroy());
    }

    /// <summary>
    /// Redrawing a picture that an open screen shows would put that screen into its own backdrop, darker each time.
    /// </summary>
    private void SwitchToFreeTexture()
    {
        List<RawImage> backdrops = World.FindAll<RawImage>();
        BlurredTexture = textures.Find(texture => !backdrops.Exists(backdrop => backdrop.Texture == texture));
    }
}
