/*
 * Looks up the element's name in a table of makers, each of which reads its own attributes and
 * builds a surface around the origin. Read then deforms that surface, gives it a back if needed
 * and places it. On the way the makers pass their counts through Count, which rejects bad values,
 * and mostly through Fewer, which applies the detail. They also leave two flags behind, isOpen for
 * Read and IsCoarsened for the caller, so IsCoarsened means something only after Read. Neither
 * flag is reset there, so a reader serves one shape.
 */
namespace Orvanta.Engine;

/// <summary>Turns one shape element of a model into a surface. docs/models.md lists the attributes.</summary>
internal sealed class ShapeReader(Markup markup, int seed, ShapeDetail detail)
{
    private const int MaxSteps = 256;

    /// <summary>A coarser shape keeps at least this many segments around, so that it still looks round.</summary>
    private const int FewestSegments = 6;

    /// <summary>A tube is mostly a thin lock, horn or rope, which is seen from its side.</summary>
    private const int FewestTubeSegments = 4;

    /// <summary>
    /// A floor does not raise an authored count: a cylinder with its default single ring keeps one.
    /// </summary>
    private const int FewestRings = 2;

    /// <summary>A ball of two rings would be a double cone.</summary>
    private const int FewestSphereRings = 3;

    /// <summary>A torus's tube with fewer steps than this would look square.</summary>
    private const int FewestTubeSteps = 4;

    /// <summary>For each element: how it is made, and the sharpest edge that it shades smoothly by default.</summary>
    private static readonly Dictionary<string, (Func<ShapeReader, Surface> Make, float Crease)> Kinds = new()
    {
        ["Box"] = (static shape => shape.Box(), 0),
        ["Sphere"] = (static shape => shape.Sphere(), 70),
        ["Capsule"] = (static shape => shape.Capsule(), 70),
        ["Cylinder"] = (static shape => shape.Cylinder(topShare: 1), 50),
        ["Cone"] = (static shape => shape.Cylinder(topShare: 0), 50),
        ["Lathe"] = (static shape => shape.Lathe(), 50),
        ["Torus"] = (static shape => shape.Torus(), 75),
        ["Extrude"] = (static shape => shape.Extrude(), 0),
        ["Tube"] = (static shape => shape.Tube(), 100),
        ["Blob"] = (static shape => shape.Blob(), 0),
        ["Quad"] = (static shape => shape.Quad(), 60),
        ["Disc"] = (static shape => shape.Disc(), 60),
        ["Paving"] = (static shape => shape.Paving(), 0),
        ["Terrain"] = (static shape => shape.Terrain(), 0),
    };

    /// <summary>Set by shapes whose inside shows.</summary>
    private bool isOpen;

    /// <summary>
    /// Throws for a name that is not in the table, so IsShape has to be asked first.
    /// </summary>
    public float DefaultCrease => Kinds[markup.Name].Crease;

    /// <summary>Whether the detail took away any segments, rings or curve steps.</summary>
    public bool IsCoarsened { get; private set; }

    /// <summary>
    /// Either attribute switches this on, but only "from" has a default, the origin; "to" is
    /// required.
    /// </summary>
    private (Vector3 From, Vector3 To)? Ends => markup.Has("from") || markup.Has("to")
        ? (markup.Get("from", Vector3.Zero), markup.Require<Vector3>("to"))
        : null;

    private float? Length => Ends is var (from, to) ? Vector3.Distance(from, to) : null;

    public static bool IsShape(Markup markup) => Kinds.ContainsKey(markup.Name);

    /// <summary>
    /// The order matters: noise is sized by the bounds that taper and bend leave, and the pivot is
    /// taken from the finished surface, back included.
    /// </summary>
    public Surface Read(bool? twoSided)
    {
        var surface = Kinds[markup.Name].Make(this);
        surface.Taper(markup.Get("taper", Vector2.One));
        surface.Bend(markup.Get("bend", 0f));
        if (markup.Has("noise") || markup.Name == "Blob")
        {
            surface.Roughen(surface.Bounds.Extents * markup.Get("noise", 0.14f), seed);
        }

        // A thickness adds a back whatever the style says. Otherwise the style's choice wins, and
        // isOpen decides only when that is null.
        if (markup.Has("thickness") || (twoSided ?? isOpen))
        {
            surface.AddBack(markup.Get("thickness", 0f));
        }

        return surface.Transform(Placement(surface));
    }

