namespace Orvanta.Engine;

public sealed partial class ParticleEmitter
{
    private static readonly Curve FadeOut = new((0, 1), (0.5f, 1), (1, 0));

    /// <summary>Seconds of emission.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public float Delay { get; set; }

    /// <summary>Whether it plays whenever it is switched on.</summary>
    [Authored]
    public bool AutoPlay { get; set; } = true;

    /// <summary>Whether it starts as if it had been running for a while.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>Particles at once, at the start.</summary>
    [Authored]
    public int Burst { get; set; }

    /// <summary>Seconds between bursts; without it there is one burst a loop.</summary>
    [Authored]
    public float Every { get; set; }

    [Authored]
    public EmitterShape Shape { get; set; }

    /// <summary>The way that the shape points, and that particles orbit around.</summary>
    [Authored]
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    [Authored]
    public float Radius { get; set; }

    /// <summary>The size of the box shape.</summary>
    [Authored]
    public Vector3 Box { get; set; } = Vector3.One;

    /// <summary>Degrees by which a particle may stray from the shape's direction.</summary>
    [Authored]
    public float Spread { get; set; }

    [Authored]
    public FloatRange Life { get; set; } = 1;

    /// <summary>Along the shape's direction; negative flies inwards.</summary>
    [Authored]
    public FloatRange Speed { get; set; }

    /// <summary>Added to every particle's.</summary>
    [Authored]
    public Vector3 Velocity { get; set; }

    /// <summary>Downwards in the world; negative rises.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: 1 leaves about a third after a second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>Degrees a second around the axis.</summary>
    [Authored]
    public float Orbit { get; set; }

    /// <summary>Acceleration towards the emitter.</summary>
    [Authored]
    public float Pull { get; set; }

    /// <summary>Speed of an aimless drifting.</summary>
    [Authored]
    public float Wander { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    [Authored]
    public bool Trail { get; set; }

    /// <summary>The width.</summary>
    [Authored]
    public FloatRange Size { get; set; } = 0.3f;

    /// <summary>The height, as a multiple of the width.</summary>
    [Authored]
    public float Aspect { get; set; } = 1;

    /// <summary>Seconds of its flight that a particle is drawn longer by; it then faces its motion.</summary>
    [Authored]
    public float Stretch { get; set; }

    /// <summary>Multiplies the size over a particle's life.</summary>
    [Authored]
    public Curve Grow { get; set; } = Curve.One;

    /// <summary>In degrees, anticlockwise.</summary>
    [Authored]
    public FloatRange Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored]
    public FloatRange Spin { get; set; }

    [Authored]
    public ParticleFacing Facing { get; set; }

    /// <summary>Over a particle's life.</summary>
    [Authored]
    public ColorRamp Colors { get; set; } = ColorRamp.White;

    /// <summary>Each particle is tinted by one colour drawn from these.</summary>
    [Authored]
    public ColorRamp Palette { get; set; } = ColorRamp.White;

    /// <summary>Multiplies the colour of all particles, living ones included.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the opacity over a particle's life.</summary>
    [Authored]
    public Curve Fade { get; set; } = FadeOut;

    [Authored]
    public ParticleLook Look { get; set; }

    /// <summary>Shown in place of the look.</summary>
    [Authored]
    public Texture? Picture { get; set; }

    /// <summary>Whether particles add light; otherwise they cover what is behind them.</summary>
    [Authored]
    public bool Additive { get; set; } = true;

    /// <summary>
    /// Higher draws later. Under a canvas, setting it lifts the emitter out of the order of the tree.
    /// </summary>
    [Authored]
    public int? SortingOrder { get; set; }
}
