/*
 * Builds a scroll view around one child. Read makes the outer node with its view and background,
 * picks the directions from the attributes or the kind of child, and reads that child as the
 * content. PinToStart then replaces the child's placement unless it has its own at, and
 * AddScrollbar adds a bar along one direction if its shade is visible.
 */
namespace Orvanta.Engine;

/// <summary>
/// Reads <c>Scroll</c>, whose first child is what scrolls: sideways if it grows sideways, else up and down.
/// </summary>
internal static class ScrollElement
{
    private const float ThumbWidth = 8;
    private const float ThumbGrip = 20;

    [TemplateElement("Scroll")]
    private static RectNode Read(Markup markup, TemplateReader reader)
    {
        var node = BoxElements.NewRect(markup, reader);
        var view = node.Add(reader.Make<ScrollView>(markup));
        BoxElements.AddBackground(node, markup);
        // Add and Set children are passed over, and the first other child becomes the content.
        var inner = markup.Children.Find(child => child.Name is not ("Add" or "Set"))
            ?? throw markup.Error("<Scroll> needs a child to scroll");
        view.Horizontal = markup.Get("horizontal", inner.Name == "Row" || inner.Has("rows"));
        // Defaults to the opposite of horizontal, so setting one turns the other off, but markup
        // can ask for both.
        view.Vertical = markup.Get("vertical", !view.Horizontal);
        view.Content = reader.ReadNode(inner, node) as RectNode ?? throw inner.Error("only a rectangle can scroll");
        if (!inner.Has("at"))
        {
            PinToStart(view, inner.Get("margin", default(Insets)));
        }

        var shade = markup.Get("bar", (Shade)Color.White.WithAlpha(0.35f));
        if (shade.IsVisible)
        {
            // When both directions scroll, the bar is the vertical one.
            view.Scrollbar = AddScrollbar(node, view.Vertical ? Axis.Vertical : Axis.Horizontal, shade);
        }

        return node;
    }

    /// <summary>Along the scrolling the content starts at the top or left and fits; across it, it fills.</summary>
    private static void PinToStart(ScrollView view, Insets margin)
    {
        var content = view.Content;
        var (width, height) = (content.WidthSizing, content.HeightSizing);
        // Only an axis that does not scroll fills, and a fixed size on it is kept.
        bool fillsWidth = !view.Horizontal && width != Sizing.Fixed;
        bool fillsHeight = !view.Vertical && height != Sizing.Fixed;
        content.Pivot = Vector2.UnitY;
        content.AnchorMin = new Vector2(0, fillsHeight ? 0 : 1);
        content.AnchorMax = new Vector2(fillsWidth ? 1 : 0, 1);
        // Filling takes both margins off the parent's length. In a vertical view, side margins of
        // 10 give a width of -20 and an x of 10, so 10 stays free on either side.
        content.SizeDelta = new Vector2(
            fillsWidth ? -margin.Total.X : content.SizeDelta.X, fillsHeight ? -margin.Total.Y : content.SizeDelta.Y);
        content.AnchoredPosition = new Vector2(view.Horizontal ? 0 : margin.Left, view.Vertical ? 0 : -margin.Top);
        (content.WidthSizing, content.HeightSizing) = (Along(view.Horizontal, width), Along(view.Vertical, height));

        // An axis that fills becomes Fixed too, since its anchors already give its length.
        static Sizing Along(bool scrolls, Sizing asked) => scrolls && asked != Sizing.Fixed ? Sizing.Fit : Sizing.Fixed;
    }

    private static Scrollbar AddScrollbar(RectNode view, Axis direction, Shade shade)
    {
        // The zero is the length along the scrolling, which is not set here.
        var size = direction == Axis.Vertical ? new Vector2(ThumbGrip, 0) : new Vector2(0, ThumbGrip);
        // Anchored at the bottom right corner and moved inwards by half its thickness: 10 to the
        // left for a vertical bar, 10 up for a horizontal one.
        var grip = Parts.Pinned("Scrollbar", view, Vector2.UnitX, size, new Vector2(-size.X, size.Y) / 2);
        grip.Active = false;
        grip.Add<TapArea>();
        // (20 - 8) / 2 = 6 on each side leaves a thumb 8 thick inside a touch area of 20.
        const float Inset = (ThumbGrip - ThumbWidth) / 2;
        Parts.Pill(Parts.Stretched("Thumb", grip, new Insets(Inset, Inset, Inset, Inset)), shade);
        return grip.Add(new Scrollbar { Direction = direction });
    }
}
