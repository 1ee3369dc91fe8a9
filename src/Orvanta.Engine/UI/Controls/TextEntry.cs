namespace Orvanta.Engine;

/// <summary>How a text entry stands.</summary>
public enum TextEntryStatus
{
    Editing,
    Done,
    Cancelled,
}

/// <summary>Asks for a text in a box over everything else. The caller polls <see cref="Status"/>.</summary>
public sealed class TextEntry : Component
{
    // The box is dressed as the game's titled boxes are: a plate on its top edge names what is being written.
    private const string Template = """
        <Screen name="TextEntry" script="TextEntry" sorting-layer="system" alpha="1">
          <Panel name="Veil" fill="#0B1020B0"/>
          <Column name="Box" at="center" width="1200" pad="{2} 56 48 56" gap="32" fill="#2B3A63 #151C33" radius="22"
                  rim="4 #FFE9A8 #E8B04B #B57A24" inlay="#E8B04B50" shadow="24">
            <Input id="input" height="{0}" kind="{1}" font-size="34" color="#F7F1E3" fill="#0B1020" radius="12"
                   rim="2 #5C8FDB" submit="Confirm" cancel="Cancel"/>
            <Row align="right" gap="24">
              <Button name="Cancel" text="Cancel" size="240 80" fill="#5C8FDB #2F559C" radius="14" gloss="0.25"
                      bold="true" click="Cancel"/>
              <Button name="OK" text="OK" size="240 80" fill="#FFE9A8 #E8B04B #B57A24" radius="14" gloss="0.25"
                      bold="true" color="#3A2608" click="Confirm"/>
            </Row>
            <Panel name="Title" float="true" at="top" pos="0 44" size="560 88" fill="#2B3A63 #151C33" radius="20"
                   rim="4 #FFE9A8 #E8B04B #B57A24" shadow="10" pad="4 40" text=" " font="title" font-size="48"
                   color="#FFE9A8">
              <Panel at="0 0.5" pivot="center" size="24" rot="45" fill="#FFE9A8 #E8B04B #B57A24" rim="2 #151C33"/>
              <Panel at="1 0.5" pivot="center" size="24" rot="45" fill="#FFE9A8 #E8B04B #B57A24" rim="2 #151C33"/>
            </Panel>
          </Column>
        </Screen>
        """;

    [Authored]
    private InputField input = null!;

    /// <summary>
    /// Lays a game's own backdrop under the box in place of the plain veil, so that the entry covers the screen as the
    /// game's other boxes do. It is given the entry before the entry is shown, and says whether it laid one.
    /// </summary>
    public static Func<Node, bool>? Backdrop { get; set; }

    /// <summary>What has been typed; after a cancel, the text that it opened with.</summary>
    public string Text => Status == TextEntryStatus.Cancelled ? StartText : input.Text;

    public TextEntryStatus Status { get; private set; }

    private string StartText { get; set; } = "";

    /// <param name="limit">The most characters; zero is no limit.</param>
    /// <param name="title">What is being written, on the box's plate; a box without one has no plate.</param>
    public static TextEntry Open(string? text, int limit = 0, bool multiline = false, string? title = null)
    {
        bool titled = !string.IsNullOrWhiteSpace(title);
        string markup = string.Format(
            Template, multiline ? 280 : 88, multiline ? InputKind.Multiline : InputKind.Text, titled ? 96 : 48);
        var screen = TemplateReader.Parse(markup);
        var entry = screen.Require<TextEntry>();
        var plate = screen.Find("Box/Title")!;
        plate.Active = titled;
        var caption = plate.GetInChildren<Label>(includeInactive: true)!;
        (caption.Text, caption.Wraps) = (title ?? "", false);
        if (Backdrop?.Invoke(screen) == true)
        {
            screen.Find("Veil")!.DestroyNow();
        }

        entry.input.CharacterLimit = limit;
        entry.input.Text = entry.StartText = text ?? "";
        screen.SetParent(null);
        Layouts.Flush();
        entry.input.Focus();
        return entry;
    }

    public void Confirm() => Close(TextEntryStatus.Done);

    public void Cancel() => Close(TextEntryStatus.Cancelled);

    // The field keeps the keyboard after a press beside it, or Escape would reach the screen behind.
    protected override void OnFrame() => input.Focus();

    protected override void OnDestroyed() => Close(TextEntryStatus.Cancelled);

    private void Close(TextEntryStatus status)
    {
        if (Status == TextEntryStatus.Editing)
        {
            Status = status;
            Node.Active = false;
            Node.Destroy();
        }
    }
}