    private Matrix4x4 Placement(Surface surface)
    {
        // The shape's y axis is laid along the line, its middle at the midpoint, and its front is
        // kept as near to +z as that allows. CreateWorld points -z along its forward argument,
        // hence the minus sign. If both ends coincide, the shape stays upright. The pivot is not
        // looked at here.
        if (Ends is var (from, to))
        {
            var up = SurfaceNormals.Unit(to - from);
            var forward = DrawnSurfaces.Perpendicular(up, Vector3.UnitZ);
            return Matrix4x4.CreateWorld((from + to) / 2, -forward, up == Vector3.Zero ? Vector3.UnitY : up);
        }

        return markup["pivot"] switch
        {
            null => Matrix4x4.Identity,
            "bottom" => Matrix4x4.CreateTranslation(0, -surface.Bounds.Min.Y, 0),
            "top" => Matrix4x4.CreateTranslation(0, -surface.Bounds.Max.Y, 0),
            _ => throw markup.Error("pivot is 'bottom' or 'top'"),
        };
    }

    private Surface Box()
    {
        var size = markup.Get("size", Vector3.One);
        return SolidSurfaces.Box(size with { Y = Length ?? size.Y }, markup.Get("bevel", 0f));
    }

    private Surface Sphere()
    {
        // Small spheres are buttons and knuckles, and there are many of them.
        var radii = Radii();
        float radius = MathF.Max(radii.X, radii.Z);
        // The wider horizontal radius chooses the default: 0.1 gives 10 segments.
        var sweep = Sweep(
            radius switch
            {
                < 0.08f => 8,
                < 0.16f => 10,
                _ => 14,
            },
            radius);
        var latitudes = markup.Get("lat", new Vector2(-90, 90));
        isOpen |= latitudes != new Vector2(-90, 90);
        // The default follows segments that Sweep has already reduced, so passing it through Fewer
        // would coarsen it twice. 14 segments from pole to pole give 14 * 180 / 280 = 9 rings;
        // half a ball gives 4.
        int rings = markup.Has("rings")
            ? Fewer(Count("rings", 1), FewestSphereRings)
            : Math.Max(2, (int)(sweep.Segments * (latitudes.Y - latitudes.X) / 280));
        return RoundSurfaces.Sphere(1, latitudes, rings, sweep).Transform(Matrix4x4.CreateScale(radii));
    }

    /// <summary>
    /// The count does not go through Fewer, so a blob has the same faces at any detail.
    /// </summary>
    private Surface Blob() =>
        SolidSurfaces.Ball(1, Count("detail", 2, most: 12)).Transform(Matrix4x4.CreateScale(Radii()));

    private Surface Capsule()
    {
        float radius = markup.Get("radius", 0.25f);
        float top = markup.Get("top", radius);
        // This is the straight part between the rounded ends: height 1 with both radii 0.25 leaves
        // 0.5, and a height too small for the radii leaves 0. With "from" and "to", the whole
        // distance is straight and the ends reach beyond it.
        float length = Length ?? MathF.Max(0, markup.Get("height", 1f) - radius - top);
        int rings = Fewer(Count("rings", 3), FewestRings);
        return RoundSurfaces.Capsule(radius, top, length, rings, Sweep(10, MathF.Max(radius, top)));
    }

    private Surface Cylinder(float topShare)
    {
        float radius = markup.Get("radius", 0.5f);
        // An explicit "top" overrides the share, so a cone can be given a blunt end.
        float top = markup.Get("top", radius * topShare);
        var sweep = Sweep(12, MathF.Max(radius, top));
        // A partial sweep has no caps unless they are asked for.
        bool caps = markup.Get("caps", sweep.IsFull);
        isOpen |= !caps;
        int rings = Fewer(Count("rings", 1), FewestRings);
        return RoundSurfaces.Cylinder(radius, top, Length ?? markup.Get("height", 1f), rings, caps, sweep);
    }

