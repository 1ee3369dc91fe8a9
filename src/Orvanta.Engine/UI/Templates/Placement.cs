/*
 * Builds a RectNode from the placement attributes of an element. Read settles a width and a height
 * text, then a spot of the parent that serves as both anchor and pivot, and ReadSpan works out
 * each axis on its own from these and the margins. The two spans are joined into the node, and a
 * separate pivot is applied last, with a shift that cancels the movement it would cause.
 */
namespace Orvanta.Engine;

/// <summary>
/// Reads where an element sits: <c>at</c>, <c>size</c>, <c>width</c>, <c>height</c>, <c>margin</c>, <c>pos</c>.
/// </summary>
internal static class Placement
{
    /// <summary>
    /// Fractions of the parent from its bottom left corner, with y growing upwards, so that the top
    /// is 1.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Spots = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    /// <summary>An attribute that names a spot of a rectangle, or gives it as two fractions.</summary>
    public static Vector2? Spot(Markup markup, string attribute) => markup[attribute] switch
    {
        null => null,
        var name when Spots.TryGetValue(name, out var spot) => spot,
        [>= '0' and <= '9' or '-' or '.', ..] => markup.Require<Vector2>(attribute),
        var other => throw markup.Error($"{attribute}: '{other}' is none of {string.Join(", ", Spots.Keys)}"),
    };

    public static RectNode Read(Markup markup)
    {
        string[] size = Values.Words(markup["size"] ?? "");
        if (size.Length > 2)
        {
            throw markup.Error("size: give one value, or a width and a height");
        }

        // The separate attributes win over size. A single value serves both axes, as it is the
        // first and the last word: size "40" gives 40 by 40.
        var (width, height) = (markup["width"] ?? size.FirstOrDefault(), markup["height"] ?? size.LastOrDefault());
        bool fills = markup["at"] == "fill";
        // Without at, pos or any size the element stretches over its parent. A width alone ends
        // that, and the height is then automatic.
        bool stretches = fills || (!markup.Has("at") && !markup.Has("pos") && (width, height) is (null, null));
        if (fills)
        {
            // A style's size gives way to the element's wish to fill.
            (width, height) = ("fill", "fill");
        }

        // "fill" names no spot and would make Spot throw, so it is kept away from it; the centre
        // stands in.
        var spot = (fills ? null : Spot(markup, "at")) ?? new Vector2(0.5f);
        var margin = markup.Get("margin", default(Insets));
        var x = ReadSpan(width, stretches, spot.X, margin.Left, margin.Right);
        // The bottom margin comes before the top one because y grows upwards.
        var y = ReadSpan(height, stretches, spot.Y, margin.Bottom, margin.Top);
        var node = new RectNode
        {
            AnchorMin = new Vector2(x.AnchorMin, y.AnchorMin),
            AnchorMax = new Vector2(x.AnchorMax, y.AnchorMax),
            Pivot = spot,
            SizeDelta = new Vector2(x.Size, y.Size),
            WidthSizing = x.Sizing,
            HeightSizing = y.Sizing,
            AnchoredPosition = new Vector2(x.Offset, y.Offset) + markup.Get("pos", Vector2.Zero),
        };

        // The pivot says what the rectangle turns and grows about; it does not move it.
        node.Pivot = Spot(markup, "pivot") ?? spot;
        // The position is that of the pivot, so it moves along with it. For a width of 100 centred
        // on its spot, a pivot of "left" gives (0 - 0.5) * 100 = -50, which is where the left edge
        // already was.
        node.AnchoredPosition += (node.Pivot - spot) * node.SizeDelta;
        return node;
    }

    private static Span ReadSpan(string? size, bool stretches, float spot, float before, float after)
    {
        // At spot 0 this is the margin before, at 1 the negated margin after, and in the middle
        // half their difference. Margins of 10 and 30 give 10, -30 and -10.
        float offset = (before * (1 - spot)) - (after * spot);
        // A stretched span is anchored at both ends, and its size is what it lacks of the parent:
        // margins of 10 and 30 give -40. Text that is no keyword must parse as a number.
        return size switch
        {
            "fill" => new Span(0, 1, -before - after, offset, Sizing.Fill),
            null when stretches => new Span(0, 1, -before - after, offset, Sizing.Auto),
            null or "auto" => new Span(spot, spot, 0, offset, Sizing.Auto),
            "fit" => new Span(spot, spot, 0, offset, Sizing.Fit),
            _ => new Span(spot, spot, Values.Parse<float>(size), offset, Sizing.Fixed),
        };
    }

    private readonly record struct Span(float AnchorMin, float AnchorMax, float Size, float Offset, Sizing Sizing);
}
