namespace Orvanta.Client.UI;

/// <summary>The base of the guides: a layer that blocks taps, with holes over the controls that it teaches.</summary>
public abstract class GuideOverlay : UICanvasBase
{
    protected const float TapGuardSeconds = 0.2f;

    private const float FLOW_TIME = 0.6f;

    [Authored] private Node holePoolTrans = null!;

    private Node? e80864_original, e81074;

    [Authored] protected Node blockBg { get; private set; } = null!;

    protected List<RaycastHole> holeList { get; private set; } = [];

    /// <summary>Whether a stage with this hole name ends the guide before it says anything.</summary>
    public static bool IsEnding(string uiName) =>
        uiName == "" || uiName.Equals("none", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a stage with this hole name ends the guide after its last line.</summary>
    public static bool IsLinesOnly(string uiName) => uiName.Equals("skipskip", StringComparison.OrdinalIgnoreCase);

    public override Routine StartClose()
    {
        OrvantaUIRoot.instance.SetLoadingUI(false);
        yield break;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        holeList = holePoolTrans.GetAllInChildren<RaycastHole>(includeInactive: true);
        ShutHoles();
        ResourceManager.instance.Load<Node>(ScreenEffects.Bundle, "e80864", (_, _, arrow) => e80864_original = arrow);
        Tasks.Run(ScreenEffects.Load("e81074", Node, pointer => e81074 = pointer));
    }

    protected void ShutHoles() => holeList.ForEach(static hole => hole.SetOpen(false));

    /// <summary>Gives a hole its arrow, as soon as that has loaded.</summary>
    protected Routine CheckAndSetEffect(RaycastHole hole)
    {
        yield return Wait.Until(() => e80864_original is not null);
        if (hole is { hasEffect: false, hintAlignment: not RaycastHole.AlignType.None })
        {
            hole.UpdateHint(e80864_original!.Instantiate(hole.Node));
        }
    }

    /// <summary>Leads the eye to a hole with a light that flies there.</summary>
    protected void FlyPointer(RaycastHole hole, Node from, Vector2 offset = default)
    {
        e81074?.ShowAt(from, offset);
        e81074?.FlyTo(hole.Node.Position, FLOW_TIME);
    }
}
