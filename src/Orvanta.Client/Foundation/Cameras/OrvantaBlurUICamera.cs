namespace Orvanta.Client.Foundation;

/// <summary>Gives a screen a blurred picture of everything shown, the other screens included.</summary>
public sealed class OrvantaBlurUICamera() : BlurResponder(EventID.SetBlurUICamera, EventID.UpdateBlurUITexture)
{
    /// <summary>The sender id that is content with the last capture, if there is one.</summary>
    public const int ReuseLast = -1;

    protected override void OnRequest(int sender)
    {
        if (sender == ReuseLast && BlurredTexture is { } last)
        {
            Reply(sender, last);
        }
        else
        {
            base.OnRequest(sender);
        }
    }

    protected override void OnBlurred(RenderTexture texture)
    {
        Enabled = false;
        base.OnBlurred(texture);
    }
}
