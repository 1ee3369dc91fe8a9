/*
 * Loads the creation screen, prepares it behind the loading cover, and reveals it once its preview
 * exists. Enter finds the main camera and listens for camera events, which move it between two
 * authored anchors while the player edits the knight. Leave undoes both the listening and the
 * screen.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>The stage on which a knight is made. It opens the creation screen and moves the camera for it.</summary>
public sealed class CreateCharacterScene : OrvantaSceneBase
{
    private const float CameraMoveSeconds = 0.5f;

    [Authored] private Node anchorMainCamera_0 = null!;
    [Authored] private Node anchorMainCamera_1 = null!;
    private Node? transMainCamera;
    private CreateCharacterUI? createCharacterUI;

    /// <summary>The places between which the camera moves.</summary>
    public enum Anchor
    {
        /// <summary>The whole knight.</summary>
        Pos_0,

        /// <summary>The face.</summary>
        Pos_1,
    }

    public override void Enter(ILoadSceneArgs? args)
    {
        transMainCamera = Camera.Main?.Node;
        // Registered with the manager directly, not through SubscribeEvent, so the base class does
        // not remove it and Leave has to.
        EventManager.RegisterEvent(EventID.CreateCharacterCamera, OnCreateCharacterCamera);
    }

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        // The callback fills the field during the wait. It stays null if the screen could not be
        // created.
        yield return Wait.For(
            UICanvasBase.Load<CreateCharacterUI>(CreateCharacterUI.ASSET_NAME, loaded => createCharacterUI = loaded));
        if (createCharacterUI is not null)
        {
            // Set before StartOpen, so the screen knows its mode while it prepares. Null or other
            // arguments give false.
            createCharacterUI.IsRecreate = args is CreateCharacterSceneArgs { IsRecreate: true };
            yield return Wait.For(createCharacterUI.StartOpen());
        }

        // Covers both a missing screen and one without a preview. A retry is offered and the
        // routine ends before the loading cover is lifted.
        if (createCharacterUI is not { HasPreview: true })
        {
            OrvantaSceneManager.instance.OfferRetry(nameof(SceneName.createcharacter), args);
            yield break;
        }

        OrvantaUIRoot.instance.SetLoadingUI(false);
        // Open waits for the dissolve effect to end.
        yield return Wait.For(createCharacterUI.StartAvatarDissolveEffect());
        createCharacterUI.Open();
    }

    public override void Leave()
    {
        EventManager.UnRegisterEvent(EventID.CreateCharacterCamera, OnCreateCharacterCamera);
        createCharacterUI?.Unload();
    }

    private void OnCreateCharacterCamera(object[] args)
    {
        // Another value gives null and leaves the camera alone.
        Node? view = args[0] switch
        {
            Anchor.Pos_0 => anchorMainCamera_0,
            Anchor.Pos_1 => anchorMainCamera_1,
            _ => null,
        };
        if (view is not null && transMainCamera is not null)
        {
            // Stops a move still under way, so two tweens do not pull at the camera. A request for
            // Pos_1 made 0.2 seconds into a move to Pos_0 starts from where the camera is then.
            Tweens.Kill(transMainCamera);
            transMainCamera.TweenPosition(view.Position, CameraMoveSeconds);
            transMainCamera.TweenRotation(view.Rotation, CameraMoveSeconds);
        }
    }
}
