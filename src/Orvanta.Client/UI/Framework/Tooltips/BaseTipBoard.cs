namespace Orvanta.Client.UI;

/// <summary>The base of the tooltip boards. Wherever one is put, it keeps itself on the screen.</summary>
public class BaseTipBoard : Component
{
    /// <summary>Marks the task that shows a board late, so that closing the tooltip can stop it.</summary>
    public const string AppearTag = "TipBoardAppear";

    private const float LateSeconds = 0.22f;
    private const float ScreenMargin = 24;

    /// <summary>The room, in canvas units, between a board that hangs by its widget and the widget.</summary>
    private const float WidgetGap = 16;

    /// <summary>A text drawn fainter than this is fading, and the board need not keep clear of it.</summary>
    private const float Faint = 0.5f;

    private bool placed;

    [Authored] public RectNode Panel { get; private set; } = null!;

    /// <summary>The jewel on the edge that faces the widget.</summary>
    [Authored(Optional = true)] private RectNode? Pointer;

    public TipPayload? ValueCache { get; private set; }

    /// <summary>
    /// The body of the window that holds the widget, for a board shown by a copy of its widget away from the window.
    /// A board that hangs under its widget finds the window itself.
    /// </summary>
    public RectNode? WindowBody { get; set; }

    /// <summary>The body of the framed window that a widget stands in, where the window's own cards keep.</summary>
    public static RectNode? BodyOf(Node widget)
    {
        for (var node = widget.Parent; node is not null; node = node.Parent)
        {
            if (node is RectNode { Name: "Body" } body && body.Parent?.Name == "Window")
            {
                return body;
            }
        }

        return null;
    }

    public virtual void Appear(TipPayload args)
    {
        ValueCache = args;
        Node.Active = true;
    }

    public virtual void DisAppear() => Node.Active = false;

    public void SetRectTransform(Vector3 position)
    {
        Panel.AnchoredPosition = new Vector2(position.X, position.Y);
        placed = false;
    }

    /// <summary>A board like this one that hangs under a widget, at its own size whatever the widget's scale.</summary>
    public BaseTipBoard CopyUnder(Node widget)
    {
        var copy = (RectNode)Node.Instantiate(Node.Parent);
        copy.IgnoresLayout = true;
        copy.SetParent(widget, keepWorldPose: true);
        return copy.Require<BaseTipBoard>();
    }

    protected override void OnLateFrame()
    {
        // A board that hangs under its widget, or under the widget's copy over a blur, stands beside it.
        if (!placed && Node.Parent?.GetInParents<TipButton>()?.RectNode is { ActiveInHierarchy: true } beside)
        {
            StandBeside(beside);
            placed = true;
        }

        // A board that would be pushed back over its widget goes to the widget's other side.
        var (at, shift) = (Panel.AnchoredPosition, ShiftOntoScreen());
        var clearance = Vector2.Abs(at) - (Panel.Size / 2);
        Panel.AnchoredPosition = new Vector2(Side(at.X, shift.X, clearance.X), Side(at.Y, shift.Y, clearance.Y));
        shift = ShiftOntoScreen();
        if (shift.LengthSquared() > 1)
        {
            Panel.Position += Canvases.ScreenToWorld(shift) - Canvases.ScreenToWorld(Vector2.Zero);
        }

        static float Side(float at, float shift, float clearance) =>
            clearance > 0 && at * shift < 0 && Math.Abs(shift) > ScreenMargin ? -at : at;
    }

    /// <summary>
    /// A board that hangs by its widget stands against it, touching one of its sides, and clear of the screen's words:
    /// the side that its anchor names first, then above, below, right and left, each centred on the widget or flush
    /// with one of its ends, the first spot on the screen that covers no text. Where every spot covers some, the one
    /// that covers the least.
    /// </summary>
    private void StandBeside(RectNode beside)
    {
        var (at, mark) = (Panel.ScreenArea, beside.ScreenArea);
        if (at.Width <= 0 || mark.Width <= 0)
        {
            return;
        }

        float gap = WidgetGap * at.Width / Panel.Width;
        var room = Room(at.Size);
        var words = WordsAround(beside);
        var (best, least) = (at, float.PositiveInfinity);
        foreach (var spot in Spots(mark, at, gap))
        {
            var onScreen = spot with
            {
                X = Math.Clamp(spot.X, room.X, Math.Max(room.X, room.Max.X - spot.Width)),
                Y = Math.Clamp(spot.Y, room.Y, Math.Max(room.Y, room.Max.Y - spot.Height)),
            };
            if (onScreen.Intersect(mark) is { Width: > 0, Height: > 0 })
            {
                continue;
            }

            float covered = words.Sum(text => Area(text.Intersect(onScreen)));
            if (covered < least)
            {
                (best, least) = (onScreen, covered);
                if (covered <= 0)
                {
                    break;
                }
            }
        }

        if (float.IsPositiveInfinity(least))
        {
            return;
        }

        Panel.Position += Canvases.ScreenToWorld(best.Center) - Canvases.ScreenToWorld(at.Center);
        PointAt(best, mark);

        static float Area(Rect shared) => shared.Width * shared.Height;
    }

