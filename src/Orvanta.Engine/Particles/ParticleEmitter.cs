namespace Orvanta.Engine;

/// <summary>
/// A source of particles, in the world or under a canvas. One without a rate or a burst only groups those below it.
/// Distances are in the node's own units. docs/animation.md explains the settings.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private const float PrewarmStep = 0.05f;

    /// <summary>Seconds since emission began; negative during the delay.</summary>
    private double clock;
    private bool isEmitting;
    private int burstsDone;
    private float owed;

    public bool IsPaused { get; internal set; }

    public bool IsPlaying => !IsPaused && (isEmitting || Count > 0);

    /// <summary>Particles alive now.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Resumes after a pause, or starts emitting anew unless it still is. Does nothing while switched off.
    /// </summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Begin());

    /// <summary>Freezes the particles where they are.</summary>
    public void Pause(bool withChildren = true) => Visit(withChildren, static emitter => emitter.IsPaused = true);

    /// <summary>Stops emitting and lets the living particles end.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static emitter => emitter.End());

    public void StopAndClear(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Wipe());

    /// <summary>Whether nothing is left to show and nothing more will be emitted.</summary>
    public bool HasEnded(bool withChildren = true) => withChildren ? AllEnded(Node) : !isEmitting && Count == 0;

    [TemplateElement("Particles")]
    internal static Node Read(Markup markup, TemplateReader reader) => new Node().Add(new ParticleEmitter()).Node;

    protected override void OnActivated()
    {
        Graphics.Add(this);
        if (AutoPlay)
        {
            Begin();
        }
    }

    protected override void OnLateFrame()
    {
        if (IsPlaying)
        {
            Simulate(Time.Delta);
        }
    }

    protected override void OnDeactivated()
    {
        Graphics.Remove(this);
        Wipe();
    }

    private static bool AllEnded(Node node)
    {
        bool ended = node.Get<ParticleEmitter>()?.HasEnded(withChildren: false) ?? true;
        for (int i = 0; ended && i < node.Children.Count; i++)
        {
            ended = AllEnded(node.Children[i]);
        }

        return ended;
    }

    private void Visit(bool withChildren, Action<ParticleEmitter> visit) =>
        (withChildren ? Node.GetAllInChildren<ParticleEmitter>() : [this]).ForEach(visit);

    private void Begin()
    {
        bool goesOn = isEmitting || (IsPaused && Count > 0);
        IsPaused = false;
        if (goesOn || !IsRunning)
        {
            return;
        }

        (clock, burstsDone, owed, lastOrigin) = (-Delay, 0, 0, null);
        isEmitting = Rate > 0 || Burst > 0;
        for (float warmed = 0; Prewarm && warmed < Life.Max; warmed += PrewarmStep)
        {
            Simulate(PrewarmStep);
        }
    }

    private void End() => (isEmitting, IsPaused) = (false, false);

    private void Wipe()
    {
        End();
        Count = 0;
    }

    private void Emit(float seconds)
    {
        double end = Loop ? double.PositiveInfinity : Duration;
        owed += Rate * (float)(Math.Clamp(clock + seconds, 0, end) - Math.Clamp(clock, 0, end));
        clock += seconds;
        for (int i = 0, born = (int)owed; i < born; i++, owed--)
        {
            Spawn((i + 1f) / born);
        }

        for (; Burst > 0 && NextBurst() is var due && due <= clock && (due < end || burstsDone == 0); burstsDone++)
        {
            for (int i = 0; i < Burst; i++)
            {
                Spawn(1, turn: (float)i / Burst);
            }
        }

        isEmitting = Rate > 0 ? clock < end : NextBurst() < end || burstsDone == 0;
    }

    private double NextBurst()
    {
        float period = Every > 0 ? Every : Loop ? Duration : 0;
        return period > 0 || burstsDone == 0 ? (double)burstsDone * period : double.PositiveInfinity;
    }
}
