namespace Orvanta.Client.Battle;

/// <summary>Tells the battle how far a unit's attack, death or entrance has got.</summary>
public sealed class BattleSkillFxController : Component
{
    private TaskHandle? hitTimer;

    public bool isPlaying { get; private set; }

    public bool isOnHitEvent { get; private set; }

    public bool isExit { get; private set; }

    public bool isInAnimaState { get; private set; }

    public void OnAnimPlayParticle() => (isPlaying, isOnHitEvent, isExit) = (true, false, false);

    public void DrawEffect() => isInAnimaState = true;

    public void ActiveHitEvent() => isOnHitEvent = true;

    public void OnAnimEnd() => (isPlaying, isInAnimaState, isExit) = (false, false, true);

    /// <summary>Reports the hit later, in place of any that an interrupted animation still owed.</summary>
    public void ScheduleHit(float seconds)
    {
        hitTimer?.Stop();
        hitTimer = Tasks.After(seconds, ActiveHitEvent, owner: this);
    }
}
