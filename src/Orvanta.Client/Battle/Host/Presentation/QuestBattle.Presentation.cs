namespace Orvanta.Client.Battle;

// What the battle shows is held by classes of its own, such as its cameras and effects. These are the battle's members into
// them that modes override or that screens and modes call by name.
public partial class QuestBattle
{
    public const float FieldOfView = BattleCameras.FieldOfView;

    public QuestBattle()
    {
        Cameras = new BattleCameras(this);
        Effects = new BattleEffects(this);
    }

    public BattleCameras Cameras { get; }

    public BattleEffects Effects { get; }

    public Camera MainCamera => Stage.MainCamera;

    public Camera mainCamera => Stage.MainCamera;

    public Node mainCameraTrans => Stage.MainCamera.Node;

    public virtual void ResetCameraPosition() => Run(Cameras.FocusCharacter_Standby());

    public virtual void FocusCharacter_CommonAtk() => Cameras.FocusCharacter_CommonAtk();

    public virtual void HurtCameraSwitcher(CharacterMain unit) => Cameras.HurtCameraSwitcher(unit);

    public virtual void HideLayer(bool isAlone, int startIndex, List<CharacterMain> units) =>
        Cameras.HideLayer(isAlone, startIndex, units);

    public void GoToAerialViewCamera(bool isTween, float duration, Action? onFinished) =>
        Cameras.GoToAerialViewCamera(isTween, duration, onFinished);

    public virtual Routine PreloadAllKnightEffect() => Effects.PreloadAllKnightEffect(characList);

    public virtual Routine DelayDisable(Node go, float time) => BattleEffects.DelayDisable(go, time);

    protected void Focus(Node anchor) => Cameras.Focus(anchor);
}
