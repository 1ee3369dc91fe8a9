namespace Orvanta.Engine;

/// <summary>The host's renderer, which turns draw lists into pixels.</summary>
public interface IRenderDevice
{
    /// <summary>The height in pixels of the letterboxed screen.</summary>
    int ScreenHeight { get; }

    /// <summary>Draws a whole frame, starting from an empty screen.</summary>
    void DrawFrame(ReadOnlySpan<CameraPass> passes);

    /// <summary>Draws one pass into its target texture, between frames.</summary>
    void DrawToTexture(CameraPass pass);

    /// <summary>Copies a texture's pixels out, top row first.</summary>
    void ReadPixels(RenderTexture texture, Span<byte> rgba);
}
