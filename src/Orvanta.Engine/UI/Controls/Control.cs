namespace Orvanta.Engine;

/// <summary>The base of what the player works: tracks hover and press, and shows its state on a target image.</summary>
public abstract class Control : UIComponent, IHoverHandler, IPressHandler
{
    [Authored]
    private bool madeGrey;

    private bool isOver;
    private bool isDown;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshVisualState();
            }
        }
    } = true;

    /// <summary>
    /// As on a tab, which the game switches off to say that it is the current one: chosen, not disabled.
    /// </summary>
    [Authored]
    public bool ChosenWhenOff { get; set; }

    [Authored]
    public Image? Target { get; set; }

    [Authored]
    public Sprite? HighlightedSprite { get; set; }

    [Authored]
    public Sprite? PressedSprite { get; set; }

    [Authored]
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Its own switch and those of the groups above it. A locked group does not change how it looks.</summary>
    public bool IsInteractable => Interactable && Group.Allows(Node);

    public VisualState State => (Interactable, isOver, isDown) switch
    {
        (false, _, _) => VisualState.Disabled,
        (_, true, true) => VisualState.Pressed,
        (_, true, _) => VisualState.Highlighted,
        _ => VisualState.Normal,
    };

    public virtual void OnHover(bool over)
    {
        isOver = over;
        RefreshVisualState();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        isDown = IsInteractable;
        RefreshVisualState();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        isDown = false;
        RefreshVisualState();
    }

    protected override void OnActivated() => RefreshVisualState(instant: true);

    protected override void OnDeactivated() => isOver = isDown = false;

    protected void RefreshVisualState(bool instant = false)
    {
        if (!IsRunning)
        {
            return;
        }

        if (ChosenWhenOff && Target is Panel panel)
        {
            panel.Chosen = !Interactable;
        }

        ApplyVisualState(State, instant);
    }

    /// <summary>Swaps the target's sprite, or greys it when it is disabled and has no sprite for that.</summary>
    protected virtual void ApplyVisualState(VisualState state, bool instant)
    {
        if (Target is null)
        {
            return;
        }

        if ((HighlightedSprite ?? PressedSprite ?? DisabledSprite) is not null)
        {
            Target.OverrideSprite = SpriteFor(state);
        }

        // Grey that the game itself has put on the image is left alone.
        bool grey = DisabledSprite is null && GreysIn(state);
        if (grey != madeGrey)
        {
            Target.Grey = madeGrey = grey;
        }
    }

    protected virtual bool GreysIn(VisualState state) => state == VisualState.Disabled && !ChosenWhenOff;

    protected Sprite? SpriteFor(VisualState state) => state switch
    {
        VisualState.Highlighted => HighlightedSprite,
        VisualState.Pressed => PressedSprite,
        VisualState.Disabled => DisabledSprite,
        _ => null,
    };
}
