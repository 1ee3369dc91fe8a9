namespace Orvanta.Client.Scenes;

/// <summary>
/// A slot whose NPC strolls from stop to stop, halts for a word, and at the end gives way. It walks each stretch
/// itself rather than through tweens, so that the town's idle frames make nothing new when a walker reaches a stop.
/// </summary>
public sealed class PedestrianNpc : SceneNpc
{
    private const string WalkState = "walk01";
    private const string WalkTrigger = "goWalk";
    private const string WalkSpeed = "walkSpeed";
    private const string SlowWalkers = "n099";
    private const float UsualPace = 1.2f;
    private const float SlowPace = 1.5f;

    [Authored] private List<PedestrainRouteNode> listRouteNode = [];

    /// <summary>The seconds that a unit of distance takes, and each turn.</summary>
    private float npcSpeedScale = UsualPace;
    private Leg? leg;
    private NpcIk? npcIk;
    private bool isHelloState;

    /// <summary>How near a stop a walker slows to it or from it, so that it stands about there rather than passing.</summary>
    private const float StopReach = 1;

    /// <summary>
    /// Whether the walker is under way between two stops at this moment, rather than sitting, halted for a word or
    /// lingering about a stop, where it slows to arrive and to set off again.
    /// </summary>
    public bool IsUnderWay => !isSeat && !isHelloState && leg is { } stretch
        && Vector3.Distance(stretch.Walker.LocalPosition, stretch.From) > StopReach
        && Vector3.Distance(stretch.Walker.LocalPosition, stretch.Next.Node.LocalPosition) > StopReach;

    public override void OnTap(PointerEvent e)
    {
        // A walker who passes in front of a keeper leaves the tap to the keeper: the player meant the shop or the talk.
        if (KeeperBehind(e.Position) is { } keeper)
        {
            keeper.OnTap(e);
            return;
        }

        // Only the end of a line sets the walker going again, so nothing else may stop it.
        if (isHelloState || !TakesTaps || !Answer())
        {
            return;
        }

        isHelloState = true;
        npcIk?.SetLookAtTarget(Camera.Main?.Node);
    }

    /// <summary>A standing townsperson under the point behind this walker, if there is one.</summary>
    private static SceneNpc? KeeperBehind(Vector2 point) =>
        Hits.At(point).Where(static hit => !hit.IsUI)
            .Select(static hit => hit.Node.GetInParents<SceneNpc>())
            .FirstOrDefault(static npc => npc is not null and not PedestrianNpc);

    protected override void OnCloseNpcUI()
    {
        base.OnCloseNpcUI();
        currentNpcAnimator?.SetTrigger(WalkTrigger);
        npcIk?.SetLookAtTarget(null);
        isHelloState = false;
    }

    protected override void OnFinishLoading(Node? template)
    {
        if (PickStart() is not { } start || template is null)
        {
            return;
        }

        Node walker = Place(template);
        npcIk = currentNpcAnimator?.Node.Add<NpcIk>();
        currentNpcAnimator?.Play(isSeat ? SitState : WalkState);
        bool isSlow = currentNpcParam!.template.StartsWith(SlowWalkers, StringComparison.Ordinal);
        npcSpeedScale = isSlow ? SlowPace : UsualPace;
        SetOut(walker, start);
    }

