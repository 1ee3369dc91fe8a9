using System.Globalization;

namespace Orvanta.Tool;

/// <summary>
/// What the frames of a sitting hand the device, on average: how many figures and triangles, how many quads of
/// particles and how much of the screen they cover, and how many of the busy tiles each use marks. Unlike times, none
/// of this moves with the machine's load, so it tells why one kind of frame costs more than another.
/// </summary>
internal sealed class FrameCensus
{
    private readonly BusyTiles tiles = new();
    private readonly HashSet<Matrix4x4[]> figures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, double> sums = [];
    private int frames;

    /// <summary>How many frames ago the world's camera last moved: the renderer keeps scenery after two still ones.</summary>
    private int sinceCameraMoved;
    private Matrix4x4 lastView;

    /// <summary>Counts one frame's passes; the first one with a camera and no texture is the world's view.</summary>
    public void Add(ReadOnlySpan<CameraPass> passes, int screenHeight)
    {
        frames++;
        bool worldSeen = false;
        foreach (var pass in passes)
        {
            if (pass.Camera is not { } camera)
            {
                Sum("interface vertices", pass.Interface?.Vertices.Length ?? 0);
                continue;
            }

            Sum("interface vertices", pass.Interface?.Vertices.Length ?? 0);
            if (camera.TargetTexture is { } texture)
            {
                Sum("views into textures", 1);
                Sum("texture pixels drawn", texture.Width * (double)texture.Height);
                continue;
            }

            Sum(worldSeen ? "further views" : "world views", 1);
            if (!worldSeen)
            {
                worldSeen = true;
                AddWorld(pass, screenHeight);
            }
        }
    }

    public void Report(TextWriter writer, string kind)
    {
        if (frames == 0)
        {
            return;
        }

        writer.WriteLine(Invariant($"{kind}: what {frames} frames handed the device, a frame on average"));
        foreach (var (name, sum) in sums.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.WriteLine(Invariant($"  {name,-34} {sum / frames,12:0.0}"));
        }
    }

    private void AddWorld(CameraPass pass, int screenHeight)
    {
        sinceCameraMoved = pass.ViewProjection == lastView ? sinceCameraMoved + 1 : 0;
        lastView = pass.ViewProjection;
        Sum("views drawn whole (camera moved)", sinceCameraMoved < 2 ? 1 : 0);
        figures.Clear();
        foreach (ref readonly var item in pass.Solids)
        {
            if (item.Mesh is not { } draw)
            {
                continue;
            }

            string what = draw.IsScenery ? "scenery" : draw.IsFigure ? "figure" : "other solid";
            Sum($"{what} parts", 1);
            Sum($"{what} triangles", draw.Part.IndexCount / 3);
            Sum($"{what} shell triangles", draw.Part.OutlinedCount / 3);
            if (draw.IsFigure)
            {
                figures.Add(draw.Pose);
            }
        }

        Sum("figures", figures.Count);
        foreach (ref readonly var item in pass.SeeThrough)
        {
            if (item.Mesh is { } draw)
            {
                string what = draw.IsFigure ? "see-through figure" : "see-through";
                Sum($"{what} parts", 1);
                Sum($"{what} triangles", draw.Part.IndexCount / 3);
            }
            else
            {
                Sum("quad runs", 1);
            }
        }

        AddQuads(pass, screenHeight);
        foreach (ref readonly var caster in pass.MovingCasters)
        {
            Sum("moving caster triangles", caster.Part.IndexCount / 3);
            Sum("moving caster triangles, caster unseen", pass.Sees(caster.Bounds) ? 0 : caster.Part.IndexCount / 3);
        }

        Sum("still casters", pass.StillCasters.Length);
        tiles.Find(pass);
        for (int row = 0; row < BusyTiles.Rows; row++)
        {
            foreach (var use in tiles.Row(row))
            {
                Sum($"tiles: {use}", 1);
            }
        }
    }

    /// <summary>Counts the quads and the screen's pixels that they cover, overlaps and all, cut to the screen.</summary>
    private void AddQuads(CameraPass pass, int screenHeight)
    {
        var quads = pass.QuadVertices;
        var screen = new Vector2(screenHeight * Graphics.ScreenAspect, screenHeight);
        Sum("quads", quads.Length / 4);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (; !quads.IsEmpty; quads = quads[4..])
        {
            bool seen = true;
            for (int i = 0; i < 4; i++)
            {
                var clip = Vector4.Transform(quads[i].Position, pass.ViewProjection);
                seen &= clip.W > 0;
                var onScreen = clip.AsVector2() / MathF.Max(clip.W, 1e-4f) / 2 + new Vector2(0.5f);
                corners[i] = Vector2.Clamp(onScreen, Vector2.Zero, Vector2.One) * screen;
            }

            if (seen)
            {
                double area = Math.Abs(Cross(corners[1] - corners[0], corners[2] - corners[0])
                    + Cross(corners[2] - corners[0], corners[3] - corners[0])) / 2;
                Sum("quad pixels (in screens)", area / (screen.X * screen.Y));
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void Sum(string name, double value) => sums[name] = sums.GetValueOrDefault(name) + value;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
