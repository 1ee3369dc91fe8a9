/*
 * Wraps an animator so that callers can start a state by name and hear when it ends. Init connects
 * the AnimatorStateEvent behaviours to this component's delegates and must have run before Play
 * for the reports to arrive. The behaviours then drive IsPlaying and the callbacks as the state is
 * entered and left.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>Plays one state of an animator and reports how it goes. The state carries an AnimatorStateEvent.</summary>
public class AnimatorPlayer : Component
{
    public Action? OnStateEnterEvent, OnStateUpdateEvent, OnStateCompleteEvent, OnStateMoveEvent, OnStateIKEvent;

    [Authored] private Animator? MAnimator;
    [Authored] private bool _playOnAwake;
    [Authored(Optional = true)] private string _defaultStateName = "";

    public Animator? Animator => MAnimator;

    public bool IsPlaying { get; private set; }

    /// <summary>May be repeated for a pooled copy: each event keeps a single listener.</summary>
    public virtual void Init()
    {
        // An authored animator wins; otherwise the first one found among the children serves, even
        // on an inactive node.
        MAnimator ??= Node.GetInChildren<Animator>(includeInactive: true);
        if (MAnimator is null)
        {
            Log.Error($"::AnimatorPlayer Error:: --> No Animator Component Found On The Object '{Node.Name}'!!");
            return;
        }

        foreach (AnimatorStateEvent events in MAnimator.GetBehaviours<AnimatorStateEvent>())
        {
            // The lambdas read the delegate fields when the event fires, not now, so a callback
            // that Play assigns later is still the one called.
            events.OnStateEnterEvent.SetListener(() => Report(isPlaying: true, OnStateEnterEvent));
            events.OnStateUpdateEvent.SetListener(() => OnStateUpdateEvent?.Invoke());
            events.OnStateExitEvent.SetListener(() => Report(isPlaying: false, OnStateCompleteEvent));
            events.OnStateMoveEvent.SetListener(() => OnStateMoveEvent?.Invoke());
            events.OnStateIKEvent.SetListener(() => OnStateIKEvent?.Invoke());
        }
    }

    public virtual void Play(string _stateName, float _playSpeed, Action? _onComplete)
    {
        OnStateCompleteEvent = _onComplete;
        MAnimator?.Speed = _playSpeed;
        MAnimator?.Play(_stateName);
    }

    protected override void OnCreated() => Init();

    protected override void OnFirstFrame()
    {
        // A self-starting effect gives its own node back to the pool when its state exits.
        if (_playOnAwake)
        {
            Play(_defaultStateName, 1, () => PoolManager.DoDestroy(Node));
        }
    }

    private void Report(bool isPlaying, Action? notification)
    {
        // The flag changes before the listener runs, so a listener that reads IsPlaying sees the
        // new value.
        IsPlaying = isPlaying;
        notification?.Invoke();
    }
}
