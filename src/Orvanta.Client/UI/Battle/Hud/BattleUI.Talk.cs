namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private const float StepAsideSeconds = 0.25f;

    /// <summary>
    /// Fades the display out while the overlay shows a scene's lines, and back in once they are done. The scene's own
    /// layer takes the taps meanwhile, so the display only has to get out of sight.
    /// </summary>
    protected override void OnFrame()
    {
        if (Node.Get<Group>() is not { } group)
        {
            return;
        }

        bool talking = battleMainRef is { dmgUIRef: { } overlay } && overlay.IsAlive() && overlay.IsSceneShown;
        float step = Time.RealDelta / StepAsideSeconds;
        group.Alpha += talking ? -step : step;
    }
}
