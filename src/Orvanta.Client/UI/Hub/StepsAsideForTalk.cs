namespace Orvanta.Client.UI;

/// <summary>
/// The hub's top band, which fades away while someone in the scene is talking: a speech bubble over a head stands
/// where the band's plates and labels are, and the hub's buttons rest during a talk in any case.
/// </summary>
public sealed class StepsAsideForTalk : Component
{
    private const float FadeSeconds = 0.25f;

    [Authored] private Group Band = null!;

    private static bool IsTalkOpen => UICanvasBase.GetUI<DialogUI>() is { Node.Active: true };

    protected override void OnFrame()
    {
        float step = Time.RealDelta / FadeSeconds;
        Band.Alpha += IsTalkOpen ? -step : step;
    }
}
