/*
 * Loads a scene's preview camera rig and plays flights on it. LoadPreviewCam fills PreviewCamRef
 * once the asset has arrived. Play then turns the camera on and starts an animation, and the
 * animator's exit event leads to OnComplete, which turns it off and calls back whoever asked for
 * the flight.
 */
namespace Orvanta.Client.Battle;

public sealed partial class BattleManager
{
    public PreviewCam? PreviewCamRef { get; private set; }

    private Routine LoadPreviewCam()
    {
        var scene = OrvantaTable.Scene[args.sceneId[args.stageNum]];
        // For a scene with another value nothing is loaded and PreviewCamRef stays null, so its
        // users must allow for that.
        if (scene.cam == 1)
        {
            yield return Wait.For(questBattle.LoadAsset(
                BattleAsset.PreviewCameras,
                BattleAsset.PreviewCameraOf(scene.scene_name),
                template => PreviewCamRef = new PreviewCam(template.Instantiate(), scene.scene_name)));
        }
    }

    /// <summary>Flies over a later stage while its units take their places.</summary>
    public sealed class PreviewCam
    {
        private const int Flights = 3;
        private const float FlightSpeed = 0.6f;

        private readonly Animator animator;
        private readonly Node Cam;
        private Action? onComplete;
        private int lastIndex = -1;

        public PreviewCam(Node root, string sceneName)
        {
            root.Position = Vector3.Zero;
            string rigName = BattleAsset.PreviewCameraOf(sceneName);
            Node? rig = root.Find(rigName);
            // A missing rig gives null here too, so the throw covers both cases and rig can be
            // used without a check below.
            Cam = rig?.Find("Camera") ?? throw new InvalidOperationException($"{root} has no '{rigName}/Camera'.");
            animator = rig.Require<Animator>();
            SetCam(false);
            // The states share one handler, so the flight's end is noticed whichever of them was
            // played.
            foreach (var stateEvents in animator.GetBehaviours<AnimatorStateEvent>())
            {
                stateEvents.OnStateExitEvent.AddListener(OnComplete);
            }
        }

        public bool IsPlaying { get; private set; }

        /// <summary>Never the same flight twice running.</summary>
        public void Play(Action? onFlown)
        {
            IsPlaying = true;
            onComplete = onFlown;
            int index = Rng.Cosmetic.Next(1, Flights + 1);
            lastIndex = index == lastIndex ? index + 1 : index;
            animator.Speed = FlightSpeed;
            animator.Play($"cam_c{lastIndex}");
            SetCam(true);
        }

        public void SetCam(bool active) => Cam.Active = active;

        private void OnComplete()
        {
            SetCam(false);
            IsPlaying = false;
            // Comes last so that the callback finds IsPlaying false and may call Play at once; the
            // camera would otherwise be switched off under the new flight.
            onComplete?.Invoke();
        }
    }
}
