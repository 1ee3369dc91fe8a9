namespace Orvanta.Engine;

/// <summary>A part of a frame that <see cref="FrameCuts"/> can leave out, to weigh what it costs.</summary>
[Flags]
public enum FrameCut
{
    None = 0,

    /// <summary>The outline shells of the figures, and with them the ink line around each.</summary>
    Shells = 1,

    /// <summary>Every figure drawn from its coarse mesh, whatever its size on the screen.</summary>
    CoarseMeshes = 2,

    /// <summary>The figures drawn in their colours alone, without light.</summary>
    UnlitFigures = 4,

    /// <summary>The features painted on the figures' faces.</summary>
    FaceFeatures = 8,

    /// <summary>The quads of effects and particles in the world.</summary>
    Particles = 16,

    /// <summary>The shadows of what moves.</summary>
    MovingShadows = 32,

    /// <summary>The figures, with their shells and features.</summary>
    Figures = 64,

    /// <summary>The interface.</summary>
    Interface = 128,

    /// <summary>The copy of the kept scenery onto the screen, which is cleared to black in its place.</summary>
    KeptCopy = 256,
}
