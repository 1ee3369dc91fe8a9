namespace Orvanta.Engine;

/// <summary>Shines along its node's forward axis, in place of the sun, for the cameras that see its layer.</summary>
public sealed class Light : Component
{
    [Authored]
    public Color Color { get; set; } = Lighting.Daylight;

    [Authored]
    public float Intensity { get; set; } = 1;

    protected override void OnActivated() => Graphics.Lights.Add(this);

    protected override void OnDeactivated() => Graphics.Lights.Remove(this);
}
