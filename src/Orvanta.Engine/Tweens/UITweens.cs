/*
 * Builds widget tweens on Tweens.To, from a getter and setter over one property, with the changed
 * object as target. Tweens of one object run side by side unless killed; only FadeTo clears the
 * earlier ones first.
 */
namespace Orvanta.Engine;

/// <summary>Tweens of widgets. Each has the rectangle or the component that it changes as its target.</summary>
public static class UITweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectNode rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds)
            .WithTarget(rect);

    public static ValueTween<float> TweenAnchoredPosition(this RectNode rect, Coordinate axis, float end, float seconds)
    {
        // Reads the whole position again at each step and replaces one coordinate, so a tween of
        // the other axis can run at the same time.
        void Set(float value) => rect.AnchoredPosition = rect.AnchoredPosition.WithElement((int)axis, value);
        return Tweens.To(() => rect.AnchoredPosition[(int)axis], Set, end, seconds).WithTarget(rect);
    }

    public static ValueTween<Vector2> TweenSizeDelta(this RectNode rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds).WithTarget(rect);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, seconds).WithTarget(graphic);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).WithTarget(graphic);

    /// <summary>
    /// Leaves other fades of the group running: two at once both write Alpha every frame, and the
    /// one stepped later wins.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this Group group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, seconds).WithTarget(group);

    /// <summary>Fades in place of any fade under way, whose completion then never comes.</summary>
    public static ValueTween<float> FadeTo(this Group group, float end, float seconds)
    {
        // Ends every tween with this group as its target or id, not only fades. Alpha stays where
        // it was, so the new fade goes on from there without a jump. This must come before the new
        // tween is made, which would otherwise be killed too.
        Tweens.Kill(group);
        return group.TweenAlpha(end, seconds);
    }

    /// <summary>
    /// The target is the label, so a search by its rectangle does not find this tween.
    /// </summary>
    public static ValueTween<float> TweenCharacterSpacing(this Label label, float end, float seconds) =>
        Tweens.To(() => label.CharacterSpacing, value => label.CharacterSpacing = value, end, seconds)
            .WithTarget(label);
}
