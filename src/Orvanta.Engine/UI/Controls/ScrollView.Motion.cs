namespace Orvanta.Engine;

public partial class ScrollView : IDragHandler, IWheelHandler
{
    private const float RubberStiffness = 0.55f;
    private const float VelocityTracking = 10;
    private const float RestSpeed = 1;

    private bool isDragging;

    /// <summary>A press has caught the list: it holds still under the pointer until the pointer lets go.</summary>
    private bool isCaught;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;

    [Authored]
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>The smoothing time, in seconds, of the spring back.</summary>
    [Authored]
    public float Elasticity { get; set; } = 0.1f;

    [Authored]
    public bool Inertia { get; set; } = true;

    /// <summary>What is left of a fling's speed after a second.</summary>
    [Authored]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units to a step of the wheel.</summary>
    [Authored]
    public float ScrollSensitivity { get; set; } = 96;

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool AcceptsWheel => FreeAxes != Vector2.Zero;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Only a drag that mostly runs along a free axis, so that lists can be nested crosswise.</summary>
    public bool AcceptsDrag(PointerEvent e) =>
        (Math.Abs(e.Delta.X) > Math.Abs(e.Delta.Y) ? FreeAxes.X : FreeAxes.Y) > 0;

    /// <summary>
    /// A press stops a fling and holds a list that springs back from its end, so that the row pressed is the row
    /// tapped: a click lasts a few frames, over which a moving list would take the row away from under the pointer.
    /// </summary>
    public virtual void OnDragPossible(PointerEvent e)
    {
        StopMovement();
        isCaught = true;
    }

    public virtual void OnDragStart(PointerEvent e)
    {
        isDragging = true;
        pointerStart = RectNode.FromScreen(e.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        Content.AnchoredPosition = contentStart + ((RectNode.FromScreen(e.Position) - pointerStart) * FreeAxes);
        var overshoot = Overshoot();
        var view = Vector2.Max(RectNode.Size, Vector2.One);
        var stretch = view - (view / ((Vector2.Abs(overshoot) * RubberStiffness / view) + Vector2.One));
        Scroll -= Movement == ScrollMovement.Elastic ? overshoot - Vector2.CopySign(stretch, overshoot) : overshoot;
    }

    public virtual void OnDragEnd(PointerEvent e) => isDragging = false;

    public virtual void OnWheel(PointerEvent e)
    {
        var steps = new Vector2(-e.Delta.X, e.Delta.Y);
        if (FreeAxes != Vector2.One)
        {
            float larger = Math.Abs(e.Delta.X) > Math.Abs(e.Delta.Y) ? e.Delta.X : e.Delta.Y;
            steps = new Vector2(-larger, larger);
        }

        MoveBy(steps * ScrollSensitivity);
    }

    protected override void OnDeactivated() => (isDragging, isCaught, Velocity) = (false, false, Vector2.Zero);

    private void MoveBy(Vector2 distance)
    {
        StopMovement();
        Scroll += distance * FreeAxes;
        Scroll -= Overshoot();
    }

    private Vector2 Overshoot()
    {
        var scroll = Scroll;
        var beyond = scroll - Vector2.Clamp(scroll, Vector2.Zero, Overflow);
        return Movement == ScrollMovement.Unrestricted
            ? Vector2.Zero
            : beyond * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    }

    private void Glide(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        isCaught &= Input.PointerHeld;
        if (isCaught && !isDragging)
        {
            lastPosition = Content.AnchoredPosition;
            return;
        }

        if (isDragging)
        {
            var speed = Inertia ? (Content.AnchoredPosition - lastPosition) / seconds : Vector2.Zero;
            Velocity = Vector2.Lerp(Velocity, speed, Math.Min(1, seconds * VelocityTracking));
        }
        else if (Overshoot() is var overshoot && (Velocity != Vector2.Zero || overshoot.Length() > Tolerance))
        {
            var (x, y) = (Coast(overshoot.X, Velocity.X, seconds), Coast(overshoot.Y, Velocity.Y, seconds));
            Velocity = new Vector2(x.Speed, y.Speed);
            Content.AnchoredPosition += new Vector2(x.Move, y.Move);
            Scroll -= Movement == ScrollMovement.Clamped ? Overshoot() : Vector2.Zero;
        }

        lastPosition = Content.AnchoredPosition;
    }

    private (float Move, float Speed) Coast(float overshoot, float speed, float seconds)
    {
        if (Movement == ScrollMovement.Elastic && Math.Abs(overshoot) > Tolerance)
        {
            // A critically damped spring, solved exactly, so that a long frame cannot make it swing.
            float rate = 2 / Math.Max(Elasticity, 0.001f);
            float decay = MathF.Exp(-rate * seconds);
            float drift = (speed - (rate * overshoot)) * seconds;
            float left = (drift - overshoot) * decay;
            return Math.Abs(left) < 0.1f ? (overshoot, 0) : (overshoot + left, (speed - (rate * drift)) * decay);
        }

        speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
        return Math.Abs(speed) < RestSpeed ? (0, 0) : (speed * seconds, speed);
    }
}
