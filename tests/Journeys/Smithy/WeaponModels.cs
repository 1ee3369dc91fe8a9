namespace Orvanta.Journeys;

/// <summary>The one weapon that a screen shows large in its frame, drawn by a model camera that turns it slowly.</summary>
internal static class WeaponModels
{
    /// <summary>How wide a weapon stands at least, of its widest turn, where its camera's slow turn starts.</summary>
    private const float Broad = 0.8f;

    /// <summary>
    /// Each weapon that a model camera shows stands, where the camera's slow turn starts, nearly as wide across the
    /// picture as it would turned its widest way about its own upright: a staff shows its curled head and a bow its
    /// limbs, never a thin rod seen edge-on. Measured with the slow turn left out, so it holds at any moment.
    /// </summary>
    public static List<string> Narrow()
    {
        var narrow = new List<string>();
        foreach (var cam in World.FindAll<UIWeaponModelCam>())
        {
            if (!cam.Node.ActiveInHierarchy || cam.ModelOnShow is not { } model || cam.currentItemParam is not { } item
                || !item.IsWeapon())
            {
                continue;
            }

            Matrix4x4.Invert(model.LocalToWorld, out var toModel);
            var points = model.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Where(static part => part.Mesh is not null)
                .SelectMany(part => part.Mesh!.Vertices.Select(vertex =>
                    Vector3.Transform(Vector3.Transform(vertex.Position, part.Node.LocalToWorld), toModel)))
                .ToList();
            var middle = (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2;
            Matrix4x4.Invert(cam.Cam.Node.LocalToWorld, out var toCamera);
            var atStart = Matrix4x4.CreateScale(model.LocalScale) * Matrix4x4.CreateFromQuaternion(model.LocalRotation)
                * Matrix4x4.CreateTranslation(model.LocalPosition)
                * Matrix4x4.CreateTranslation(cam.ModelTrans.LocalPosition) * cam.ModelTrans.Parent!.LocalToWorld * toCamera;
            // Across the weapon's own upright as the picture shows it, so that a long weapon leaning in the frame
            // stands no wider for its length.
            var upright = Vector3.TransformNormal(Vector3.UnitY, atStart);
            var across = Vector2.Normalize(new Vector2(-upright.Y, upright.X));
            float Width(float degrees)
            {
                var turn = Matrix4x4.CreateRotationY(degrees * MathF.PI / 180, middle) * atStart;
                var spans = points.Select(point => Vector3.Transform(point, turn))
                    .Select(point => Vector2.Dot(new Vector2(point.X, point.Y), across)).ToList();
                return spans.Max() - spans.Min();
            }

            float shown = Width(0);
            float widest = Enumerable.Range(0, 36).Max(step => Width(step * 5));
            if (shown < Broad * widest)
            {
                narrow.Add($"{item.name} {shown:0.00} of {widest:0.00}");
            }
        }

        return narrow;
    }

    /// <summary>Waits for each model camera's slow turn to bring its weapon's face round to the camera.</summary>
    public static void WaitForTheFace(Player player)
    {
        const float Within = 0.98f;
        var cams = World.FindAll<UIWeaponModelCam>()
            .Where(static cam => cam.Node.ActiveInHierarchy && cam.ModelOnShow is not null).ToList();
        player.WaitUntil(() => cams.TrueForAll(static cam => Vector3.Transform(Vector3.UnitZ, cam.ModelTrans.LocalRotation).Z >= Within),
            "the weapon's face turned to its camera", seconds: UIWeaponModelCam.ROTATE_TIME + 2);
    }
}
