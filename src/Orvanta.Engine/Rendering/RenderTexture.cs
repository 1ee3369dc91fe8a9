namespace Orvanta.Engine;

/// <summary>A texture that cameras draw into. It lives on the graphics device until it is destroyed.</summary>
public sealed class RenderTexture(int width, int height, bool isOpaque = false) : Texture(width, height)
{
    public override bool IsOpaque => isOpaque;

    /// <summary>A copy of the picture as last drawn; a clear one when there is no window.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height) { Name = Name };
        Graphics.Device?.ReadPixels(this, copy.Pixels);
        return copy;
    }
}
