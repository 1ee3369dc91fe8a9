using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>
/// The gacha's stage in the scene, far from what the scene's own cameras see: a camera for the crystals and their
/// cavern, drawn into a picture that the gacha screen lays over the whole screen, and a second one that photographs a
/// single revealed item on demand.
/// </summary>
public sealed class GachaStage : Component
{
    public const string AB_NAME = "ui";
    public const string ASSET_NAME = "GachaStage";

    /// <summary>Where the stage stands in the scene: well below any ground, where no scene camera looks.</summary>
    public static readonly Vector3 Place = new(0, -400, 0);

    /// <summary>The result camera's places are given in the screen's units, about this many to a unit of the stage.</summary>
    public const float ScreenUnitsPerStageUnit = 510;

    private const int StageWidth = 1280;
    private const int StageHeight = 720;
    private const int SnapshotSize = 512;
    private const float ResultCameraDepth = -4;

    [Authored] private Camera cameraGacha = null!;
    [Authored] private Camera cameraGachaResult = null!;
    [Authored] private Node crystalRoot = null!;

    private RenderTexture? stagePicture;
    private RenderTexture? snapshot;

    public Camera CameraGacha => cameraGacha;

    /// <summary>How far the last photograph reached up and down from its middle, in the stage's units.</summary>
    public float SnapshotHalfHeight => cameraGachaResult.OrthographicSize;

    /// <summary>The parent of the crystals, at the stage's origin.</summary>
    public Node CrystalRoot => crystalRoot;

    public RenderTexture StagePicture => stagePicture ??= new RenderTexture(StageWidth, StageHeight, isOpaque: true);

    public RenderTexture Snapshot => snapshot ??= new RenderTexture(SnapshotSize, SnapshotSize);

    /// <summary>Shows or hides the stage; its camera draws only while shown.</summary>
    public void SetShown(bool shown) => cameraGacha.Node.Active = shown;

    public bool IsShown => cameraGacha.Node.ActiveInHierarchy;

    /// <summary>The crystal under a point of the stage's picture (0 to 1 across and up), with the normal of its face.</summary>
    public (GachaCrystalButton Crystal, Vector3 Normal)? Pick(Vector2 viewportPoint)
    {
        int mask = Layers.Mask((int)OrvantaLayer.Gacha, (int)OrvantaLayer.GachaResult);
        foreach (var hit in Physics.RaycastAll(cameraGacha.ViewportPointToRay(viewportPoint), mask))
        {
            if (hit.Collider.Node.GetInParents<GachaCrystalButton>() is { Node.ActiveInHierarchy: true } crystal)
            {
                return (crystal, hit.Normal);
            }
        }

        return null;
    }

    /// <summary>Where a point of the stage shows in its picture, 0 to 1 across and up.</summary>
    public Vector2 ViewportOf(Vector3 worldPoint)
    {
        var point = cameraGacha.WorldToViewportPoint(worldPoint);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Photographs the result camera's view once, at a place given in the screen's units.</summary>
    public RenderTexture Photograph(Vector3 screenPlace, float orthographicSize)
    {
        cameraGachaResult.Node.LocalPosition = new Vector3(
            screenPlace.X / ScreenUnitsPerStageUnit, screenPlace.Y / ScreenUnitsPerStageUnit, ResultCameraDepth);
        cameraGachaResult.OrthographicSize = orthographicSize;
        cameraGachaResult.TargetTexture = Snapshot;
        cameraGachaResult.Render();
        return Snapshot;
    }

    /// <summary>
    /// Photographs one revealed item framed by its own bounds, so that a shield fills the picture as a lance does.
    /// </summary>
    public RenderTexture PhotographAround(Bounds item)
    {
        var (centre, halfHeight) = ModelFraming.Around(Bounds.Of([Node.ToLocal(item.Min), Node.ToLocal(item.Max)]));
        cameraGachaResult.Node.LocalPosition = new Vector3(centre.X, centre.Y, ResultCameraDepth);
        cameraGachaResult.OrthographicSize = halfHeight;
        cameraGachaResult.TargetTexture = Snapshot;
        cameraGachaResult.Render();
        return Snapshot;
    }

    protected override void OnCreated()
    {
        cameraGacha.TargetTexture = StagePicture;
        cameraGachaResult.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        cameraGacha.TargetTexture = null;
        cameraGachaResult.TargetTexture = null;
        stagePicture?.Destroy();
        snapshot?.Destroy();
    }

}
