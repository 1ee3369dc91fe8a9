namespace Orvanta.Client.UI;

// The knight that some pages show stands on a stage of its own, far from the garden and any scene, and goes with the
// screen. The pages that show it switch its camera on and pose it; the others leave it off.
public sealed partial class UICharacter
{
    private const string KnightStageAsset = "UICharacterKnightCam";

    private static readonly Vector3 KnightStagePlace = new(-400, -400, 400);

    /// <summary>The camera of the player's knight, once it has loaded.</summary>
    public static UICharacterKnightCam? KnightCam { get; private set; }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DestroyKnight();
    }

    private static void DestroyKnight()
    {
        if (KnightCam is { } camera && camera.Node.IsAlive())
        {
            camera.Node.Destroy();
        }

        KnightCam = null;
    }

    private Routine LoadKnight()
    {
        Node? stage = null;
        yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(
            ASSETBUNDLE_NAME,
            KnightStageAsset,
            (_, _, template) => stage = template?.Instantiate(KnightStagePlace, Quaternion.Identity))));
        if (stage is null || IsDestroyed)
        {
            stage?.Destroy();
            yield break;
        }

        stage.Active = false;
        KnightCam = stage.Require<UICharacterKnightCam>();
        yield return Wait.For(KnightCam.InitModel());
    }
}
