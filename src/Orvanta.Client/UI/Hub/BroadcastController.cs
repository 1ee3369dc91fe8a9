/*
 * Queues broadcast texts and scrolls them one after another. After the first frame it asks the
 * server for broadcasts, and on success subscribes to the socket channel a second later. Each
 * message goes through AddMessage to ScrollIfDue, which starts ProcessScrolling unless it is
 * already running or the marquee is hidden. That routine empties the queue, including texts that
 * arrive while it runs. OnFrame separately fades the marquee by whether the line can be seen.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The hub's marquee. It scrolls each of the server's broadcasts once, and is away while there is none.
/// </summary>
public sealed class BroadcastController : Component
{
    private const float ConnectDelay = 1;
    private const float ShowSeconds = 0.25f;

    private readonly Queue<string> MessageQueue = [];

    [Authored] private Label ContentText = null!;
    [Authored] private float StartPoint = 0;
    [Authored] private float EndPoint = -1445;
    [Authored] private float Speed = 100;
    [Authored] private UITweener MTweener = null!;

    /// <summary>Fades the whole marquee while nothing of its line is in sight, or a speech bubble or overlay is up.</summary>
    [Authored] private Group Shown = null!;

    private SocketIOManager? channel;
    private bool AppearTweening;

    public bool IsScrolling { get; private set; }

    private RectNode ContentTrans => ContentText.RectNode;

    /// <summary>
    /// Shared by the scrolling routine and its tween, so that both are paused, resumed and stopped
    /// together, and only for this instance.
    /// </summary>
    private string TaskTag => $"Broadcast{InstanceId}";

    public void AddMessage(string text)
    {
        MessageQueue.Enqueue(text);
        ScrollIfDue();
    }

    protected override void OnFirstFrame() => OrvantaMessageMgr.RequestBroadcastWorld(new UBroadcastWorld(), reply =>
    {
        if (reply.Succeeded)
        {
            Tasks.After(ConnectDelay, ConnectSocketServer);
        }
    });

    /// <summary>The line enters at the window's right end and leaves past its left one.</summary>
    public bool IsLineInSight
    {
        get
        {
            float x = ContentTrans.AnchoredPosition.X;
            // With the default points and a text 300 wide, x must lie between -1745 and 0, both
            // excluded. The start at 0 and the parking place at 1 therefore count as out of sight.
            return IsScrolling && x < 0 && x > EndPoint - StartPoint - ContentText.PreferredWidth;
        }
    }

    protected override void OnFrame()
    {
        bool show = IsLineInSight && Overlay.Top is null && UICanvasBase.GetUI<DialogUI>() is not { Node.Active: true };
        // The share of a full fade that fits in this frame: 0.05 s of 0.25 s changes the alpha by
        // 0.2.
        float step = Time.RealDelta / ShowSeconds;
        Shown.Alpha = Math.Clamp(Shown.Alpha + (show ? step : -step), 0, 1);
    }

    /// <summary>A broadcast that came while the marquee was away would otherwise wait for the next one to arrive.</summary>
    protected override void OnActivated()
    {
        Log.Info("::Broadcast Controller:: --> Broadcasting resumed!");
        Tasks.Resume(TaskTag);
        Tweens.Resume(TaskTag);
        if (MessageQueue.Count > 0)
        {
            ScrollIfDue();
        }
    }

    protected override void OnDeactivated()
    {
        if (IsScrolling)
        {
            Log.Info("::Broadcast Controller:: --> Broadcasting paused: the marquee is hidden");
            Tasks.Pause(TaskTag);
            Tweens.Pause(TaskTag);
        }
    }

    protected override void OnDestroyed()
    {
        Tasks.Stop(TaskTag);
        Tweens.Kill(TaskTag);
        channel?.OnChannelReceived -= OnMessageRecieved;
    }

    private void ConnectSocketServer()
    {
        // The delayed call does not carry TaskTag, so OnDestroyed does not stop it. Subscribing
        // after that would leave a handler that nothing removes.
        if (!IsDestroyed)
        {
            channel = SocketIOManager.instance;
            channel.OnChannelReceived += OnMessageRecieved;
            channel.Connect();
        }
    }

    private void OnMessageRecieved(SocketIOEvent e)
    {
        // The text is taken from the latest record in PlayerData, not from the event; records of
        // other channel types are passed over.
        if (PlayerData.instance.LatestSocketData is { type: (int)OrvantaChannelType.Broadcast } record)
        {
            AddMessage(record.message);
        }
    }

    private void ScrollIfDue()
    {
        // While hidden, a message just stays in the queue until OnActivated calls this again.
        if (!IsScrolling && Node.ActiveInHierarchy)
        {
            IsScrolling = true;
            Tasks.Run(ProcessScrolling(), TaskTag);
        }
    }

    private void Appear()
    {
        AppearTweening = true;
        MTweener.Stop();
        MTweener.ResetToBegining();
        MTweener.Play(true, () => AppearTweening = false);
    }

    private void Disappear() => MTweener.Play(false);

    private Routine ProcessScrolling()
    {
        Appear();
        yield return Wait.While(() => AppearTweening);
        while (MessageQueue.TryDequeue(out string? text))
        {
            ContentText.Text = text;
            ContentTrans.AnchoredPosition = Vector2.Zero;
            // The window's width plus the text's own, so that the tail leaves too. By default a
            // text 300 wide travels 1745 in 17.45 s; dividing by Speed keeps the pace equal for
            // short and long lines.
            float distance = StartPoint - EndPoint + ContentText.PreferredWidth;
            Tween run = ContentTrans.TweenAnchoredPosition(Coordinate.X, -distance, distance / Speed);
            yield return run.WithEase(Ease.Linear).WithId(TaskTag).Finished;
            ContentTrans.AnchoredPosition = Vector2.One;
        }

        Disappear();
        // Cleared only once the queue is empty, so that the next message starts a new routine.
        IsScrolling = false;
    }
}
