namespace Orvanta.Engine;

/// <summary>What a camera paints behind everything that it sees.</summary>
public enum CameraClear
{
    /// <summary>The atmosphere's sky, or the background colour when there is none.</summary>
    Sky,
    Color,

    /// <summary>The picture of the cameras before it stays, and this one's goes on top.</summary>
    Depth,
}

/// <summary>
/// Draws the world along its node's forward axis, to the screen or into a texture. Viewport points run from (0, 0) at
/// the bottom left to (1, 1), with the distance ahead of the camera as z.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The running camera tagged <see cref="MainTag"/>; the topmost, if there are several.</summary>
    public static Camera? Main => Graphics.Cameras.FindLast(static camera => camera.Node.Tag == MainTag);

    /// <summary>The running cameras.</summary>
    public static IReadOnlyList<Camera> All => Graphics.Cameras;

    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    [Authored("fov")]
    public float FieldOfView { get; set; } = 45;

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    [Authored("near")]
    public float NearClip { get; set; } = 0.3f;

    [Authored("far")]
    public float FarClip { get; set; } = 600;

    /// <summary>Cameras draw in rising order of this.</summary>
    [Authored]
    public float Depth { get; set; }

    [Authored]
    public int CullingMask { get; set; } = Layers.All;

    /// <summary>Whether the pointer reaches the colliders that this camera sees, when it is the main one.</summary>
    [Authored]
    public bool TakesTaps { get; set; } = true;

    [Authored]
    public CameraClear Clear { get; set; }

    [Authored("background")]
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>The interface is drawn right after this camera's view. With no such camera it is drawn last.</summary>
    [Authored]
    public bool DrawsInterface { get; set; }

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public float Aspect => TargetTexture is { } target ? (float)target.Width / target.Height : Graphics.ScreenAspect;

    /// <summary>From the world to clip space, where depth runs from 0 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up) * (Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(
                2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfViewRadians, Aspect, NearClip, FarClip));

    private float FieldOfViewRadians => float.DegreesToRadians(Math.Clamp(FieldOfView, 0.1f, 179));

    /// <summary>Sets the mask to just these layers.</summary>
    [Authored(Cloned = false)]
    private int[]? Sees
    {
        get => null;
        set => CullingMask = Layers.Mask(value ?? []);
    }

    /// <summary>Takes these layers out of the mask.</summary>
    [Authored(Cloned = false)]
    private int[]? Ignores
    {
        get => null;
        set => CullingMask &= ~Layers.Mask(value ?? []);
    }

    /// <summary>Half the width and height of what is seen at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfViewRadians / 2));

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Quaternion.Inverse(Node.Rotation).Rotate(point - Node.Position);
        var half = HalfSizeAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3((local.AsVector2() / half + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var across = (point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z);
        return Node.Position + Node.Rotation.Rotate(new Vector3(across, point.Z));
    }

    /// <summary>As a viewport point, but in the 1920 by 1080 units of the screen, whatever the window's size.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) =>
        WorldToViewportPoint(point) * new Vector3(Graphics.ScreenSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 point) =>
        ViewportToWorldPoint(point / new Vector3(Graphics.ScreenSize, 1));

    /// <summary>The ray that starts on the near plane and shows as that point.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var near = ViewportToWorldPoint(new Vector3(point, NearClip));
        return new Ray(near, Vector3.Normalize(ViewportToWorldPoint(new Vector3(point, FarClip)) - near));
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / Graphics.ScreenSize);

    /// <summary>Draws into <see cref="TargetTexture"/> now, even while this camera is disabled.</summary>
    public void Render()
    {
        if (TargetTexture is null)
        {
            throw new InvalidOperationException($"{this} has no target texture to render into.");
        }

        Graphics.DrawNow(this);
    }

    protected override void OnActivated() => Graphics.Cameras.Add(this);

    protected override void OnDeactivated() => Graphics.Cameras.Remove(this);
}
