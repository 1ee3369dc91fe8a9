namespace Orvanta.Client.Avatar;

/// <summary>Takes still pictures of heads, on a layer of their own and far from any scene.</summary>
internal static class PortraitStudio
{
    public static readonly Vector3 Position = new(0, -3000, 0);

    private const float FieldOfView = 20;
    private const float Distance = 2.7f;
    private const float TiltDegrees = 4;

    /// <param name="head">The middle of a head that looks along +z, on the portrait layer.</param>
    /// <param name="turn">How many degrees to one side the camera stands.</param>
    public static Texture Take(Vector3 head, int pixels, float turn)
    {
        var target = new RenderTexture(pixels, pixels);
        Node tripod = Node.Create("PortraitCamera");
        tripod.Layer = (int)OrvantaLayer.AvatarSnapshot;
        tripod.Euler = new Vector3(TiltDegrees, 180 + turn, 0);
        tripod.Position = head - (tripod.Forward * Distance);
        Camera snapshotCamera = tripod.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Clear = CameraClear.Color,
            CullingMask = Layers.Mask(tripod.Layer),
            TargetTexture = target,
        });
        snapshotCamera.Render();
        Texture picture = target.ReadBack();
        tripod.DestroyNow();
        target.Destroy();
        return picture;
    }

    /// <summary>Pictures a head that is put together from templates, such as a face and a hair style.</summary>
    public static Texture Take(IEnumerable<Node> parts, int pixels, float turn)
    {
        Node head = Node.Create("PortraitHead");
        head.Position = Position - (Vector3.UnitX * 100);
        foreach (Node part in parts)
        {
            part.Instantiate(head);
        }

        head.SetLayerRecursively(OrvantaLayer.AvatarSnapshot);
        Texture picture = Take(head.Position, pixels, turn);
        head.DestroyNow();
        return picture;
    }
}
