namespace Orvanta.Client.UI;

/// <summary>
/// A plinth with its own camera, where the hall stands its knight in a scene that has no hall of its own; the screen
/// shows what the camera sees.
/// </summary>
public sealed class ChivalryStage : Component
{
    public const string ASSET_NAME = "ChivalryStage";

    /// <summary>Far below every scene, so that nothing else comes into view.</summary>
    public static readonly Vector3 Place = new(0, -2400, 0);

    private RenderTexture? texture;

    [Authored] public Camera Cam { get; set; } = null!;

    [Authored] public Vector2 TextureSize { get; set; } = new(1280, 720);

    public RenderTexture GetTexture() =>
        Cam.TargetTexture ??= texture = new RenderTexture((int)TextureSize.X, (int)TextureSize.Y);

    protected override void OnDestroyed() => texture?.Destroy();
}
