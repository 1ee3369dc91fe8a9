namespace Orvanta.Engine;

/// <summary>Behaviour or data on a node. An exception in a hook is logged and goes no further.</summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private bool created;
    private bool finishing;

    // The walk of the canvases asks every component of every node whether it paints, every frame; an interface test
    // searches the class's list of interfaces each time, and the answer never changes.
    protected Component() => UIDrawable = this as IUIDrawable;

    public Node Node { get; internal set; } = null!;

    /// <summary>This component, if it paints on a canvas.</summary>
    internal IUIDrawable? UIDrawable { get; }

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>True from <see cref="OnActivated"/> until <see cref="OnDeactivated"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; set; }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    /// <summary>Starts a task that ends when this component is destroyed or its node is switched off.</summary>
    public TaskHandle RunBound(Routine routine, Segment segment = Segment.Update, string? tag = null) =>
        Tasks.Run(routine, segment, tag, owner: this);

    /// <summary>Removes this component, and not its node, at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void DestroyNow()
    {
        Finish();
        Node.Remove(this);
    }

    /// <summary>Runs the first-frame hook again, now, for a reused object. One still to come is left alone.</summary>
    public void RepeatFirstFrame()
    {
        if (HadFirstFrame)
        {
            RunFirstFrame();
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Node?.Path}'";

    internal void Refresh()
    {
        if (!created && !finishing && Node is { ActiveInHierarchy: true })
        {
            created = true;
            Call(static component => component.OnCreated());
        }

        bool wanted = enabled && !finishing && Node is { ActiveInHierarchy: true };
        if (wanted == IsRunning)
        {
            return;
        }

        IsRunning = wanted;
        if (wanted)
        {
            Scripts.Add(this);
            Call(static component => component.OnActivated());
        }
        else
        {
            Scripts.Remove(this);
            Call(static component => component.OnDeactivated());
        }
    }

    internal void Finish()
    {
        if (finishing)
        {
            return;
        }

        finishing = true;
        Refresh();
        if (created)
        {
            Call(static component => component.OnDestroyed());
        }
        else
        {
            Call(static component => component.OnDiscarded());
        }

        IsDestroyed = true;
    }

    internal void RunFirstFrame() => Call(static component => component.OnFirstFrame());

    internal void RunFrame() => Call(static component => component.OnFrame());

    internal void RunLateFrame() => Call(static component => component.OnLateFrame());

    /// <summary>Once, when the node is first active (even if this is disabled); authored members are filled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnActivated()
    {
    }

    /// <summary>Once, after the first activation and before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Each frame, after tasks, tweens and animators.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>In place of <see cref="OnDestroyed"/>, for a component whose node was never active.</summary>
    protected virtual void OnDiscarded()
    {
    }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception}");
        }
    }
}
