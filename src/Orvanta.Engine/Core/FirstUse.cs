using System.Runtime.CompilerServices;

namespace Orvanta.Engine;

/// <summary>
/// Marks the long loops that run seldom, in the frame that first shows something: a particle's picture painted, a new
/// glyph copied into the atlas. The runtime starts a method on quickly compiled code and optimizes it only once it has
/// been called often, which these never are, so they are compiled optimized at their first call. The loops of every
/// frame are left to the runtime, whose later code for them measured a little faster.
/// </summary>
internal static class FirstUse
{
    public const MethodImplOptions Compiled = MethodImplOptions.AggressiveOptimization;
}
