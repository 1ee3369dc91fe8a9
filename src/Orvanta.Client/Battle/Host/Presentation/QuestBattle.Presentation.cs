namespace Orvanta.Client.Battle;

// What the battle shows is held by classes of its own: the cameras, the skills' effects, the buffs' looks and the
// words over units. These are the battle's members into them that modes override or that screens and modes call by
// name.
public partial class QuestBattle
{
    public const float FieldOfView = BattleCameras.FieldOfView;

    public QuestBattle()
    {
        Cameras = new BattleCameras(this);
        Effects = new BattleEffects(this);
        BuffVisuals = new BuffVisuals(this);
        Indicators = new BattleIndicators(this);
    }

    public BattleCameras Cameras { get; }

    public BattleEffects Effects { get; }

    public BuffVisuals BuffVisuals { get; }

    public BattleIndicators Indicators { get; }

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

    public void RemoveDotVFX(CharacterMain unit) => BuffVisuals.RemoveDotVFX(unit);

    public void ProcessSkipTurnBuffHUD() => Indicators.ProcessSkipTurnBuffHUD();

    /// <param name="instant">Otherwise the overlay plays it in its turn.</param>
    protected internal virtual void ShowIndicator(int characterIdx, string name, BuffType type, bool instant = true) =>
        Indicators.Show(characterIdx, name, type, instant);

    protected BuffIndicators IndicatorsOver(CharacterMain unit, bool instant = true) => Indicators.Over(unit, instant);

    protected internal void Focus(Node anchor) => Cameras.Focus(anchor);
}