    private Surface Lathe()
    {
        var profile = Curved([.. Points<Vector2>("profile", 2).Select(point => point.AsVector3())], 1, closed: false);
        // The profile is handed on from the bottom up, whichever way it was drawn.
        if (profile[0].Y > profile[^1].Y)
        {
            Array.Reverse(profile);
        }

        // Nothing shows inside if the profile closes on itself or both its ends lie on the axis.
        // This assigns the flag, so it has to come before Sweep, which may still set it for a
        // partial turn.
        isOpen = profile[0] != profile[^1] && (profile[0].X != 0 || profile[^1].X != 0);
        return RoundSurfaces.Lathe(
            [.. profile.Select(point => point.AsVector2())], Sweep(14, profile.Max(point => MathF.Abs(point.X))));
    }

    private Surface Torus()
    {
        float radius = markup.Get("radius", 0.5f);
        float tube = markup.Get("tube", 0.1f);
        // Here rings are the steps around the tube: 6 at a share of 0.4 round to 2, and the floor
        // lifts them to 4.
        int rings = Fewer(Count("rings", 6, least: 3), FewestTubeSteps);
        return RoundSurfaces.Torus(radius, tube, rings, Sweep(16, radius + tube));
    }

    private Surface Extrude()
    {
        bool symmetric = markup.Get("symmetric", false);
        Vector3[] points = [.. Points<Vector2>("points", 3).Select(point => point.AsVector3())];
        // Half an outline is smoothed as an open line and only then mirrored, in reverse order so
        // that the loop runs on: (0,1), (1,0), (0,-1) is followed by (0,-1), (-1,0), (0,1).
        points = Curved(points, 1, closed: !symmetric);
        if (symmetric)
        {
            points = [.. points, .. Enumerable.Reverse(points).Select(point => point with { X = -point.X })];
        }

        var outline = Array.ConvertAll(points, point => point.AsVector2());
        return DrawnSurfaces.Extrude(outline, markup.Get("depth", 0.1f), markup.Get("bevel", Vector2.Zero))
            ?? throw markup.Error("the points must make an outline that does not cross itself");
    }

    private Surface Tube()
    {
        var path = Curved(Points<Vector3>("path", 2), 3, closed: false);
        // An empty list becomes a single radius of 0, without which Max below would throw.
        Vector3[] radii = [.. markup.Get<float[]>("radius", [0.1f]).DefaultIfEmpty().Select(r => new Vector3(r))];
        // The radii are spread evenly along the tube, however many points the path has: of three,
        // the second applies at 0.5.
        float RadiusAt(float along) => DrawnSurfaces.Sample(radii, along * (radii.Length - 1), closed: false).X;
        var facing = markup.Get("facing", Vector3.UnitZ);
        var sweep = Sweep(6, radii.Max(radius => radius.X), FewestTubeSegments);
        return DrawnSurfaces.Tube(path, RadiusAt, sweep, markup.Get("flatten", 1f), facing);
    }

    private Surface Quad()
    {
        var size = markup.Get("size", Vector2.One);
        (int columns, int rows) = (Count("segments", 1), Count("rings", 1));
        var surface = new Surface();
        // Centred on the origin: with a width of 2 and 4 columns, x runs from -1 to 1 in steps of
        // 0.5.
        surface.AddGrid(columns, rows, (x, y) => (new Vector2(x, y) * size / new Vector2(columns, rows) - size / 2)
            .AsVector3());
        isOpen = true;
        return surface;
    }

    private Surface Disc()
    {
        var sweep = Sweep(20, markup.Get("radius", 0.5f));
        isOpen = false;
        return RoundSurfaces.Disc(markup.Get("radius", 0.5f), markup.Get("inner", 0f), Count("rings", 1), sweep);
    }

