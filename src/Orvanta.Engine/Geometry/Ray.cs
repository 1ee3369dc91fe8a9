/*
 * Pairs an origin with a direction, for casting at colliders.
 */
namespace Orvanta.Engine;

/// <summary>A half-line in space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Distance counts in lengths of Direction: 2 along (0, 0, 3) lies 6 away.
    /// </summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
