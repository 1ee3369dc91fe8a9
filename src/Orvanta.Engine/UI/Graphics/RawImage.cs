namespace Orvanta.Engine;

/// <summary>
/// A whole texture, or a part of it, stretched over the rectangle: a camera's picture or a photograph.
/// </summary>
public class RawImage : Graphic
{
    [Authored]
    public Texture? Texture { get; set => Redraw(ref field, value); }

    /// <summary>The part shown, in fractions from the texture's top left.</summary>
    [Authored]
    public Rect UV { get; set => Redraw(ref field, value); } = new(0, 0, 1, 1);

    protected override bool IsSolid => Texture is { IsOpaque: true };

    protected override void Build(UIMesh mesh, Rect area)
    {
        if (Texture is not null)
        {
            mesh.Texture = Texture;
            mesh.AddQuad(area, UV, Color.White, Color.White);
        }
    }
}
