/*
 * Holds the authored values of one step and turns them into tweens for the sequence that UITweener
 * builds. Init places the target at one end of the motion, and AddTo then adds tweens that name
 * only the end value, so the from values take effect through Init alone. UITweener calls Init
 * before AddTo for each step; that order also matters because Init finds the graphic or group that
 * alpha and colour steps work on.
 */
namespace Orvanta.Client.UI;

/// <summary>One step of a <see cref="UITweener"/>. Its type says which pair of from and to values counts.</summary>
public sealed class TweenSetting
{
    [Authored] public Node Target { get; set; } = null!;
    [Authored] public TweenType Type { get; set; }

    [Authored] public Vector2 APFrom { get; set; }
    [Authored] public Vector2 APTo { get; set; }
    [Authored] public Vector3 AP3DFrom { get; set; }
    [Authored] public Vector3 AP3DTo { get; set; }
    [Authored] public Vector3 LPFrom { get; set; }
    [Authored] public Vector3 LPTo { get; set; }
    [Authored] public Vector3 LRFrom { get; set; }
    [Authored] public Vector3 LRTo { get; set; }
    [Authored] public Vector3 LSFrom { get; set; }
    [Authored] public Vector3 LSTo { get; set; }
    [Authored] public Vector2 SDFrom { get; set; }
    [Authored] public Vector2 SDTo { get; set; }
    [Authored] public float AFrom { get; set; }
    [Authored] public float ATo { get; set; }
    [Authored] public Color CFrom { get; set; }
    [Authored] public Color CTo { get; set; }

    [Authored] public Ease Ease { get; set; }
    [Authored] public Curve? Curve { get; set; }
    [Authored] public float Duration { get; set; }
    [Authored] public float Delay { get; set; }
    [Authored] public AddType AddType { get; set; }
    [Authored] public float InsertAtTime { get; set; }
    [Authored] public Signal OnStart { get; } = new();
    [Authored] public Signal OnComplete { get; } = new();

    [Authored] public RectNode? RectTrans { get; set; }
    [Authored] public Graphic? UIBase { get; set; }
    [Authored] public Group? AlphaGroup { get; set; }

    /// <summary>
    /// Falls back to Target and keeps the result. The cast throws if Target is not a RectNode, so
    /// the anchored and size steps need one, or an authored RectTrans.
    /// </summary>
    private RectNode Rect => RectTrans ??= (RectNode)Target;

    /// <summary>Puts the target at the step's start, or else at its end.</summary>
    public void Init(bool forward)
    {
        // Has to come before the switch: the alpha and colour cases skip a missing graphic or
        // group silently.
        FindPaint();
        switch (Type)
        {
            case TweenType.AnchorPosition:
                Rect.AnchoredPosition = forward ? APFrom : APTo;
                break;
            case TweenType.AnchorPosition3D:
                SetAnchoredPosition3D(forward ? AP3DFrom : AP3DTo);
                break;
            case TweenType.LocalPosition:
                Target.LocalPosition = forward ? LPFrom : LPTo;
                break;
            case TweenType.LocalRotation:
                Target.LocalEuler = forward ? LRFrom : LRTo;
                break;
            case TweenType.LocalScale:
                Target.LocalScale = forward ? LSFrom : LSTo;
                break;
            case TweenType.SizeDelta:
                Rect.SizeDelta = forward ? SDFrom : SDTo;
                break;
            case TweenType.Alpha:
                UIBase?.Alpha = forward ? AFrom : ATo;
                AlphaGroup?.Alpha = forward ? AFrom : ATo;
                break;
            case TweenType.Color:
                UIBase?.Color = forward ? CFrom : CTo;
                break;
        }
    }

    /// <summary>
    /// Adds the step's tweens with its easing, delay and signals. A colour step whose target has no
    /// graphic yields only null, which OfType drops, so it adds nothing and raises neither signal.
    /// </summary>
    internal void AddTo(Sequence sequence)
    {
        foreach (Tween tween in CreateTweens().OfType<Tween>())
        {
            // Curve is read only when Ease is Custom; any other ease ignores it.
            _ = Ease == Ease.Custom ? tween.WithEase(Curve) : tween.WithEase(Ease);
            // A negative delay counts as none: -0.5 becomes 0.
            tween.WithDelay(Math.Max(Delay, 0)).OnStart(OnStart.Raise).OnComplete(OnComplete.Raise);
            // InsertAtTime counts only for Insert. Join and Append take their place from what the
            // sequence already holds, so the order of the steps matters to them.
            _ = AddType switch
            {
                AddType.Insert => sequence.Insert(InsertAtTime, tween),
                AddType.Join => sequence.Join(tween),
                _ => sequence.Append(tween),
            };
        }
    }

    /// <summary>
    /// An alpha step can give two tweens, one for the graphic and one for the group; the other
    /// types give one at most. The last case serves Color.
    /// </summary>
    private Tween?[] CreateTweens() => Type switch
    {
        TweenType.AnchorPosition => [Rect.TweenAnchoredPosition(APTo, Duration)],
        TweenType.AnchorPosition3D =>
            [Tweens.To(GetAnchoredPosition3D, SetAnchoredPosition3D, AP3DTo, Duration).WithTarget(Rect)],
        TweenType.LocalPosition => [Target.TweenLocalPosition(LPTo, Duration)],
        TweenType.LocalRotation => [Target.TweenLocalRotation(LRTo, Duration)],
        TweenType.LocalScale => [Target.TweenScale(LSTo, Duration)],
        TweenType.SizeDelta => [Rect.TweenSizeDelta(SDTo, Duration)],
        TweenType.Alpha => [UIBase?.TweenAlpha(ATo, Duration), AlphaGroup?.TweenAlpha(ATo, Duration)],
        _ => [UIBase?.TweenColor(CTo, Duration)],
    };

    private void FindPaint()
    {
        // One authored reference is enough to stop the search: with UIBase set and AlphaGroup
        // empty, only the graphic fades, even if the target also has a group.
        if (Type == TweenType.Alpha && UIBase is null && AlphaGroup is null)
        {
            (UIBase, AlphaGroup) = (Target.Get<Graphic>(), Target.Get<Group>());
        }
        else if (Type == TweenType.Color)
        {
            UIBase ??= Target.Get<Graphic>();
        }
    }

    /// <summary>
    /// Joins the anchored X and Y with the local Z, the same split that the setter writes, so the
    /// tween starts from where the target stands.
    /// </summary>
    private Vector3 GetAnchoredPosition3D() => new(Rect.AnchoredPosition, Rect.LocalPosition.Z);

    private void SetAnchoredPosition3D(Vector3 position)
    {
        // Changes the depth alone, writing X and Y back as they were; the next line then sets
        // those two from the anchored position. For (10, 20, 5), Z becomes 5 and the anchored
        // position (10, 20).
        Rect.LocalPosition = Rect.LocalPosition with { Z = position.Z };
        Rect.AnchoredPosition = position.AsVector2();
    }
}
