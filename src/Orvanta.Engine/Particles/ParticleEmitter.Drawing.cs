/*
 * Turns the live particles into quads for a camera. ViewFrom works out once per pass what the
 * quads share, then QuadOf places each particle and ColorOf tints it. Particles are simulated in
 * the node's units, so positions and motions go through ToWorld here.
 */
namespace Orvanta.Engine;

public sealed partial class ParticleEmitter : IDrawable
{
    /// <summary>An emitter under a canvas is painted with the interface, not drawn by the cameras.</summary>
    private KeptSearch<Canvas> canvasAbove;

    private Texture Texture => Picture ?? ParticleLooks.TextureOf(Look);

    void IDrawable.Draw(CameraPass pass)
    {
        if (Count == 0 || Node.GetInParents(ref canvasAbove) is not null)
        {
            return;
        }

        pass.BeginQuads(Texture, Additive ? BlendMode.Additive : BlendMode.Alpha, Node.Position, SortingOrder ?? 0);
        var view = ViewFrom(pass.Right, pass.Up);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var (at, right, up) = QuadOf(particle, view);
            pass.AddQuad(at - right - up, at + right - up, at + right + up, at - right + up, ColorOf(particle));
        }
    }

    /// <summary>
    /// The fallback stands in for vectors shorter than about a millionth, which have no usable
    /// direction.
    /// </summary>
    private static Vector3 Direction(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : fallback;

    private Color ColorOf(in Particle particle)
    {
        var color = Colors.Evaluate(particle.Age) * particle.Color * Tint;
        return color.WithAlpha(color.A * Fade.Evaluate(particle.Age));
    }

    private Vector3 ToWorld(Vector3 direction) => Vector3.TransformNormal(direction, Node.LocalToWorld);

    private View ViewFrom(Vector3 right, Vector3 up)
    {
        // Taken before the facing changes right and up, so it stays the viewer's own axis.
        var forward = Vector3.Cross(right, up);
        if (Facing == ParticleFacing.Flat)
        {
            (right, up) = Across(UnitAxis);
            (right, up) = (Direction(ToWorld(right), right), Direction(ToWorld(up), up));
        }
        else if (Facing == ParticleFacing.Upright)
        {
            up = Direction(ToWorld(UnitAxis), up);
            // Looking straight along the axis makes this product zero, and the viewer's right is
            // kept.
            right = Direction(Vector3.Cross(up, forward), right);
        }

        return new View(right, up, forward, ToWorld(Vector3.UnitX).Length());
    }

    /// <summary>The middle of a particle in the world, and the ways from there to its right and top edges.</summary>
    private (Vector3 Center, Vector3 Right, Vector3 Up) QuadOf(in Particle particle, in View view)
    {
        // A trail fixes only the birthplace; the node's present rotation and scale still act on
        // the offset.
        var center = (Trail ? particle.Origin : Node.Position) + ToWorld(particle.Position);
        float width = particle.Size * Grow.Evaluate(particle.Age) * view.Scale;
        float height = width * Aspect;
        var (right, up) = (view.Right, view.Up);
        if (Facing == ParticleFacing.Motion || Stretch > 0)
        {
            var motion = ToWorld(particle.Motion);
            // Only the motion across the view counts: a particle flying straight at the viewer is
            // not lengthened. At 5 units a second across it, a Stretch of 0.1 adds 0.5 to the
            // height.
            motion -= view.Forward * Vector3.Dot(motion, view.Forward);
            up = Direction(motion, up);
            right = Vector3.Cross(up, view.Forward);
            height += motion.Length() * Stretch;
        }

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
        (right, up) = (((right * cos) + (up * sin)) * width / 2, ((up * cos) - (right * sin)) * height / 2);
        // Up is already half the height, so an upright quad stands on the particle's position.
        return (Facing == ParticleFacing.Upright ? center + up : center, right, up);
    }

    /// <summary>
    /// The plane that this emitter's quads lie in for one viewer, and the emitter's scale in the world.
    /// </summary>
    private readonly record struct View(Vector3 Right, Vector3 Up, Vector3 Forward, float Scale);
}
