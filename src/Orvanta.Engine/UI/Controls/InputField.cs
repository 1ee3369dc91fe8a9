namespace Orvanta.Engine;

/// <summary>
/// Text that the player types. It takes the keyboard when pressed and gives it up on Enter, Escape or a press
/// elsewhere.
/// </summary>
public partial class InputField : Control, ITapHandler, IDragHandler
{
    private const double DoubleTapSeconds = 0.35;

    private double lastTapTime = double.NegativeInfinity;

    public static InputField? Focused { get; private set; }

    [Authored]
    public InputKind Kind { get; set; }

    /// <summary>The most that the player can type; zero is no limit.</summary>
    [Authored("limit")]
    public int CharacterLimit { get; set; }

    [Authored]
    public EditLabel Display { get; set; } = null!;

    [Authored]
    public Label? Placeholder { get; set; }

    /// <summary>A change raises <see cref="Changed"/>, whoever makes it.</summary>
    [Authored]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field != value)
            {
                field = value;
                (anchor, caret) = (Math.Min(anchor, value.Length), Math.Min(caret, value.Length));
                ShowText();
                Changed.Raise(value);
            }
        }
    } = "";

    [Authored("change")]
    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed. <see cref="Ended"/> comes first.</summary>
    [Authored("submit")]
    public Signal<string> Submitted { get; } = new();

    /// <summary>Escape was pressed. <see cref="Ended"/> comes first.</summary>
    [Authored("cancel")]
    public Signal Cancelled { get; } = new();

    /// <summary>The field gave up the keyboard, for whatever reason.</summary>
    [Authored("end")]
    public Signal<string> Ended { get; } = new();

    public bool IsFocused => Focused == this;

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (IsFocused || !IsRunning || !IsInteractable)
        {
            return;
        }

        Focused?.Blur();
        Focused = this;
        Select(Text.Length, Text.Length);
    }

    public void Blur()
    {
        if (IsFocused)
        {
            Focused = null;
            ShowText();
            Log.Guard(() => Ended.Raise(Text));
        }
    }

    public virtual void OnTap(PointerEvent e)
    {
        Focus();
        if (Time.RealElapsed - lastTapTime < DoubleTapSeconds)
        {
            Select(0, Text.Length);
        }

        lastTapTime = Time.RealElapsed;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        int index = Display.IndexAt(e.Position);
        Focus();
        Select(Input.IsHeld(Key.Shift) ? anchor : index, index);
    }

    public void OnDrag(PointerEvent e) => Select(anchor, Display.IndexAt(e.Position));

    protected override void OnActivated()
    {
        base.OnActivated();
        ShowText();
    }

    protected override void OnFrame()
    {
        if (IsFocused && !IsInteractable)
        {
            Blur();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Blur();
    }

    private void ShowText()
    {
        Display.Text = Kind == InputKind.Password ? new string('\u2022', Text.Length) : Text;
        Display.Edit(IsFocused ? (anchor, caret) : null);
        Placeholder?.Enabled = Text.Length == 0;
        (Target as Panel)?.Chosen = IsFocused;
    }
}
