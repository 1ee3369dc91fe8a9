/*
 * Builds buttons, toggles, sliders, bars and input fields from markup. A reader makes the control,
 * adds it to a rectangle from BoxElements.NewRect, builds the child rectangles that show its
 * state, and hands these to the control through members such as Target, Fill or Display. Button,
 * Tab and Toggle share ReadFaced, and Slider and Bar share AddTrack and ReadRange. WithParts lists
 * the pieces that go along with the node in the result.
 */
namespace Orvanta.Engine;

/// <summary>The template elements that the player works. docs/ui.md describes them.</summary>
internal static class ControlElements
{
    private const float CheckboxSize = 48;
    private const float CheckboxGap = 16;
    private const float TrackHeight = 16;
    private const float FieldPadding = 20;

    /// <summary>
    /// Serves as an anchor and as a text alignment, since both are fractions counted from the
    /// bottom left.
    /// </summary>
    private static readonly Vector2 MiddleLeft = new(0, 0.5f);

    [TemplateElement("Button")]
    [TemplateElement("Tab")]
    private static TemplateNode ReadButton(Markup markup, TemplateReader reader)
    {
        var button = reader.Make<Button>(markup);
        button.ChosenWhenOff = markup.Name == "Tab";
        return ReadFaced(button, markup, reader);
    }

    [TemplateElement("Toggle")]
    private static TemplateNode ReadToggle(Markup markup, TemplateReader reader) =>
        ReadFaced(reader.Make<Toggle>(markup), markup, reader);

    [TemplateElement("Checkbox")]
    private static TemplateNode ReadCheckbox(Markup markup, TemplateReader reader)
    {
        var node = BoxElements.NewRect(markup, reader);
        var toggle = AddControl(node, reader.Make<Toggle>(markup), markup);
        // The position is that of the pivot, so with a centred pivot x = 24 makes the box of 48
        // start at the node's left edge.
        var box = Parts.Pinned("Box", node, MiddleLeft, new Vector2(CheckboxSize), new Vector2(CheckboxSize / 2, 0));
        // The look is painted on the box alone, not across the caption.
        toggle.Target = AddPanel(box, markup);
        toggle.Mark = AddTick(box, markup.Get("tick", Color.White));
        var face = node.Add<Panel>();
        // The last inset is the left one: 48 + 16 = 64 keeps the text clear of the box.
        face.Caption = Looks.AddCaption(node, markup, new Insets(0, 0, 0, CheckboxSize + CheckboxGap), MiddleLeft);
        return WithParts(node, face.Caption);
    }

    [TemplateElement("Slider")]
    private static TemplateNode ReadSlider(Markup markup, TemplateReader reader)
    {
        var node = BoxElements.NewRect(markup, reader);
        var slider = AddControl(node, reader.Make<Slider>(markup), markup);
        float knob = markup.Get("handle-size", 44f);
        // The negative width is a size delta for anchors that span the node: 300 wide with a
        // handle of 44 gives a track of 256, which leaves room for the handle to overhang the
        // ends.
        var track = Parts.Pinned("Track", node, MiddleLeft, new Vector2(-knob, TrackHeight));
        // Pinned puts both anchors at the left; moving this one to the right edge is what makes
        // the width above positive.
        track.AnchorMax = new Vector2(1, 0.5f);
        AddTrack(slider, track, markup);
        slider.Handle = Parts.Pinned("Handle", track, MiddleLeft, new Vector2(knob));
        var handle = Parts.Pill(slider.Handle, markup.Get("handle", (Shade)Color.White));
        handle.Look = handle.Look with { Shadow = 8, Gloss = 0.3f };
        slider.Target = handle;
        ReadRange(slider, markup);
        return node;
    }

    /// <summary>A slider that only shows. The script may hold it as that, or as the image that fills.</summary>
    [TemplateElement("Bar")]
    private static TemplateNode ReadBar(Markup markup, TemplateReader reader)
    {
        var node = BoxElements.NewRect(markup, reader);
        var slider = node.Add(reader.Make<Slider>(markup));
        // Set here and not through AddControl, whose default is true.
        slider.Interactable = false;
        AddTrack(slider, Parts.Stretched("Track", node), markup);
        ReadRange(slider, markup);
        return WithParts(node, slider.Fill, Looks.AddCaption(node, markup, default));
    }

