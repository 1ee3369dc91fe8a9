namespace Orvanta.Client.Foundation;

/// <summary>Switches a scene's costly extras off when the scene is loaded at low quality.</summary>
public sealed class OrvantaSettingsSceneObject : OrvantaSettingsBase
{
    [Authored] private List<Node> listOrvantaQualityLowExclude = [];

    protected override void Setup(OrvantaQuality level)
    {
        if (level >= OrvantaQuality.Low)
        {
            listOrvantaQualityLowExclude.ForEach(node => node.Active = false);
        }
    }
}
