namespace Orvanta.Engine;

/// <summary>
/// Reads a sprite that is a picture of a model in its rest pose, so that a portrait always matches its subject. In a
/// run without a window the picture is clear.
/// </summary>
internal static class Likeness
{
    /// <summary>No scene uses it, so the sitter is alone and has the studio's light.</summary>
    private const int Layer = 31;

    private const float Distance = 20;
    private const float Pitch = 4;

    [AssetReader(nameof(Likeness))]
    private static Sprite Read(Markup markup, TemplateReader reader)
    {
        var model = markup.Require<Node>("model");
        var size = markup.Get("size", new Vector2(256));
        var focus = markup["focus"] is { } name ? TemplateReader.FindNode(model, name) : model;
        var view = new View(
            Middle: Vector3.Transform(markup.Get("offset", Vector3.Zero), focus.LocalToWorld),
            Span: markup.Get("span", 1f) * Vector3.TransformNormal(Vector3.UnitY, focus.LocalToWorld).Length(),
            Bearing: markup.Get("angle", 15f));
        var (width, height) = ((int)size.X, (int)size.Y);
        return new Sprite(Graphics.Device is null ? new Texture(width, height) : Take(model, view, new(width, height)));
    }

    private static Texture Take(Node model, View view, RenderTexture target)
    {
        var studio = Node.Create(nameof(Likeness));
        Seat(model, studio);
        var camera = Node.Create("Camera", studio).Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = view.Span / 2,
            FarClip = 2 * Distance,
            CullingMask = Layers.Mask(Layer),
            Clear = CameraClear.Color,
            TargetTexture = target,
        });
        camera.Node.LocalEuler = new Vector3(Pitch, 180 + view.Bearing, 0);
        camera.Node.Position = view.Middle - camera.Node.Forward * Distance;
        camera.Render();

        var picture = target.ReadBack();
        studio.DestroyNow();
        target.Destroy();
        return picture;
    }

    /// <summary>Only the meshes come along: none of the model's scripts must run.</summary>
    private static void Seat(Node model, Node studio)
    {
        var sitter = model.CloneDormant();
        sitter.GetAllInChildren<Component>(includeInactive: true)
            .FindAll(component => component is not Renderer)
            .ForEach(component => component.DestroyNow());
        sitter.SetLayerRecursively(Layer);
        sitter.SetParent(studio);
        sitter.Active = true;
    }

    private sealed record View(Vector3 Middle, float Span, float Bearing);
}