    private Surface Paving()
    {
        var stone = markup.Get("stone", new Vector2(0.9f, 0.6f));
        float gap = markup.Get("gap", 0.05f);
        // A radius takes precedence over a size and stands for the square around the circle.
        var size = markup.Has("radius")
            ? new Vector2(2 * markup.Require<float>("radius"))
            : markup.Require<Vector2>("size");
        // Multiplying instead of dividing lets a stone size of 0 end in this error too. Stones 0.1
        // wide reach across 25.6 at most.
        if (stone.X * MaxSteps < size.X || stone.Y * MaxSteps < size.Y)
        {
            throw markup.Error($"stone: at most {MaxSteps} stones may lie across a paving");
        }

        return markup.Has("radius")
            ? GroundSurfaces.RoundPaving(size.X / 2, markup.Get("inner", 0f), stone, gap)
            : GroundSurfaces.StraightPaving(size, stone, gap);
    }

    private Surface Terrain()
    {
        var size = markup.Get("size", new Vector2(100));
        float height = markup.Get("height", 3f);
        float hillWidth = markup.Get("hills", 14f);
        float rise = markup.Get("rise", 0f);
        float clearing = markup.Get("clearing", 0f);
        // Inside the clearing the ground stays at 0. Beyond it, the hills grow to full height over
        // one hill width, while the rise grows with the square of the way to the edge. With size
        // 100 and clearing 10, a place 30 from the centre is 20 beyond, so outwards is 0.5 and a
        // quarter of the rise counts. Corners lie past 1 and rise further.
        float HeightAt(Vector2 place)
        {
            float beyond = MathF.Max(0, place.Length() - clearing);
            float rolling = 0.5f + 0.38f * Noise.Smooth(seed, place / hillWidth)
                + 0.12f * Noise.Smooth(seed + 1, place * 2.7f / hillWidth);
            // The floor keeps the divisor positive when the clearing reaches the edge.
            float outwards = beyond / MathF.Max(1e-3f, MathF.Max(size.X, size.Y) / 2 - clearing);
            float wildness = clearing > 0 ? MathF.Min(1, beyond / hillWidth) : 1;
            return rolling * (height * wildness + 2 * rise * outwards * outwards);
        }

        return GroundSurfaces.Terrain(size, Count("cells", 24), seed, HeightAt);
    }

    /// <summary>
    /// A size is measured right across, so it is halved, and it wins over a radius.
    /// </summary>
    private Vector3 Radii() =>
        markup.Has("size") ? markup.Require<Vector3>("size") / 2 : markup.Get("radius", new Vector3(0.5f));

    /// <param name="radius">How far the shape reaches from its axis.</param>
    private Sweep Sweep(int segments, float radius, int fewest = FewestSegments)
    {
        var arc = markup.Get("arc", new Vector2(0, 360));
        if (arc.Y <= arc.X)
        {
            throw markup.Error("arc: the second angle must be the larger");
        }

        int count = Count("segments", segments);
        // The roundness needed can lift the floor, but not the authored count: if 14 segments at a
        // share of 0.6 would become 8 and 11 are needed, 11 are kept; if 20 are needed, 14 stay.
        int round = detail.StepsToLookRound(radius, (arc.Y - arc.X) / 360);
        var sweep = new Sweep(Fewer(count, Math.Max(fewest, round)), arc.X, arc.Y);
        isOpen |= !sweep.IsFull;
        return sweep;
    }

    /// <summary>
    /// At the floor of one step the curve becomes straight lines, still through the authored
    /// points.
    /// </summary>
    private Vector3[] Curved(Vector3[] points, int steps, bool closed) =>
        DrawnSurfaces.Smoothed(points, Fewer(Count("curve", steps), 1), closed);

    private T[] Points<T>(string attribute, int least) =>
        markup.Require<T[]>(attribute) is var points && points.Length >= least
            ? points
            : throw markup.Error($"{attribute}: at least {least} points are needed, parted by ';'");

    /// <summary>
    /// A count reduced anywhere else would not show in IsCoarsened. The flag is only ever added to,
    /// so a later count that stays whole does not clear it.
    /// </summary>
    private int Fewer(int count, int floor)
    {
        int fewer = detail.Of(count, floor);
        IsCoarsened |= fewer < count;
        return fewer;
    }

    /// <summary>
    /// Values out of range are refused, not clamped.
    /// </summary>
    private int Count(string attribute, int fallback, int least = 1, int most = MaxSteps) =>
        markup.Get(attribute, fallback) is var count && count >= least && count <= most
            ? count
            : throw markup.Error($"{attribute}: must be from {least} to {most}");
}
