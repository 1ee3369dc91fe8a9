namespace Orvanta.Client.Scenes;

/// <summary>A slot whose NPC strolls from stop to stop, halts for a word, and at the end gives way.</summary>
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
    private Tween? currentTween;
    private NpcIk? npcIk;
    private bool isHelloState;

    public override void OnTap(PointerEvent e)
    {
        // Only the end of a line sets the walker going again, so nothing else may stop it.
        if (isHelloState || !Interactive || !Answer())
        {
            return;
        }

        isHelloState = true;
        currentTween?.Pause();
        npcIk?.SetLookAtTarget(Camera.Main?.Node);
    }

    protected override void OnCloseNpcUI()
    {
        base.OnCloseNpcUI();
        currentNpcAnimator?.SetTrigger(WalkTrigger);
        currentTween?.Play();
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

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        currentTween?.Kill();
    }

    /// <summary>The speed of the legs: slow at both ends of a stretch, as the walk itself is.</summary>
    private static float StrideAt(Tween walk)
    {
        float progress = walk.Duration > 0 ? walk.Position / walk.Duration : 1;
        return Math.Clamp((1 - MathF.Abs(MathF.Tan((2 * progress) - 1))) * 2, 0.2f, 1);
    }

    private PedestrainRouteNode? PickStart()
    {
        var starts = listRouteNode.FindAll(static stop => stop.nodeType == PedestrainRouteNode.Type.Start);
        if (starts.Count == 0)
        {
            Log.Error("沒有Start類型節點");
            return null;
        }

        return Rng.Pick(starts);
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
            Log.Info("NPC走至終點, 會重新尋找Start節點開始");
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
        walker.TweenLookAt(next.Node.Position with { Y = walker.Position.Y }, npcSpeedScale);
        float seconds = Vector3.Distance(walker.LocalPosition, next.Node.LocalPosition) * npcSpeedScale;
        Tween walk = walker.TweenLocalPosition(next.Node.LocalPosition, seconds).WithEase(Ease.InOutQuad);
        currentTween = walk
            .OnUpdate(() => currentNpcAnimator?.SetFloat(WalkSpeed, StrideAt(walk)))
            .OnComplete(() => Arrive(walker, next));
    }

    private void ChangeWalker(Node walker)
    {
        var peers = listNpcParam.FindAll(row => row.priority == currentNpcParam?.priority && QuestsAllow(row));
        if (peers.Count == 0)
        {
            UnloadNpc();
            return;
        }

        Entity_Npc.Param next = Rng.Pick(peers);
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
