/*
 * Turns markup for boxes, pictures, labels and layouts into nodes. The readers start from NewRect,
 * which places the rectangle and adds what the attributes or the element's name call for, and then
 * add their own components. Taps and masking wait for Finish, which NewRect hands to the reader to
 * run later, when the node's graphics and scripts are there to be looked at.
 */
namespace Orvanta.Engine;

/// <summary>The template elements that hold or show things. docs/ui.md describes them.</summary>
internal static class BoxElements
{
    private const int UILayer = 5;

    /// <summary>A placed rectangle with what any element may ask for: a canvas, a group, a press feel.</summary>
    public static RectNode NewRect(Markup markup, TemplateReader reader)
    {
        var node = Placement.Read(markup);
        // Only an explicit order or layer overrides the sorting; a Screen or Canvas without either
        // still gets a canvas, with order 0.
        bool sorts = markup.Has("order") || markup.Has("sorting-layer");
        if (sorts || markup.Name is "Screen" or "Canvas")
        {
            node.Layer = UILayer;
            node.Add(new Canvas { OverrideSorting = sorts, SortingOrder = markup.Get("order", 0) });
        }

        if (markup.Has("alpha") || markup.Name is "Screen" or "Group")
        {
            node.Add<Group>();
        }

        // The name only sets the default: feel="false" takes the press feel off a Button, and
        // feel="true" gives it to a Box.
        if (markup.Get("feel", markup.Name is "Button" or "Tab" or "Toggle" or "Checkbox"))
        {
            node.Add<PressFeel>();
        }

        // These are read here because several components of one node may have a member of that name.
        bool? taps = markup.Get<bool?>("taps", markup.Name == "Bar" ? false : null);
        bool masks = markup.Get("mask", markup.Name is "Mask" or "Scroll");
        // The values are captured now and applied later, since the handlers and the panel that
        // Finish looks for are added after this call.
        reader.Later(markup, () => Finish(node, taps, masks));
        return node;
    }

    /// <summary>Adds a panel when the element says how to paint one.</summary>
    public static void AddBackground(RectNode node, Markup markup)
    {
        // Without paint no panel is added, so a plain box has no graphic from here.
        if (Looks.HasPaint(markup))
        {
            Looks.Paint(node.Add<Panel>(), markup);
            Looks.IgnoreType(markup);
        }
    }

    [TemplateElement("Box")]
    [TemplateElement("Screen")]
    [TemplateElement("Canvas")]
    [TemplateElement("Group")]
    [TemplateElement("Mask")]
    private static RectNode ReadBox(Markup markup, TemplateReader reader)
    {
        var node = NewRect(markup, reader);
        AddBackground(node, markup);
        return node;
    }

    [TemplateElement("Panel")]
    private static TemplateNode ReadPanel(Markup markup, TemplateReader reader)
    {
        // Unlike a box, this element has its panel even when nothing says how to paint it, because
        // the panel also holds the caption.
        var node = NewRect(markup, reader);
        var panel = node.Add(reader.Make<Panel>(markup));
        Looks.Paint(panel, markup);
        panel.Caption = Looks.AddCaption(node, markup, new Insets(4, 12, 4, 12));
        // The caption is offered as a part only if there is one; Parts holds no null.
        return new TemplateNode(node) { Parts = panel.Caption is null ? [] : [panel.Caption] };
    }

    [TemplateElement("Image")]
    private static RectNode ReadImage(Markup markup, TemplateReader reader)
    {
        var node = NewRect(markup, reader);
        node.Add(reader.Make<Image>(markup)).Color = markup.Get("tint", Color.White);
        return node;
    }

    [TemplateElement("RawImage")]
    private static RectNode ReadRawImage(Markup markup, TemplateReader reader)
    {
        var node = NewRect(markup, reader);
        node.Add(reader.Make<RawImage>(markup)).Color = markup.Get("tint", Color.White);
        return node;
    }

    [TemplateElement("Label")]
    private static RectNode ReadLabel(Markup markup, TemplateReader reader)
    {
        var node = NewRect(markup, reader);
        var label = node.Add(reader.Make<Label>(markup));

        // Text pinned to a side keeps to that side.
        label.Alignment = label.Alignment with { X = node.Pivot.X };
        Looks.SetType(label, markup);
        return node;
    }

    [TemplateElement("Row")]
    [TemplateElement("Column")]
    [TemplateElement("Grid")]
    private static RectNode ReadLayout(Markup markup, TemplateReader reader)
    {
        var node = NewRect(markup, reader);
        Layout layout = markup.Name == "Grid" ? node.Add(reader.Make<GridLayout>(markup)) : AddLinear();
        // Set after Make, so it replaces the default of Layout. Without "align" a row starts at
        // the left and centres its children in height, a column starts at the top and centres them
        // in width, and a grid starts at the top left. In a row 100 high, a child of 40 that does
        // not fill gets (100 - 40) * 0.5 = 30 above it.
        layout.Alignment = Placement.Spot(markup, "align") ?? markup.Name switch
        {
            "Row" => new Vector2(0, 0.5f),
            _ => new Vector2(markup.Name == "Column" ? 0.5f : 0, 1),
        };
        AddBackground(node, markup);
        return node;

        LinearLayout AddLinear()
        {
            var linear = node.Add(reader.Make<LinearLayout>(markup));
            linear.Direction = markup.Name == "Row" ? Axis.Horizontal : Axis.Vertical;
            return linear;
        }
    }

    /// <summary>Runs once the scripts are on: one that handles the pointer needs something to be hit.</summary>
    private static void Finish(RectNode node, bool? taps, bool masks)
    {
        // Controls and scripts are both found here, as they are components of the same node.
        bool handles = node.Components.Any(component => component is ITapHandler or IPressHandler or IDragHandler);
        // An explicit or default "taps" wins over the handlers. When it is null and nothing
        // handles the pointer, the graphic keeps its own setting and no tap area is added.
        if ((taps ?? (handles ? true : null)) is { } wanted)
        {
            (node.Get<Graphic>() ?? node.Add<TapArea>()).TakesTaps = wanted;
        }

        if (masks)
        {
            // Added last on purpose: a mask clips graphics that come after it on the node, so the
            // panel's own rim stays whole while the children are kept inside it.
            node.Add<Mask>().Inset = node.Get<Panel>()?.Look.RimWidth ?? 0;
        }
    }
}
