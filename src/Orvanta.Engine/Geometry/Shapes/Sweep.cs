namespace Orvanta.Engine;

/// <summary>A turn about the y axis in equal steps. Angles are in degrees: 0 is +z and 90 is +x.</summary>
internal readonly record struct Sweep(int Segments, float From = 0, float To = 360)
{
    public bool IsFull => To - From >= 360;

    /// <summary>The horizontal direction after a number of steps.</summary>
    public Vector3 Direction(float step)
    {
        // The last step of a full turn must equal the first exactly, or the seam would stay open.
        float share = IsFull && step == Segments ? 0 : step / Segments;
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(From, To, share)));
        return new Vector3(sin, 0, cos);
    }
}
