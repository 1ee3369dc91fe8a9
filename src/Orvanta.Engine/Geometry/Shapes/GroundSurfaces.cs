/*
 * Builds floor meshes: rough land, rows of paving and rings of paving. Each method places corners
 * through a local Point function, then joins the indices in an order that makes the faces point to
 * +y. AddPoint returns the existing index for a place already taken, so neighbouring cells simply
 * ask for a shared corner again. Only Terrain measures Along; the paving leaves it at 0.
 */
namespace Orvanta.Engine;

/// <summary>Land and floors: sheets that face up, centred on the origin.</summary>
internal static class GroundSurfaces
{
    /// <summary>Land of uneven triangles, whose heights a function of (x, z) gives.</summary>
    public static Surface Terrain(Vector2 size, int cells, int seed, Func<Vector2, float> heightAt)
    {
        const float Scatter = 0.28f;
        var surface = new Surface();
        int Point(int x, int z)
        {
            // Border points stay put, so the sheet keeps its rectangular outline. The index is
            // unique to each grid point, so all cells around a point get the same shift and their
            // corners weld.
            Vector3 shift = x % cells == 0 || z % cells == 0 ? default : Noise.Offset(seed, x * (cells + 1) + z);
            Vector2 place = (new Vector2(x, z) + new Vector2(shift.X, shift.Z) * Scatter) / cells * size - size / 2;
            return surface.AddPoint(new Vector3(place.X, heightAt(place), place.Y));
        }

        for (int x = 0; x < cells; x++)
        {
            for (int z = 0; z < cells; z++)
            {
                int[] corners = [Point(x, z), Point(x, z + 1), Point(x + 1, z + 1), Point(x + 1, z)];
                // Alternates the diagonal like a chessboard: 0 cuts from corner 0 to 2, 1 cuts
                // from corner 1 to 3.
                int first = (x + z) % 2;
                surface.AddTriangle(corners[first], corners[first + 1], corners[first + 2]);
                surface.AddTriangle(corners[first + 2], corners[(first + 3) % 4], corners[first]);
            }
        }

        return surface.MeasureUpwards();
    }

    /// <summary>Separate flat stones or planks in staggered rows along x.</summary>
    public static Surface StraightPaving(Vector2 size, Vector2 stone, float gap)
    {
        var surface = new Surface();
        // Stones stretch to fill the area in whole rows: a depth of 1 with stones of 0.3 gives 3
        // rows of 0.333.
        int rows = Math.Max(1, (int)MathF.Round(size.Y / stone.Y));
        int columns = Math.Max(1, (int)MathF.Round(size.X / stone.X));
        int Point(float column, int row, float insetX, float insetZ) => surface.AddPoint(new Vector3(
            (Math.Clamp(column / columns, 0, 1) - 0.5f) * size.X + insetX,
            0,
            (1f * row / rows - 0.5f) * size.Y + insetZ));

        float inset = gap / 2;
        for (int row = 0; row < rows; row++)
        {
            // Odd rows start half a stone early and Point clamps the overhang, so 3 columns become
            // half, whole, whole, half.
            for (float column = row % 2 * -0.5f; column < columns; column++)
            {
                surface.AddQuad(
                    Point(column, row, inset, inset),
                    Point(column, row + 1, inset, -inset),
                    Point(column + 1, row + 1, -inset, -inset),
                    Point(column + 1, row, -inset, inset));
            }
        }

        return surface;
    }

    /// <summary>Separate flat stones in rings.</summary>
    public static Surface RoundPaving(float radius, float innerRadius, Vector2 stone, float gap)
    {
        const int FewestStones = 8;
        var surface = new Surface();
        int rings = Math.Max(1, (int)MathF.Round((radius - innerRadius) / stone.Y));
        for (int ring = 0; ring < rings; ring++)
        {
            float near = float.Lerp(innerRadius, radius, (float)ring / rings) + gap / 2;
            float far = float.Lerp(innerRadius, radius, (ring + 1f) / rings) - gap / 2;
            // The seed is fixed, so each ring gets its own turn but the same one on every build.
            float start = Noise.Value(0, ring) * 180;
            var sweep = new Sweep(Math.Max(FewestStones, (int)(MathF.Tau * far / stone.X)), start, start + 360);
            // Turns the inset from a length into steps, since one step is Tau * distance /
            // Segments long. Near and far corners convert separately, which keeps the gap equally
            // wide along the joint.
            int Point(int step, float distance, float inset) =>
                surface.AddPoint(sweep.Direction(step + inset * sweep.Segments / (MathF.Tau * distance)) * distance);
            for (int i = 0; i < sweep.Segments; i++)
            {
                surface.AddQuad(
                    Point(i, near, gap / 2),
                    Point(i, far, gap / 2),
                    Point(i + 1, far, -gap / 2),
                    Point(i + 1, near, -gap / 2));
            }
        }

        return surface;
    }
}
