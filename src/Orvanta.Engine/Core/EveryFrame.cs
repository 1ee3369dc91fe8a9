using System.Runtime.CompilerServices;

namespace Orvanta.Engine;

/// <summary>
/// Marks the loops that every frame runs, to be compiled optimized at their first call. The runtime otherwise starts a
/// method on quickly compiled code and optimizes it only once the program has run a while without meeting new code,
/// so a battle entered soon after the start, or a skill's effects seen for the first time, spend their first seconds of
/// frames, and the frames that paint a new particle's picture, on the slow code.
/// </summary>
internal static class EveryFrame
{
    public const MethodImplOptions Compiled = MethodImplOptions.AggressiveOptimization;
}
