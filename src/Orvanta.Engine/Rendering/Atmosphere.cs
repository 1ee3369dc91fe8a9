namespace Orvanta.Engine;

/// <summary>
/// A scene's sun, shade, sky and haze. A camera uses the last one activated on a layer that it sees; with none it
/// gets a studio light that follows the camera.
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>
    /// Where the sun stands, in degrees: its bearing (0 is +z, 90 is +x), then its height above the horizon.
    /// </summary>
    [Authored("sun-angle")]
    public Vector2 SunAngle { get; set; } = new(215, 48);

    [Authored("sun")]
    public Color SunColor { get; set; } = Lighting.Daylight;

    [Authored("shade")]
    public Color ShadeColor { get; set; } = Lighting.VioletShade;

    [Authored("sky")]
    public Color SkyColor { get; set; } = Color.Parse("#4F9BEE");

    [Authored("horizon")]
    public Color HorizonColor { get; set; } = Color.Parse("#D4EEFA");

    /// <summary>The colour that distance fades to, with how far it fades as alpha. By default the horizon's.</summary>
    [Authored("haze")]
    public Color? HazeColor { get; set; }

    /// <summary>The distances at which the haze begins and is thickest.</summary>
    [Authored]
    public Vector2 HazeRange { get; set; } = new(18, 110);

    /// <summary>
    /// Shadows fall within this distance of the node; a smaller one makes them sharper, 0 removes them.
    /// </summary>
    [Authored]
    public float ShadowRange { get; set; } = 22;

    internal Lighting Lighting => new()
    {
        ToSun = Rotations.Euler(-SunAngle.Y, SunAngle.X, 0).Rotate(Vector3.UnitZ),
        Sun = SunColor,
        Shade = ShadeColor,
        Sky = SkyColor,
        Horizon = HorizonColor,
        Haze = HazeColor ?? HorizonColor.WithAlpha(0.8f),
        HazeRange = HazeRange,
        ShadowCenter = Node.Position,
        ShadowRange = ShadowRange,
    };

    protected override void OnActivated() => Graphics.Atmospheres.Add(this);

    protected override void OnDeactivated() => Graphics.Atmospheres.Remove(this);
}
