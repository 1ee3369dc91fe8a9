namespace Orvanta.Client.Avatar;

/// <summary>
/// Fits a model to the frame that shows it by its own bounds, not by the size it was modelled at: a dagger fills its
/// circle as a lance does, and a model that turns keeps within the frame at every angle.
/// </summary>
public static class ModelFraming
{
    /// <summary>How much of a frame's half height the ball about a model reaches.</summary>
    public const float Fill = 0.86f;

    /// <summary>The box about a model's meshes, in the model's own space, as it was modelled.</summary>
    public static Bounds OwnBounds(Node model)
    {
        if (!Matrix4x4.Invert(model.LocalToWorld, out var toModel))
        {
            return Bounds.Empty;
        }

        return model.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(static part => part.Mesh is not null)
            .Aggregate(Bounds.Empty, (all, part) => all.Include(part.Mesh!.Bounds.Transformed(part.Node.LocalToWorld * toModel)));
    }

    /// <summary>
    /// The scale at which the ball about the bounds reaches <see cref="Fill"/> of a frame's half height, so that the
    /// model stays whole however it is turned; nothing for a model with no size.
    /// </summary>
    public static float? ScaleToFit(Bounds own, float frameHalfHeight)
    {
        float radius = own.Extents.Length();
        return own.IsEmpty || radius < 1e-4f ? null : Fill * frameHalfHeight / radius;
    }

    /// <summary>
    /// The middle and the half height of a square picture that holds the bounds as seen from the front (along z),
    /// with the same room about the model as <see cref="ScaleToFit"/> leaves.
    /// </summary>
    public static (Vector3 Centre, float HalfHeight) Around(Bounds seen)
    {
        var extents = seen.Extents;
        return (seen.Center, MathF.Max(MathF.Max(extents.X, extents.Y), 1e-3f) / Fill);
    }
}
