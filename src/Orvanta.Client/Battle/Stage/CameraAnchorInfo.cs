namespace Orvanta.Client.Battle;

/// <summary>The field of view, in degrees, to use at a numbered camera anchor.</summary>
public sealed class CameraAnchorInfo : Component
{
    [Authored] public int fov = 60;
}
