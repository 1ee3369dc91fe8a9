namespace Orvanta.Engine;

/// <summary>
/// The label of an input field: it also shows the caret and the selection, and scrolls to follow the caret.
/// </summary>
public sealed class EditLabel : Label
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.55;

    private static readonly Color SelectionColor = new(0.36f, 0.56f, 0.86f, 0.6f);

    private (int Anchor, int Caret)? selection;
    private double editTime;
    private bool builtWithCaret;

    public EditLabel() => (Literal, MinScale) = (true, 1);

    protected override bool IsStale => base.IsStale || builtWithCaret != ShowsCaret;

    private bool ShowsCaret =>
        selection is not null && (Time.RealElapsed - editTime) % (2 * BlinkSeconds) < BlinkSeconds;

    /// <param name="range">Null when the text is not being edited.</param>
    internal void Edit((int Anchor, int Caret)? range)
    {
        (selection, editTime) = (range, Time.RealElapsed);
        Redraw();
        if (range is not var (_, caret))
        {
            ScrollOffset = Vector2.Zero;
            return;
        }

        var (box, line) = (RectNode.Size, LineOf(caret));
        var point = PointOf(caret, line) + ScrollOffset;
        var caretSize = new Vector2(CaretWidth, line.Height);
        var furthest = Vector2.Max(Shaped.Size - box, point + caretSize - box);
        var offset = Vector2.Min(Vector2.Max(ScrollOffset, point + caretSize - box), Vector2.Min(point, furthest));
        ScrollOffset = Vector2.Max(offset, Vector2.Zero);
    }

    /// <summary>The place in the text nearest to a screen point.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var (area, local) = (RectNode.Area, RectNode.FromScreen(screenPoint));
        return IndexNear(new Vector2(local.X - area.X, area.Max.Y - local.Y));
    }

    internal int IndexOnOtherLine(int index, int lines)
    {
        var line = LineOf(index);
        return IndexNear(PointOf(index, line) + new Vector2(0, line.Height * (lines + 0.5f)));
    }

    protected override void Build(UIMesh mesh, Rect area)
    {
        builtWithCaret = ShowsCaret;
        if (selection is var (anchor, caret))
        {
            var caretLine = LineOf(caret);
            foreach (var line in Shaped.Lines)
            {
                var (from, to) = (PointOf(anchor, line), PointOf(caret, line));
                mesh.AddPlainQuad(Box(Vector2.Min(from, to), Math.Abs(to.X - from.X), line), SelectionColor);
            }

            mesh.AddPlainQuad(Box(PointOf(caret, caretLine), builtWithCaret ? CaretWidth : 0, caretLine), Color);
        }

        base.Build(mesh, area);

        Rect Box(Vector2 point, float width, TextLine line) =>
            new(area.X + point.X, area.Max.Y - point.Y - line.Height, width, line.Height);
    }

    private int IndexOfCell(int cell) => cell < Shaped.Cells.Length ? Shaped.Cells[cell].Character.Index : Text.Length;

    private TextLine LineOf(int index)
    {
        FitInto(RectNode.Size);
        foreach (var line in Shaped.Lines)
        {
            if (index < IndexOfCell(line.End))
            {
                return line;
            }
        }

        return Shaped.Lines[^1];
    }

    /// <summary>
    /// The top of a caret on this line, from the rectangle's top left; at an end for an index off the line.
    /// </summary>
    private Vector2 PointOf(int index, TextLine line)
    {
        var point = LineOrigin(line, RectNode.Size, 1);
        for (int cell = line.Start; cell < line.End && IndexOfCell(cell) < index; cell++)
        {
            point.X += Shaped.Cells[cell].Advance;
        }

        return point;
    }

    private int IndexNear(Vector2 point)
    {
        FitInto(RectNode.Size);
        var lines = Shaped.Lines;
        int row = 0;
        while (row < lines.Length - 1 && point.Y > LineOrigin(lines[row + 1], RectNode.Size, 1).Y)
        {
            row++;
        }

        // The place after a broken line's last cell is the start of the next line.
        int last = row < lines.Length - 1 ? lines[row].End - 1 : lines[row].End;
        var (cell, x) = (lines[row].Start, LineOrigin(lines[row], RectNode.Size, 1).X);
        while (cell < last && point.X > x + (Shaped.Cells[cell].Advance / 2))
        {
            x += Shaped.Cells[cell++].Advance;
        }

        return IndexOfCell(cell);
    }
}
