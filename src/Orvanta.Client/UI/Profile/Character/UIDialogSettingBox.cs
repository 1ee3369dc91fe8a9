namespace Orvanta.Client.UI;

/// <summary>
/// One of the knight's lines on the lines tab: the occasion, the line that it speaks, and the box in which the player
/// writes another. A line changed and not yet saved shows in orange.
/// </summary>
public sealed class UIDialogSettingBox : Component
{
    private const int UnseenMessage = 2177;

    private TextEntry? _keyboard;
    private PoseDialogData.Dialog? _dialog;
    private string _oldContent = "";
    private string _newContent = "";
    private string _initDialog = "";

    [Authored] private Label TitleText = null!;
    [Authored] private Label ContentText = null!;
    [Authored] private Image Icon = null!;
    [Authored] private OrvantaButton EditBtn = null!;
    [Authored(Optional = true)] private List<Sprite> _icons = [];

    /// <summary>Heard after each edit.</summary>
    public Action? EditCallback { get; set; }

    public PoseDialogData.Dialog? Dialog => _dialog;

    /// <summary>The occasion's own line: the Dialog row that its PoseDialog row names.</summary>
    public static string GetInitialDialog(int id) =>
        OrvantaTable.PoseDialog.Get(id) is { } pose && OrvantaTable.Dialog.Get(pose.dialog_id) is { } line
            ? line.dialog_a
            : "";

    public void Set(PoseDialogData.Dialog dialog)
    {
        _dialog = dialog;
        _initDialog = GetInitialDialog(dialog.Id);
        var pose = OrvantaTable.PoseDialog.Get(dialog.Id);
        TitleText.Text = pose?.name ?? "";
        Icon.Sprite = _icons.ElementAtOrDefault(pose?.usage ?? 0);
        _oldContent = _newContent = dialog.Content;
        ShowLine(_oldContent, DefaultTextColor.White);
    }

    /// <summary>Takes what the player typed. A line that cannot be kept is refused with its reason.</summary>
    public void Edit(string text)
    {
        if (_dialog is null)
        {
            return;
        }

        string written = text == _initDialog ? "" : text;
        if (!SpeechLineRules.MayKeep(written))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, null, null, UnseenMessage);
            return;
        }

        if (ForbiddenWord.CleanLine(written) is not { } kept)
        {
            return;
        }

        _newContent = kept == _initDialog ? "" : kept;
        ShowLine(_newContent, _newContent != _oldContent ? DefaultTextColor.Orange : DefaultTextColor.White);
        _dialog.Content = _newContent;
        EditCallback?.Invoke();
    }

    public void Save()
    {
        _oldContent = _newContent;
        ContentText.SetColor(DefaultTextColor.White);
    }

    protected override void OnCreated() => EditBtn.Click.AddListener(OpenKeyboard);

    protected override void OnFrame()
    {
        if (_keyboard is null || _keyboard.Status == TextEntryStatus.Editing)
        {
            return;
        }

        var closed = _keyboard;
        _keyboard = null;
        if (closed.Status == TextEntryStatus.Done)
        {
            Edit(closed.Text);
        }
    }

    protected override void OnDeactivated() => ShowLine(_oldContent, DefaultTextColor.White);

    private void OpenKeyboard()
    {
        if (_keyboard is null)
        {
            // The box is titled with the occasion, so that the player sees which of the lines is being written.
            _keyboard = TextEntry.Open(_newContent.Length > 0 ? _newContent : _initDialog, title: TitleText.Text);
        }
    }

    private void ShowLine(string content, DefaultTextColor colour)
    {
        ContentText.Text = content.Length > 0 ? content : _initDialog;
        ContentText.SetColor(colour);
    }
}
