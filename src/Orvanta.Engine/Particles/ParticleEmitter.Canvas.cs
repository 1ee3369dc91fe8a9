/*
 * Paints the live particles as quads on a canvas, sharing their placement and colour with the
 * camera drawing but viewing them along the fixed z axis.
 */
namespace Orvanta.Engine;

public sealed partial class ParticleEmitter : IUIDrawable
{
    /// <summary>Under a canvas, a layer other than that of the canvas.</summary>
    [Authored]
    public SortingLayer? SortingLayer { get; set; }

    void IUIDrawable.Draw(UIPainter painter)
    {
        var blend = Additive ? UIBlend.Additive : UIBlend.Alpha;
        var view = ViewFrom(Vector3.UnitX, Vector3.UnitY);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var (at, right, up) = QuadOf(particle, view);
            // The painter's corners run bottom left, top left, top right, bottom right.
            var (bottomLeft, topRight) = (at - right - up, at + right + up);
            painter.Quad(
                Texture, blend, bottomLeft, at - right + up, topRight, at + right - up,
                Vector2.Zero, Vector2.One, ColorOf(particle));
        }
    }
}
