namespace Orvanta.Tool;

/// <summary>Points a camera at a subject: as the command line says, or so that the whole of it is seen.</summary>
internal sealed class Framing(Node subject, ParseResult options)
{
    private const float DefaultAngle = -20;
    private const float DefaultPitch = 10;
    private const float Margin = 1.08f;

    /// <summary>The room given to a subject without meshes, such as an effect.</summary>
    private static readonly Bounds Stage = Bounds.Around(Vector3.UnitY, new Vector3(3.5f));

    /// <summary>Kept in view too, so that the poses of one model come out at about one scale.</summary>
    private readonly Bounds atRest = BoundsOf(subject);

    /// <param name="hasOwnView">
    /// Whether the camera is the subject's, to be left alone unless an option moves it.
    /// </param>
    public void Aim(Camera camera, float? angle, bool hasOwnView)
    {
        var node = camera.Node;
        camera.FieldOfView = options.GetValue(ShowOptions.Fov) ?? camera.FieldOfView;
        var bounds = atRest.Include(BoundsOf(subject)) is { IsEmpty: false } meshes ? meshes : Stage;
        var target = options.GetValue(ShowOptions.At) ?? Named(ShowOptions.Focus)?.Position;
        float? pitch = options.GetValue(ShowOptions.Pitch);
        if (Named(ShowOptions.Anchor) is { } anchor)
        {
            (node.Position, node.Rotation) = (anchor.Position, anchor.Rotation);
        }
        else if (options.GetValue(ShowOptions.From) is { } from)
        {
            node.Position = from;
            node.LookAt(target ?? bounds.Center);
        }
        else if (!hasOwnView || angle is not null || pitch is not null)
        {
            node.Rotation = Rotations.Euler(pitch ?? DefaultPitch, (angle ?? DefaultAngle) + 180, 0);
            float distance = DistanceToFit(camera, bounds) / (options.GetValue(ShowOptions.Zoom) ?? 1);
            node.Position = (target ?? bounds.Center) - node.Forward * distance;
            (camera.NearClip, camera.FarClip) = (distance / 20, distance * 2 + bounds.Size.Length());
        }
        else if (target is { } point)
        {
            node.LookAt(point);
        }
    }

    private static Bounds BoundsOf(Node node) =>
        node.GetAllInChildren<Renderer>().Aggregate(Bounds.Empty, (all, renderer) => all.Include(renderer.Bounds));

    private static float DistanceToFit(Camera camera, Bounds bounds)
    {
        var spread = camera.HalfSizeAt(1) / Margin;
        var toView = Quaternion.Inverse(camera.Node.Rotation);
        return Enumerable.Range(0, 8)
            .Select(corner => toView.Rotate(bounds.Corner(corner) - bounds.Center))
            .Max(p => MathF.Max(0.01f, MathF.Max(MathF.Abs(p.X) / spread.X, MathF.Abs(p.Y) / spread.Y) - p.Z));
    }

    private Node? Named(Option<string?> option) =>
        options.GetValue(option) is { } name ? TemplateReader.FindNode(subject, name) : null;
}
