namespace Orvanta.Engine;

/// <summary>A whole texture as the UI uses it, with its size on the canvas and its nine-slice border.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture => texture;

    /// <summary>In canvas units; the texture may hold more pixels than that.</summary>
    public Vector2 Size { get; init; } = new(texture.Width, texture.Height);

    /// <summary>Left, top, right and bottom, in canvas units.</summary>
    public Vector4 Border { get; init; }
}
