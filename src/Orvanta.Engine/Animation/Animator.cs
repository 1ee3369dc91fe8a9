namespace Orvanta.Engine;

/// <summary>
/// Runs a controller on a node and those below it, once a frame after the scripts and whether or not anything is
/// drawn. Disabling it freezes it; switching its node off starts it afresh.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>
    /// Bounds the states entered in one step by callbacks that keep calling <see cref="Play(int, float)"/>.
    /// </summary>
    private const int MaxPlaysPerStep = 4;

    private static readonly RunList<Animator> Running = new();

    private StateBehaviour[][]? behaviours;
    private AnimatorState? state;
    private double normalizedTime;
    private StateInfo? requested;
    private List<RestPose>? displacedAtCloning;

    /// <summary>Goes up at each fresh start, which tells a step that one of its callbacks has overtaken it.</summary>
    private int run;

    /// <summary>Setting another one starts afresh, with its own parameters and behaviours.</summary>
    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                behaviours = null;
                Rebind();
            }
        }
    }

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>The state that plays, is being faded to, or has just been asked for with Play.</summary>
    public StateInfo Current => requested ?? new StateInfo(state ?? Controller?.States[0], (float)normalizedTime);

    private Rig Rig => field ??= new Rig(this);

    private StateBehaviour[][] Behaviours => behaviours ??= [.. Controller?.States.Select(CopyBehaviours) ?? []];

    /// <summary>Hands a clone the rest poses of the nodes that were in motion when it was made.</summary>
    [Authored(Optional = true)]
    private List<RestPose> Displaced
    {
        get => Rig.Displaced();
        set => displacedAtCloning = value;
    }

    /// <summary>
    /// The number that stands for a state's or a parameter's name; the same in every run, and never 0.
    /// </summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
        {
            hash = (hash ^ letter) * 16777619;
        }

        return hash == 0 ? 1 : (int)hash;
    }

    public bool HasState(string name) => HasState(Hash(name));

    public bool HasState(int nameHash) => Controller?.FindState(nameHash) is not null;

    /// <summary>Starts a state, also the one that plays, at the animator's next step and without a fade.</summary>
    public void Play(string name, float normalizedTime = 0) => Request(Hash(name), normalizedTime, name);

    public void Play(int nameHash, float normalizedTime = 0) => Request(nameHash, normalizedTime, null);

    /// <summary>This animator's own behaviours of a type, in the order of the states.</summary>
    public T[] GetBehaviours<T>() => [.. Behaviours.SelectMany(ofState => ofState).OfType<T>()];

    /// <summary>
    /// Puts the nodes back at rest, the parameters to their first values and the animator before its start.
    /// </summary>
    public void Rebind()
    {
        run++;
        state = null;
        requested = null;
        normalizedTime = 0;
        values = [.. Controller?.Parameters.Select(parameter => parameter.Initial) ?? []];
        Rig.Release();
    }

    /// <summary>Takes a step now, besides the one of each frame.</summary>
    public void Advance(float seconds)
    {
        if (Controller is null)
        {
            return;
        }

        int startedRun = run;
        bool isFirst = state is null;
        requested ??= isFirst ? new StateInfo(Controller.States[0], 0) : null;
        FollowRequests();
        if (state is null || run != startedRun)
        {
            return;
        }

        seconds *= Speed;
        float stateSpeed = state.Speed * (state.SpeedParameter is { } parameter ? (float)values[parameter] : 1);
        normalizedTime = Math.Max(0, normalizedTime + (seconds * stateSpeed / state.Clip.Length));
        Notify(static (behaviour, animator, info) => behaviour.OnStateUpdate(animator, info));
        FollowTransition(mayFade: !isFirst);
        FollowRequests();
        if (state is not null)
        {
            Rig.Pose(state.Clip.TimeAt(normalizedTime), seconds);
            Notify(static (behaviour, animator, info) => behaviour.OnStatePosed(animator, info));
        }
    }

    internal static void StepAll() => Running.ForEach(static animator =>
    {
        try
        {
            animator.Advance(Time.Delta);
        }
        catch (Exception exception)
        {
            Log.Error($"{animator}: {exception}");
            animator.Enabled = false;
        }
    });

    protected override void OnCreated()
    {
        displacedAtCloning?.ForEach(pose => pose.Restore());
        displacedAtCloning = null;
    }

    protected override void OnActivated() => Running.Add(this);

    protected override void OnDeactivated()
    {
        Running.Remove(this);
        if (!Node.ActiveInHierarchy)
        {
            Rebind();
        }
    }

    private static StateBehaviour[] CopyBehaviours(AnimatorState state)
    {
        var copies = Array.ConvertAll(state.Behaviours, Cloner.CloneRecord);
        Array.ForEach(copies, copy => Log.Guard(copy.OnCreated));
        return copies;
    }

    private void Request(int nameHash, float startTime, string? name)
    {
        if (Controller?.FindState(nameHash) is { } wanted)
        {
            requested = new StateInfo(wanted, startTime);
        }
        else
        {
            Log.Warning($"{this} has no state '{name ?? $"#{nameHash}"}'");
        }
    }

    private void FollowRequests()
    {
        for (int i = 0; i < MaxPlaysPerStep && requested is { State: { } wanted } request; i++)
        {
            requested = null;
            Switch(wanted, request.NormalizedTime, fade: 0);
        }
    }

    private void FollowTransition(bool mayFade)
    {
        if (state is null || requested is not null)
        {
            return;
        }

        foreach (var transition in state.Transitions)
        {
            if (transition.IsOpen(normalizedTime, values))
            {
                ConsumeTriggers(transition);
                Switch(transition.To, 0, mayFade ? transition.Fade : 0);
                return;
            }
        }
    }

    private void Switch(AnimatorState next, float startTime, float fade)
    {
        int startedRun = run;
        Notify(static (behaviour, animator, info) => behaviour.OnStateExit(animator, info));
        if (run != startedRun)
        {
            return;
        }

        // A state that was asked for while the old one was being left takes the place of the planned one.
        if (requested is { State: { } wanted } request)
        {
            (next, startTime, fade) = (wanted, request.NormalizedTime, 0);
            requested = null;
        }

        state = next;
        normalizedTime = startTime;
        Rig.Begin(next.Clip, fade);
        Notify(static (behaviour, animator, info) => behaviour.OnStateEnter(animator, info));
    }

    private void Notify(Action<StateBehaviour, Animator, StateInfo> call)
    {
        if (state is null)
        {
            return;
        }

        var info = new StateInfo(state, (float)normalizedTime);
        foreach (var behaviour in Behaviours[state.Index])
        {
            try
            {
                call(behaviour, this, info);
            }
            catch (Exception exception)
            {
                Log.Error($"{behaviour.GetType().Name} in state '{info.Name}' of {this}: {exception}");
            }
        }
    }
}
