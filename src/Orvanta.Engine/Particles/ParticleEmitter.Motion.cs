/*
 * Advances the particles and gives birth to new ones. Simulate runs once a frame while playing,
 * and repeatedly in Begin to prewarm: it ages and moves the particles, closes the gaps left by the
 * dead, then lets Emit call Spawn. The living fill the first Count places of the array, and what
 * lies beyond is stale. Positions and velocities are in the node's units and relative to the
 * emitter.
 */
namespace Orvanta.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// At this limit Spawn drops the particle, and Emit does not make up for it later.
    /// </summary>
    private const int MaxParticles = 2048;

    /// <summary>Seconds below which a movement is lost in rounding and tells nothing of the direction.</summary>
    private const float ShortestStep = 0.0005f;

    private Particle[] particles = [];
    /// <summary>
    /// The emitter's place after the last emitting step of a trail. Begin clears it, so a restart
    /// draws no trail from the old place.
    /// </summary>
    private Vector3? lastOrigin;

    private Vector3 UnitAxis => Axis == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(Axis);

    private static float Chance() => Rng.Cosmetic.NextSingle();

    /// <summary>Two directions across an axis. Seen along the canvas's z axis, they are right and up.</summary>
    private static (Vector3 Right, Vector3 Up) Across(Vector3 axis)
    {
        // The starting vector must not lie along the axis, or nothing is left after the
        // subtraction below. The axis must have unit length.
        var right = Math.Abs(axis.X) > 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        right = Vector3.Normalize(right - (axis * Vector3.Dot(right, axis)));
        var up = Vector3.Cross(axis, right);
        return (right, up.Y + up.Z < 0 ? -up : up);
    }

    private static Vector3 Around(Vector3 axis, float turn)
    {
        var (right, up) = Across(axis);
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return (right * cos) + (up * sin);
    }

    /// <summary>Any direction within an angle of the given one, all equally likely.</summary>
    private static Vector3 Stray(Vector3 direction, float degrees)
    {
        // Equal steps of the cosine cover equal areas of a sphere, so directions do not crowd
        // round the middle. 90 degrees gives half a sphere, 180 all of it.
        float along = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degrees)), Chance());
        return (direction * along) + (Around(direction, Chance()) * MathF.Sqrt(Math.Max(0, 1 - (along * along))));
    }

    private void Simulate(float seconds)
    {
        // World down, turned into the node's space, where velocities are kept.
        var fall = Gravity == 0 ? default : Quaternion.Inverse(Node.Rotation).Rotate(-Vector3.UnitY) * Gravity;
        var orbit = Rotations.Around(UnitAxis, Orbit * seconds);
        // Exponential, so that two short steps lose as much speed as one long one.
        float kept = MathF.Exp(-Drag * seconds);
        int survivors = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds / particle.Life;
            if (particle.Age < 1)
            {
                Move(ref particle, seconds, fall, orbit, kept);
                // Writing never overtakes reading, so the array is packed in place and keeps its
                // order.
                particles[survivors++] = particle;
            }
        }

        Count = survivors;
        if (isEmitting)
        {
            Emit(seconds);
            // Set after Emit, which still needs the previous place.
            lastOrigin = Trail ? Node.Position : null;
        }
    }

    private void Move(ref Particle particle, float seconds, Vector3 fall, Quaternion orbit, float kept)
    {
        var start = particle.Position;
        // The strength is the same at any distance, except that it fades within 0.0001 of the
        // centre instead of dividing by zero.
        var pull = Pull == 0 ? default : start * (-Pull / Math.Max(start.Length(), 1e-4f));
        particle.Velocity = (particle.Velocity + ((fall + pull) * seconds)) * kept;
        particle.Position += particle.Velocity * seconds;
        if (Wander != 0)
        {
            // Age times life is the seconds lived. Unequal rates and a random seed keep axes and
            // particles out of step.
            var phase = (new Vector3(1.7f, 2.3f, 2.9f) * particle.Age * particle.Life) + particle.Seed;
            particle.Position += Vector3.Sin(phase) * Wander * seconds;
        }

        if (Orbit != 0)
        {
            particle.Position = orbit.Rotate(particle.Position);
            particle.Velocity = orbit.Rotate(particle.Velocity);
        }

        particle.Angle += particle.Spin * seconds;
        particle.Motion = seconds > ShortestStep ? (particle.Position - start) / seconds : particle.Motion;
    }

    /// <param name="share">How far through this frame's movement of the emitter the particle is born.</param>
    /// <param name="turn">Its place on a ring, which spaces a burst evenly.</param>
    private void Spawn(float share, float? turn = null)
    {
        if (Count == MaxParticles)
        {
            return;
        }

        if (Count == particles.Length)
        {
            // Grows 16, 32 and so on up to 2048. This replaces the array, so Spawn must not run
            // inside Simulate's loop over it.
            Array.Resize(ref particles, Math.Max(16, Count * 2));
        }

        var (position, direction) = Birthplace(turn ?? Chance());
        var velocity = ((Spread > 0 ? Stray(direction, Spread) : direction) * Speed.Draw()) + Velocity;
        // With four births in a frame, the shares 0.25, 0.5, 0.75 and 1 space a trail evenly along
        // the emitter's path. The floor on Life keeps the ageing from dividing by zero.
        particles[Count++] = new Particle
        {
            Origin = Trail ? Vector3.Lerp(lastOrigin ?? Node.Position, Node.Position, share) : default,
            Position = position,
            Velocity = velocity,
            Motion = velocity,
            Life = Math.Max(Life.Draw(), 0.001f),
            Size = Size.Draw(),
            Angle = Angle.Draw(),
            Spin = Spin.Draw(),
            Color = Palette.Evaluate(Chance()),
            Seed = new Vector3(Chance(), Chance(), Chance()) * MathF.Tau,
        };
    }

    private (Vector3 Position, Vector3 Direction) Birthplace(float turn)
    {
        var axis = UnitAxis;
        var outwards = Shape is EmitterShape.Ring or EmitterShape.Disc
            ? Around(axis, Shape == EmitterShape.Ring ? turn : Chance())
            : Stray(axis, Shape == EmitterShape.Dome ? 90 : 180);
        // The roots fill the shapes evenly, since area grows with the square of the radius and
        // volume with its cube: half of a disc's particles are born beyond 0.71 of the radius.
        return Shape switch
        {
            EmitterShape.Shell or EmitterShape.Ring => (outwards * Radius, outwards),
            EmitterShape.Disc => (outwards * Radius * MathF.Sqrt(Chance()), axis),
            EmitterShape.Box => (Box * new Vector3(Chance() - 0.5f, Chance() - 0.5f, Chance() - 0.5f), axis),
            _ => (outwards * Radius * MathF.Cbrt(Chance()), outwards),
        };
    }

    private struct Particle
    {
        /// <summary>Where in the world the emitter was at the birth, for a trail.</summary>
        public Vector3 Origin;
        public Vector3 Position;
        public Vector3 Velocity;

        /// <summary>The velocity with orbit and wandering included.</summary>
        public Vector3 Motion;
        public Vector3 Seed;
        public Color Color;

        /// <summary>From 0 to 1.</summary>
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
