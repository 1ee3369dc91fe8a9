namespace Orvanta.Engine;

/// <summary>
/// How finely a shape is divided into faces: as authored, or coarser for a figure's other meshes, which stand in for
/// it when it is smaller on the screen and cast its shadow.
/// </summary>
/// <param name="Share">The share of segments, rings and curve steps that is kept.</param>
/// <param name="PixelsPerMetre">How large a metre of the shape is on the screen, at most, where it is drawn.</param>
/// <param name="StrayPixels">How far, in pixels, the facets of a round shape may stray inside its true outline.</param>
internal readonly record struct ShapeDetail(float Share, float PixelsPerMetre, float StrayPixels)
{
    public static readonly ShapeDetail Full = new(1, float.PositiveInfinity, 0);

    /// <summary>
    /// For a figure in the crowd of a town or the ranks of a battle: there an outline is a pixel or two wide, and
    /// facets that stray as far go unseen.
    /// </summary>
    public static readonly ShapeDetail Middle =
        new(0.6f, MeshRenderer.MostMiddlePixels / MeshRenderer.PersonHeight, StrayPixels: 2);

    public static readonly ShapeDetail Coarse =
        new(0.4f, MeshRenderer.MostCoarsePixels / MeshRenderer.PersonHeight, StrayPixels: 0.75f);

    public bool IsFull => Share >= 1;

    /// <summary>The same detail for a shape that is scaled up by the factor in its model.</summary>
    public ShapeDetail Scaled(float scale) => this with { PixelsPerMetre = PixelsPerMetre * scale };

    /// <summary>
    /// Fewer steps, but not below the floor unless there were fewer to begin with, so that eyes and buttons stay round.
    /// </summary>
    public int Of(int count, int floor) => count <= floor ? count : Math.Max(floor, (int)MathF.Round(count * Share));

    /// <summary>
    /// How many steps about a round shape keep its facets within a fraction of a pixel of its outline, so that a large
    /// one, such as a head or a slime, still looks round. None are needed at full detail.
    /// </summary>
    /// <param name="turns">How much of a whole turn the steps go round.</param>
    public int StepsToLookRound(float radius, float turns)
    {
        float stray = StrayPixels / MathF.Max(1e-6f, radius * PixelsPerMetre);
        return IsFull || stray >= 1 ? 0 : (int)MathF.Ceiling(turns * MathF.PI / MathF.Acos(1 - stray));
    }
}
