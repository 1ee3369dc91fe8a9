using Orvanta.Client.Avatar;
using Orvanta.Client.Flow;

namespace Orvanta.Client.UI;

/// <summary>Draws one weapon turning slowly, for the smithy's screens to show.</summary>
public sealed class UIWeaponModelCam : OrvantaModelCamera
{
    public const string AB_NAME = "item_camera/pack";
    public const string ASSET_NAME = "smithyCam";

    /// <summary>
    /// Makes a camera of its own for a screen, in the current scene at a place far from what other cameras see. The
    /// callback is not run when the camera cannot be loaded or the screen has gone meanwhile.
    /// </summary>
    public static Routine Load(Component owner, Vector3 place, Action<UIWeaponModelCam> loaded) =>
        ResourceManager.instance.StartLoad<Node>(AB_NAME, ASSET_NAME, (_, _, template) =>
        {
            if (template is not null && !owner.IsDestroyed)
            {
                var parent = OrvantaSceneManager.instance.CurScene?.Node;
                loaded(template.Instantiate(place, Quaternion.Identity, parent).Require<UIWeaponModelCam>());
            }
        });

    protected override void OnFirstFrame() => RotateModel(true);

    protected override void OnActivated() => _tweenRotate?.Play();

    protected override void OnDeactivated() => _tweenRotate?.Pause();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RotateModel(false);
    }
}
