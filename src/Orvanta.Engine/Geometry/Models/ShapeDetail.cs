namespace Orvanta.Engine;

/// <summary>
/// How finely a shape is divided into faces: as authored, or coarser for a figure's second mesh, which casts its
/// shadow and stands in for it when it is small on the screen.
/// </summary>
/// <param name="Share">The share of segments, rings and curve steps that is kept.</param>
internal readonly record struct ShapeDetail(float Share)
{
    public static readonly ShapeDetail Full = new(1);

    public static readonly ShapeDetail Coarse = new(0.4f);

    public bool IsFull => Share >= 1;

    /// <summary>
    /// Fewer steps, but not below the floor unless there were fewer to begin with, so that eyes and buttons stay round.
    /// </summary>
    public int Of(int count, int floor) => count <= floor ? count : Math.Max(floor, (int)MathF.Round(count * Share));
}
