using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// The castle garden's pots stand on a stage of their own, far from any scene. The castle hall brings them with it;
// elsewhere the screen makes its own, which goes with it.
public sealed partial class UICharacter
{
    public const string GardenAsset = "FlowerpotCam";

    private static readonly Vector3 GardenPlace = new(-400, -400, -400);

    private static UIFlowerpotCam? ownGarden;

    /// <summary>The camera of the garden's pots, once it has loaded; the attribute rows reach it here.</summary>
    public static UIFlowerpotCam? FlowerpotCam => S003.Instance?.FlowerpotCam ?? ownGarden;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ownGarden is { } camera && camera.Node.IsAlive())
        {
            camera.Node.Destroy();
        }

        ownGarden = null;
    }

    private Routine LoadGarden()
    {
        if (S003.Instance is not null)
        {
            yield break;
        }

        Node? stage = null;
        yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(
            ASSETBUNDLE_NAME, GardenAsset, (_, _, template) => stage = template?.Instantiate(GardenPlace, Quaternion.Identity))));
        if (stage is null || IsDestroyed)
        {
            stage?.Destroy();
            yield break;
        }

        stage.Active = false;
        ownGarden = stage.Require<UIFlowerpotCam>();
        yield return Wait.For(ownGarden.InitModel());
    }
}