    /// <summary>The jewel sits on the edge that faces the widget, in the middle of the stretch that the two share.</summary>
    private void PointAt(Rect board, Rect mark)
    {
        if (Pointer is null)
        {
            return;
        }

        var shared = board.Intersect(mark with { X = board.X, Width = board.Width });
        var point = mark.X >= board.Max.X || mark.Max.X <= board.X
            ? new Vector2(mark.X >= board.Max.X ? board.Max.X : board.X, (shared.Y + shared.Max.Y) / 2)
            : new Vector2(
                (Math.Max(board.X, mark.X) + Math.Min(board.Max.X, mark.Max.X)) / 2,
                mark.Y >= board.Max.Y ? board.Max.Y : board.Y);
        Pointer.Position = Panel.Position + Canvases.ScreenToWorld(point) - Canvases.ScreenToWorld(board.Center);
        Pointer.Active = true;
    }

    /// <summary>The spots against the widget, the side nearest where the anchor put the board first.</summary>
    private static IEnumerable<Rect> Spots(Rect mark, Rect board, float gap)
    {
        var (size, away) = (board.Size, board.Center - mark.Center);
        var sides = new List<Vector2> { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX };
        var first = Math.Abs(away.X) > Math.Abs(away.Y)
            ? new Vector2(Math.Sign(away.X), 0)
            : new Vector2(0, away.Y < 0 ? -1 : 1);
        sides.Remove(first);
        sides.Insert(0, first);
        foreach (var side in sides)
        {
            // The screen's heights count up from its foot.
            float x = side.X > 0 ? mark.Max.X + gap : mark.X - gap - size.X;
            float y = side.Y > 0 ? mark.Max.Y + gap : mark.Y - gap - size.Y;
            if (side.X == 0)
            {
                float middle = mark.Center.X - (size.X / 2);
                yield return new Rect(middle, y, size.X, size.Y);
                yield return new Rect(mark.X, y, size.X, size.Y);
                yield return new Rect(mark.Max.X - size.X, y, size.X, size.Y);
            }
            else
            {
                float middle = mark.Center.Y - (size.Y / 2);
                yield return new Rect(x, middle, size.X, size.Y);
                yield return new Rect(x, mark.Max.Y - size.Y, size.X, size.Y);
                yield return new Rect(x, mark.Y, size.X, size.Y);
            }
        }
    }

    /// <summary>Where the words of the widget's screen are drawn, the board's own and those a mask hides left out.</summary>
    private List<Rect> WordsAround(RectNode beside)
    {
        var screen = beside.GetInParents<UICanvasBase>()?.Node ?? beside.Root;
        return screen.GetAllInChildren<Label>()
            .Where(label => label.Text != "" && label.Color.A > Faint && !label.Node.IsWithin(Node))
            .Select(static label => label.Node.GetInParents<Mask>() is { } mask
                ? label.ScreenTextArea.Intersect(mask.RectNode.ScreenArea)
                : label.ScreenTextArea)
            .Where(static area => area.Width > 0 && area.Height > 0).ToList();
    }

    protected void FitHeight(Label text, float extra, float minimum) =>
        Panel.Height = Math.Max(text.PreferredHeight + extra, minimum);

    /// <summary>For the boards that stay on the layer: they show once its backdrop is there.</summary>
    protected void LateAppear(TipPayload args)
    {
        ValueCache = args;
        Tasks.Run(Show(), AppearTag);

        Routine Show()
        {
            yield return Wait.Seconds(LateSeconds);
            Node.Active = true;
        }
    }

    /// <summary>
    /// Where the board may stand: on the screen, clear of its edge, and inside the body of the window that holds its
    /// widget, so that it keeps the window's margin from the rim as the window's own cards do. Along a way in which the
    /// body is too small for the board, the screen alone bounds it.
    /// </summary>
    private Rect Room(Vector2 size)
    {
        var screen = Canvases.Screen.Shrunk(ScreenMargin);
        var body = (WindowBody is { ActiveInHierarchy: true } ? WindowBody : BodyOf(Node))?.ScreenArea.Intersect(screen);
        if (body is not { Width: > 0, Height: > 0 } inner)
        {
            return screen;
        }

        var (across, up) = (inner.Width >= size.X, inner.Height >= size.Y);
        return Rect.Between(
            new Vector2(across ? inner.X : screen.X, up ? inner.Y : screen.Y),
            new Vector2(across ? inner.Max.X : screen.Max.X, up ? inner.Max.Y : screen.Max.Y));
    }

    private Vector2 ShiftOntoScreen()
    {
        var (area, room) = (Panel.ScreenArea, Room(Panel.ScreenArea.Size));
        return Vector2.Max(room.Min - area.Min, Vector2.Zero) + Vector2.Min(room.Max - area.Max, Vector2.Zero);
    }
}
