namespace Orvanta.Client.UI;

// The castle garden's pots stand on a stage of their own, far from any scene, and go with the screen.
public sealed partial class UICharacter
{
    private const string GardenAsset = "FlowerpotCam";

    private static readonly Vector3 GardenPlace = new(-400, -400, -400);

    /// <summary>The camera of the garden's pots, once it has loaded; the attribute rows reach it here.</summary>
    public static UIFlowerpotCam? FlowerpotCam { get; private set; }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (FlowerpotCam is { } camera && camera.Node.IsAlive())
        {
            camera.Node.Destroy();
        }

        FlowerpotCam = null;
    }

    private Routine LoadGarden()
    {
        Node? stage = null;
        yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(
            ASSETBUNDLE_NAME, GardenAsset, (_, _, template) => stage = template?.Instantiate(GardenPlace, Quaternion.Identity))));
        if (stage is null || IsDestroyed)
        {
            stage?.Destroy();
            yield break;
        }

        stage.Active = false;
        FlowerpotCam = stage.Require<UIFlowerpotCam>();
        yield return Wait.For(FlowerpotCam.InitModel());
    }
}
