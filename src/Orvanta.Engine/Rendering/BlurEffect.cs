namespace Orvanta.Engine;

/// <summary>
/// While enabled, takes a blurred copy of the screen each frame: as it stands after the camera on the same node has
/// drawn or, on a node without a camera, after the interface.
/// </summary>
public class BlurEffect : Component
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>How far the blur spreads; 1 suits a backdrop.</summary>
    [Authored]
    public float Strength { get; set; } = 1;

    /// <summary>Whether the blurred copy also replaces the picture on the screen.</summary>
    [Authored]
    public bool ShowsOnScreen { get; set; }

    /// <summary>Null before the first blurred frame; each later one overwrites it.</summary>
    public RenderTexture? BlurredTexture { get; protected set; }

    internal BlurRequest Request() => new(EnsureTexture(), Strength, ShowsOnScreen);

    internal void Deliver() => Log.Guard(() => OnBlurred(EnsureTexture()));

    /// <summary>Called after each blurred frame, also when there is no window to draw it.</summary>
    protected virtual void OnBlurred(RenderTexture texture)
    {
    }

    protected override void OnActivated() => Graphics.Blurs.Add(this);

    protected override void OnDeactivated() => Graphics.Blurs.Remove(this);

    protected override void OnDestroyed() => BlurredTexture?.Destroy();

    private RenderTexture EnsureTexture() =>
        BlurredTexture ??= new RenderTexture(Width, Height, isOpaque: true) { Name = "Blur" };
}
