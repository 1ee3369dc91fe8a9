namespace Orvanta.Client.UI;

/// <summary>The base of the tooltip boards. Wherever one is put, it keeps itself on the screen.</summary>
public class BaseTipBoard : Component
{
    /// <summary>Marks the task that shows a board late, so that closing the tooltip can stop it.</summary>
    public const string AppearTag = "TipBoardAppear";

    private const float LateSeconds = 0.22f;
    private const float ScreenMargin = 24;

    [Authored] public RectNode Panel { get; private set; } = null!;

    public TipPayload? ValueCache { get; private set; }

    public virtual void Appear(TipPayload args)
    {
        ValueCache = args;
        Node.Active = true;
    }

    public virtual void DisAppear() => Node.Active = false;

    public void SetRectTransform(Vector3 position) => Panel.AnchoredPosition = new Vector2(position.X, position.Y);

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

    private Vector2 ShiftOntoScreen()
    {
        var (area, room) = (Panel.ScreenArea, Canvases.Screen.Shrunk(ScreenMargin));
        return Vector2.Max(room.Min - area.Min, Vector2.Zero) + Vector2.Min(room.Max - area.Max, Vector2.Zero);
    }
}
