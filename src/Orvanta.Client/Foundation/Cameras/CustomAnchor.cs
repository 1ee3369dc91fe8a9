/*
 * Sets the width and horizontal position of an element each frame from the positions, sizes and
 * pivots of two others, leaving the vertical values as they are. Local positions are compared
 * directly, so both targets must share one coordinate space.
 */
namespace Orvanta.Client.Foundation;

/// <summary>Stretches a screen element between two others, every frame.</summary>
public sealed class CustomAnchor : Component
{
    [Authored] private RectNode? MTrans;
    [Authored] private RectNode? LeftTarget;
    [Authored] private RectNode? RightTarget;
    [Authored] private float LeftPadding;
    [Authored] private float RightPadding;

    protected override void OnFrame()
    {
        if (LeftTarget is not { } left || RightTarget is not { } right)
        {
            Log.Warning("::CustomAchor:: --> There are empty anchor target and the component is not running!");
            return;
        }

        // The right target's left edge, less the padding: X 300, width 100, pivot 0.5 and padding
        // 10 give 300 - 50 - 10 = 240.
        float end = right.LocalPosition.X - (right.SizeDelta.X * right.Pivot.X) - RightPadding;
        float start = left.LocalPosition.X + (left.SizeDelta.X * (left.Pivot.X + 1)) + LeftPadding;
        // With none authored it stretches its own node, which must then be a RectNode.
        MTrans ??= (RectNode)Node;
        MTrans.SizeDelta = MTrans.SizeDelta with { X = end - start };
        MTrans.LocalPosition = MTrans.LocalPosition with { X = (end - start) / 2 };
    }
}
