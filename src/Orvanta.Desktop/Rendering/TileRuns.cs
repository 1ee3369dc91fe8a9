namespace Orvanta.Desktop.Rendering;

/// <summary>Quads over the runs of like tiles in a row, with corners from 0 to 1 across the view.</summary>
internal static class TileRuns
{
    /// <param name="line">The tiles of one row, from the left.</param>
    /// <param name="marked">The kind of tile to cover.</param>
    /// <param name="row">The row, counted from the bottom.</param>
    /// <param name="tileSize">A tile's share of the view's width and height; tiles past its edge are cut off.</param>
    public static void Add<T>(
        ReadOnlySpan<T> line, T marked, int row, Vector2 tileSize, List<Vector2> corners, List<int> indices)
    {
        for (int right = 0; line[right..].IndexOf(marked) is >= 0 and var gap;)
        {
            int left = right + gap;
            right = line[left..].IndexOfAnyExcept(marked) is >= 0 and var length ? left + length : line.Length;
            int first = corners.Count;
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
            corners.AddRange(Corner(left, row), Corner(right, row), Corner(right, row + 1), Corner(left, row + 1));
        }

        Vector2 Corner(int column, int at) => Vector2.Min(new Vector2(column, at) * tileSize, Vector2.One);
    }
}
