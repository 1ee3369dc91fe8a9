namespace Orvanta.Engine;

/// <summary>Draws a sprite in the 3D world, unlit, centred on its node and read from the -z side.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>How many of the sprite's canvas units make one unit of the world.</summary>
    [Authored]
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>Turns to face whichever camera looks at it.</summary>
    [Authored]
    public bool Billboard { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    public void Draw(CameraPass pass)
    {
        if (Sprite is null)
        {
            return;
        }

        var half = Sprite.Size / (2 * PixelsPerUnit) * Node.WorldScale.AsVector2();
        var right = (Billboard ? pass.Right : Node.Right) * half.X;
        var up = (Billboard ? pass.Up : Node.Up) * half.Y;
        var at = Node.Position;
        pass.BeginQuads(Sprite.Texture, Blend, at, SortingOrder);
        pass.AddQuad(at - right - up, at + right - up, at + right + up, at - right + up, Color);
    }

    protected override void OnActivated() => Graphics.Add(this);

    protected override void OnDeactivated() => Graphics.Remove(this);
}