    protected override void OnFrame()
    {
        if (leg is not { } stretch)
        {
            return;
        }

        if (!stretch.Walker.IsAlive())
        {
            leg = null;
            return;
        }

        // The walker turns even while it halts for a word; it only stops going on.
        stretch.Turned += Time.Delta;
        stretch.Walked += isHelloState ? 0 : Time.Delta;
        leg = stretch;
        var walker = stretch.Walker;
        walker.Rotation = Quaternion.Slerp(
            stretch.FacedFrom, stretch.Faces, Easing.Default.Apply(Share(stretch.Turned, npcSpeedScale)));
        float progress = Share(stretch.Walked, stretch.Seconds);
        var to = stretch.Next.Node.LocalPosition;
        walker.LocalPosition = Vector3.Lerp(stretch.From, to, Ease.InOutQuad.Apply(progress));
        currentNpcAnimator?.SetFloat(WalkSpeed, StrideAt(progress));
        if (progress >= 1)
        {
            leg = null;
            Arrive(walker, stretch.Next);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        leg = null;
    }

    /// <summary>Passing by, a walker would stand huge and cut off between the camera and another keeper.</summary>
    protected override bool HidesInOthersCloseUps => true;

    private static float Share(float elapsed, float seconds) => seconds > 0 ? Math.Min(elapsed / seconds, 1) : 1;

    /// <summary>The speed of the legs: slow at both ends of a stretch, as the walk itself is.</summary>
    private static float StrideAt(float progress) =>
        Math.Clamp((1 - MathF.Abs(MathF.Tan((2 * progress) - 1))) * 2, 0.2f, 1);

    /// <summary>
    /// One of the items that match, chosen as <see cref="Rng.Pick"/> would choose among them, without a list of them.
    /// </summary>
    private static T? PickWhere<T, TState>(List<T> items, TState state, Func<T, TState, bool> matches)
        where T : class
    {
        int count = 0;
        foreach (var item in items)
        {
            count += matches(item, state) ? 1 : 0;
        }

        int left = count > 0 ? Rng.Range(0, count) : -1;
        foreach (var item in items)
        {
            if (matches(item, state) && left-- == 0)
            {
                return item;
            }
        }

        return null;
    }

    private PedestrainRouteNode? PickStart()
    {
        var start = PickWhere(
            listRouteNode, PedestrainRouteNode.Type.Start, static (stop, type) => stop.nodeType == type);
        if (start is null)
        {
            Log.Error("沒有Start類型節點");
        }

        return start;
    }

    private void SetOut(Node walker, PedestrainRouteNode start)
    {
        walker.LocalPosition = start.Node.LocalPosition;
        Arrive(walker, start);
    }

    private void Arrive(Node walker, PedestrainRouteNode stop)
    {
        stop.animatorTriggerTarget?.SetTrigger(stop.triggerName);
        npcIk?.SetLookAtTarget(stop.npcLookatPos);
        if (stop.nodeType == PedestrainRouteNode.Type.End)
        {
            ChangeWalker(walker);
        }
        else if (stop.listNextNode.Count == 0)
        {
            Log.Error($"{Node.Name}: 找不到nextNode");
        }
        else
        {
            WalkTo(walker, Rng.Pick(stop.listNextNode));
        }
    }

    private void WalkTo(Node walker, PedestrainRouteNode next)
    {
        var faces = Rotations.LookAlong((next.Node.Position with { Y = walker.Position.Y }) - walker.Position);
        float seconds = Vector3.Distance(walker.LocalPosition, next.Node.LocalPosition) * npcSpeedScale;
        leg = new Leg(walker, next, walker.LocalPosition, walker.Rotation, faces, seconds);
    }

    /// <summary>A stretch between two stops, with the seconds spent turning and walking it so far.</summary>
    private record struct Leg(
        Node Walker, PedestrainRouteNode Next, Vector3 From, Quaternion FacedFrom, Quaternion Faces, float Seconds)
    {
        public float Turned { get; set; }

        public float Walked { get; set; }
    }

    private void ChangeWalker(Node walker)
    {
        var next = PickWhere(
            listNpcParam,
            currentNpcParam?.priority,
            static (row, priority) => row.priority == priority && QuestsAllow(row));
        if (next is null)
        {
            UnloadNpc();
            return;
        }

        if (next == currentNpcParam)
        {
            currentNpcAnimator?.Node.LocalPosition = Vector3.Zero;
            currentNpcAnimator?.Node.LocalRotation = Quaternion.Identity;
            SetOut(walker, PickStart()!);
            return;
        }

        CurrentIndex = listNpcParam.IndexOf(next) - 1;
        SetupNext();
    }
}