    [TemplateElement("Input")]
    private static TemplateNode ReadInput(Markup markup, TemplateReader reader)
    {
        var node = BoxElements.NewRect(markup, reader);
        var field = AddControl(node, reader.Make<InputField>(markup), markup);
        field.Target = AddPanel(node, markup);
        field.Kind = markup.Get("kind", InputKind.Text);
        bool multiline = field.Kind == InputKind.Multiline;
        // A single line is centred in height and needs no space above or below; several lines
        // start at the top and do.
        float ends = multiline ? FieldPadding : 0;
        var padding = markup.Get("pad", new Insets(ends, FieldPadding, ends, FieldPadding));

        var placeholder = Parts.Stretched("Placeholder", node, padding).Add<Label>();
        var text = Parts.Stretched("Text", node, padding);
        // The mask goes on before the label, because it clips only those graphics of its own node
        // that are added after it.
        text.Add<Mask>();
        field.Display = text.Add<EditLabel>();
        // Both labels get the same wrapping, alignment and type, and they share the padding, so
        // the placeholder stands where the typed text will.
        foreach (var label in new[] { placeholder, field.Display })
        {
            (label.Wraps, label.Alignment) = (multiline, multiline ? Vector2.UnitY : MiddleLeft);
            Looks.SetType(label, markup);
        }

        (placeholder.Text, placeholder.Alpha) = (markup["placeholder"] ?? "", placeholder.Alpha / 2);
        field.Placeholder = placeholder;
        return WithParts(node, placeholder);
    }

    /// <summary>
    /// The caller makes the control, since only its type and a setting or two differ; the face is
    /// both what the control acts on and what holds the caption.
    /// </summary>
    private static TemplateNode ReadFaced(Control control, Markup markup, TemplateReader reader)
    {
        var node = BoxElements.NewRect(markup, reader);
        AddControl(node, control, markup);
        var face = AddPanel(node, markup);
        control.Target = face;
        face.Caption = Looks.AddCaption(node, markup, new Insets(4, 20, 4, 20));
        return WithParts(node, face.Caption);
    }

    private static T AddControl<T>(RectNode node, T control, Markup markup)
        where T : Control
    {
        // Returns the control with its own type, so that callers can go on to set members that
        // Control may not have.
        node.Add(control).Interactable = markup.Get("interactable", true);
        return control;
    }

    private static Panel AddPanel(RectNode node, Markup markup)
    {
        var panel = node.Add<Panel>();
        Looks.Paint(panel, markup);
        return panel;
    }

    private static void AddTrack(Slider slider, RectNode track, Markup markup)
    {
        var groove = AddPanel(track, markup);
        groove.TakesTaps = false;
        // The fill lies inside the rim, and its radius shrinks by as much to keep the curves
        // parallel: radius 12 and rim 4 give 8.
        float inset = groove.Look.RimWidth;
        var fill = Parts.Stretched("Fill", track, new Insets(inset, inset, inset, inset)).Add<Panel>();
        fill.Look = new PanelLook { Fill = markup.Get("bar", (Shade)Color.White), Radius = groove.Look.Radius - inset };
        slider.Fill = fill;
    }

    private static void ReadRange(Slider slider, Markup markup)
    {
        slider.WholeNumbers = markup.Get("whole", false);
        slider.MinValue = markup.Get("min", 0f);
        slider.MaxValue = markup.Get("max", 1f);
        // Comes last, when the range is in place. Without a value the slider starts at its least:
        // min="3" alone gives 3.
        slider.Value = markup.Get("value", slider.MinValue);
    }

    private static RectNode AddTick(RectNode box, Color color)
    {
        var tick = Parts.Stretched("Tick", box);
        // Length, centre and angle of the short and the long stroke. One falls to the right, the
        // other rises, and their middle lines cross at (-4, -8) from the centre of the box, the
        // low corner of the tick.
        foreach (var (length, x, y, angle) in new[] { (18f, -8f, -4f, -45f), (31f, 4.5f, 0.5f, 45f) })
        {
            var stroke = Parts.Pinned("Stroke", tick, new Vector2(0.5f), new Vector2(length, 7), new Vector2(x, y));
            stroke.LocalEuler = new Vector3(0, 0, angle);
            Parts.Pill(stroke, color);
        }

        // The strokes share this parent, so the toggle needs to hold only one node as its mark.
        return tick;
    }

    /// <summary>
    /// OfType drops nulls, so a caller can pass a caption that was not made.
    /// </summary>
    private static TemplateNode WithParts(Node node, params object?[] parts) =>
        new(node) { Parts = [.. parts.OfType<object>()] };
}
