using System.Runtime.CompilerServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Outlines the figures over kept scenery in one pass over the busy tiles, in place of a shell drawn around each: a
/// figure writes its number and the width of its line into the alpha of its samples, and the resolve inks the pixels
/// beside a figure that lie behind it. On software GL each of a shell's triangles costs as much to place as the
/// surface's own, whereas this costs a few reads a pixel.
/// </summary>
/// <remarks>
/// A figure keeps its shell wherever the pass cannot give its look: while it dissolves, greys or freezes, whose effects
/// colour the line too, and when its material asks for an outline of another colour than the one that all share. So
/// does everything but the figures over kept scenery on High: a view drawn whole, on Low or into a texture.
/// </remarks>
internal sealed class OutlinePass
{
    /// <summary>The environment variable that chooses the way: "pass" for this one, else the shells.</summary>
    public const string Setting = "ORVANTA_OUTLINES";

    /// <summary>
    /// Figures are numbered from 1 to this, and again from 1 beyond it; 0 and 15 mark no figure. Two figures of one
    /// number are still told apart where one stands well in front of the other.
    /// </summary>
    private const int Numbers = 14;

    private const int NumberBits = 4;
    private const int WidthSteps = (255 >> NumberBits) - 1;

    /// <summary>
    /// Within one figure a line is drawn where the depth steps by more than this many pixels' worth a pixel across, so
    /// that a surface seen edge-on does not ink itself near its rim.
    /// </summary>
    private const float SteepestSurface = 6;

    /// <summary>
    /// A shell's line shows this much narrower than it stands off: it is set back as far as it stands off, and its
    /// samples along the rim are shared with what lies behind.
    /// </summary>
    private const float ShownLess = 0.25f;

    /// <summary>Every pixel within six of the one inked, nearest first: as many as resolve.glsl's MaxOffsets.</summary>
    private static readonly Vector2[] Offsets = [.. NearbyPixels(6)];

    private readonly Dictionary<Matrix4x4[], int> numbers = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<Mesh, Dictionary<int, float>> outlineWidths = [];
    private float widthStep;
    private int widest;

    /// <summary>Whether figures are outlined this way; it starts as <see cref="Setting"/> says.</summary>
    public static bool IsChosen { get; set; } = Environment.GetEnvironmentVariable(Setting) == "pass";

    public void Begin(in SceneView view)
    {
        numbers.Clear();
        widest = 0;
        widthStep = MeshPainter.ThickestOutlinePixels(view.PixelHeight) / WidthSteps;
    }

    /// <returns>What the figure writes into its alpha, or 0 where it keeps its shell.</returns>
    public float Mark(in MeshDraw draw, in SceneView view)
    {
        var material = draw.Material;
        var color = material.GetColor(MaterialProperty.OutlineColor);
        if (MeshPainter.EffectsOf(material) != Vector3.Zero || (color.A > 0 && color != Material.DefaultOutline))
        {
            return 0;
        }

        if (!numbers.TryGetValue(draw.Pose, out int number))
        {
            numbers[draw.Pose] = number = numbers.Count % Numbers + 1;
        }

        int width = draw.Part.OutlinedCount > 0 && color.A > 0 ? WidthOf(draw, view) : 0;
        widest = Math.Max(widest, width);
        return ((width << NumberBits) + number) / 255f;
    }

    /// <summary>Sets what the resolve needs to find the lines.</summary>
    public void SetUniforms(ShaderProgram shader, in SceneView view)
    {
        float reach = widest * widthStep + 1;
        int reached = 0;
        while (reached < Offsets.Length && Offsets[reached].Length() < reach)
        {
            reached++;
        }

        float near = view.Camera.NearClip, far = view.Camera.FarClip;
        shader.Set("uOffsets", Offsets);
        shader.Set("uReach", reached);
        shader.Set("uWidthStep", widthStep);
        shader.Set("uSteepest", SteepestSurface);
        shader.Set("uDistance", new Vector2(far / (far - near), -far * near / (far - near)));
        shader.Set("uPixelSize", view.PixelSize);
        shader.SetRgb("uOutlineColor", Material.DefaultOutline);
    }

    private static IEnumerable<Vector2> NearbyPixels(int within)
    {
        var all = new List<Vector2>();
        for (int y = -within; y <= within; y++)
        {
            for (int x = -within; x <= within; x++)
            {
                var offset = new Vector2(x, y);
                if (offset != Vector2.Zero && offset.Length() < within)
                {
                    all.Add(offset);
                }
            }
        }

        return all.OrderBy(offset => offset.LengthSquared());
    }

    /// <summary>In steps of <see cref="widthStep"/>, as wide as the shell would draw it, from 1 up.</summary>
    private int WidthOf(in MeshDraw draw, in SceneView view)
    {
        var pass = view.Pass;
        float distance = MathF.Max(view.Camera.NearClip, Vector3.Dot(draw.Bounds.Center - pass.Position, pass.Forward));
        float scale = Vector3.TransformNormal(Vector3.UnitY, draw.Pose[0]).Length();
        float pixels = OutlineOf(draw.Mesh, draw.Part) * scale / (view.PixelSize * distance);
        pixels = Math.Clamp(pixels, MeshPainter.ThinnestOutlinePixels, widthStep * WidthSteps) - ShownLess;
        return Math.Clamp((int)MathF.Round(pixels / widthStep), 1, WidthSteps);
    }

    /// <summary>How far the shell of a mesh's part stands off its surface, on average, in the mesh's units.</summary>
    private float OutlineOf(Mesh mesh, MeshPart part)
    {
        var widths = outlineWidths.GetOrCreateValue(mesh);
        if (!widths.TryGetValue(part.FirstIndex, out float width))
        {
            double sum = 0;
            for (int i = part.FirstIndex; i < part.FirstIndex + part.OutlinedCount; i++)
            {
                sum += mesh.Vertices[mesh.Indices[i]].Outline.Length();
            }

            widths[part.FirstIndex] = width = (float)(sum / Math.Max(1, part.OutlinedCount));
        }

        return width;
    }
}
