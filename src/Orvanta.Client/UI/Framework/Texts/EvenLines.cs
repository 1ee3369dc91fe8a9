namespace Orvanta.Client.UI;

/// <summary>
/// Evens out the lines of the wrapping words that stand in a column, such as a box's sentence, whose last line would hold
/// one word alone under a full one: such a label is made as narrow as it can be without taking another line. Words that
/// end on more than one word keep the column's whole width, and so the lines that their author broke.
/// </summary>
public sealed class EvenLines : Component
{
    /// <summary>A little more than the least width, so that rounding never pushes a word onto another line.</summary>
    private const float Slack = 2;

    /// <summary>How close the search comes to the least width, in canvas units.</summary>
    private const float Step = 1;

    private readonly Dictionary<Label, (string Text, float Room)> evened = [];

    private RectNode column = null!;
    private Layout? layout;

    protected override void OnCreated()
    {
        column = (RectNode)Node;
        layout = Node.Get<Layout>();
    }

    protected override void OnLateFrame()
    {
        var padding = layout?.Padding ?? default;
        float room = column.Size.X - padding.Left - padding.Right;
        if (room <= 0)
        {
            return;
        }

        foreach (var child in Node.Children)
        {
            if (child.ActiveInHierarchy && child is RectNode rect && child.Get<Label>() is { Wraps: true } label
                && (evened.ContainsKey(label) || rect.WidthSizing != Sizing.Fixed))
            {
                Even(label, rect, room);
            }
        }
    }

    private void Even(Label label, RectNode rect, float room)
    {
        if (evened.TryGetValue(label, out var last) && last.Text == label.Text && Math.Abs(last.Room - room) < Step)
        {
            return;
        }

        evened[label] = (label.Text, room);
        rect.WidthSizing = Sizing.Fixed;
        // A fixed width is its size delta, which the column lays it out at.
        float width = EndsOnOneWord(label, room) ? Math.Min(room, Narrowest(label, room) + Slack) : room;
        rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    /// <summary>Whether the words take one line fewer across the room without their last word.</summary>
    private static bool EndsOnOneWord(Label label, float room)
    {
        string text = label.Text;
        int last = text.TrimEnd().LastIndexOfAny([' ', '\n']);
        if (last < 0 || text[last] == '\n')
        {
            return false;
        }

        float height = label.HeightAt(room);
        label.Text = text[..last];
        float shorter = label.HeightAt(room);
        label.Text = text;
        return shorter < height - Step;
    }

    /// <summary>The least width at which the words take no more lines than they do across the whole room.</summary>
    private static float Narrowest(Label label, float room)
    {
        float height = label.HeightAt(room);
        if (height <= label.HeightAt(float.PositiveInfinity) + Step)
        {
            return room;
        }

        float low = room / 2, high = room;
        while (high - low > Step)
        {
            float middle = (low + high) / 2;
            if (label.HeightAt(middle) > height + Step)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return high;
    }
}
