/*
 * Passes a tap through the guide's blocking layer and tells the guide about it. SetOpen decides
 * whether OnTap reacts at all; an accepted tap first removes the hint arrow, then PassEvent walks
 * the hits under the pointer. Models met on the way are tried through TapModel, and the walk ends
 * at the first UI node. clickCallback runs last, after the control has had its tap.
 */
namespace Orvanta.Client.UI;

/// <summary>An opening in a tutorial's blocking layer: it hands a tap on to the control or the model beneath.</summary>
public sealed class RaycastHole : Component, ITapHandler
{
    private const string BlockerName = "GuideBlockBg";
    private const string FrameName = "image_frame";
    private const int ModelButtonReach = 3;

    public Action? clickCallback;
    public bool isEnabled;

    private Node? hintEffectRef;

    /// <summary>The side from which the hint arrow points at the hole.</summary>
    public enum AlignType
    {
        None,
        Up,
        Bottom,
        Left,
        Right,
        Center,
        Right_Up,
        Right_Bot,
        Left_Up,
        Left_Bot,
    }

    [Authored] public AlignType hintAlignment { get; set; }

    public bool hasEffect => hintEffectRef is not null;

    /// <summary>
    /// Degrees about the Z axis. Up, Center and None stay at 0, and a corner lies midway between
    /// its sides: Right_Up is -45, between Up at 0 and Right at -90.
    /// </summary>
    private float HintAngle => hintAlignment switch
    {
        AlignType.Bottom => 180,
        AlignType.Left => 90,
        AlignType.Right => -90,
        AlignType.Right_Up => -45,
        AlignType.Right_Bot => -135,
        AlignType.Left_Up => 45,
        AlignType.Left_Bot => 135,
        _ => 0,
    };

    /// <summary>Switches the hole together with its image, which is its tap area.</summary>
    public void SetOpen(bool isOpen) => Node.Require<Image>().Enabled = isEnabled = isOpen;

    public void UpdateHint(Node hintEffect)
    {
        if (hintAlignment == AlignType.None)
        {
            return;
        }

        // The hole owns its arrow, so a new one replaces and destroys the old.
        hintEffectRef?.Destroy();
        hintEffectRef = hintEffect;
        hintEffect.ShowAt(Node);
        hintEffect.LocalEuler = new Vector3(0, 0, HintAngle);
    }

    public void OnTap(PointerEvent e)
    {
        if (!isEnabled)
        {
            return;
        }

        hintEffectRef?.Active = false;
        hintEffectRef?.Destroy();
        // Makes hasEffect false again, so that CheckAndSetEffect can give the hole another arrow
        // later.
        hintEffectRef = null;
        PassEvent(e);
    }

    private static void TapModel(Node? node, PointerEvent e)
    {
        // Tries the node that was hit, its parent and its grandparent, as the ModelButton may sit
        // above the part that was hit.
        for (int step = 0; step < ModelButtonReach && node is not null; step++, node = node.Parent)
        {
            if (node.Get<ModelButton>() is not null)
            {
                Hits.Tap(node, e);
                return;
            }
        }
    }

    private void PassEvent(PointerEvent e)
    {
        List<Hit> hits = Hits.At(e.Position);
        foreach (Hit hit in hits.Where(hit => hit.Node != Node && hit.Node.Name != BlockerName))
        {
            if (hit.IsUI)
            {
                // A frame image without a Button of its own lies over the control it decorates, so
                // its parent gets the tap.
                bool isMereFrame = hit.Node.Name == FrameName && hit.Node.Get<Button>() is null;
                Hits.Tap(isMereFrame ? hit.Node.Parent! : hit.Node, e with { Hit = hit });
                break;
            }

            TapModel(hit.Node, e with { Hit = hit });
        }

        if (hits.Count > 1)
        {
            clickCallback?.Invoke();
        }
    }
}
