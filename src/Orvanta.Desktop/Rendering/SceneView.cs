namespace Orvanta.Desktop.Rendering;

/// <summary>A camera's pass as it is being drawn into some pixels.</summary>
/// <param name="Shadows">Null when no shadows fall.</param>
internal readonly record struct SceneView(CameraPass Pass, Camera Camera, int PixelHeight, ShadowMap? Shadows)
{
    /// <summary>The engine's depth runs from 0 to 1, and GL's from -1 to 1.</summary>
    public static readonly Matrix4x4 ToGlDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    /// <summary>True while scenery is drawn for <see cref="KeptScenery"/>: nothing that moves shades it.</summary>
    public bool IsKept { get; init; }

    public Matrix4x4 ViewProjection => Pass.ViewProjection * ToGlDepth;

    /// <summary>The height of a pixel in the world: at distance 1, or anywhere in an orthographic view.</summary>
    public float PixelSize => 2 * Camera.HalfSizeAt(1).Y / PixelHeight;
}
