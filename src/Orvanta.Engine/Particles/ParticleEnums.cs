namespace Orvanta.Engine;

/// <summary>Where particles are born, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Within a ball; outwards.</summary>
    Sphere,

    /// <summary>On the skin of a ball; outwards.</summary>
    Shell,

    /// <summary>Within the half of a ball that the axis points to; outwards.</summary>
    Dome,

    /// <summary>Within a circle around the axis; along the axis.</summary>
    Disc,

    /// <summary>On a circle around the axis; outwards.</summary>
    Ring,

    /// <summary>Within a box; along the axis.</summary>
    Box,
}

/// <summary>How a particle's quad is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying across the emitter's axis, as a mark on the ground does.</summary>
    Flat,

    /// <summary>Standing on its foot along the emitter's axis, and turning about that to the camera.</summary>
    Upright,

    /// <summary>With its top pointing the way it flies.</summary>
    Motion,
}

/// <summary>The pictures that the engine paints for particles by itself.</summary>
public enum ParticleLook
{
    Glow,
    Dot,
    Sparkle,
    Star,
    Flash,
    Ring,
    Shock,
    Smoke,
    Flame,
    Shard,
    Petal,
    Square,
    Beam,
    Slash,
    Bolt,
    Sigil,
    Bubble,
    Plus,
}
