using static Orvanta.Client.UI.TipUI;

namespace Orvanta.Client.UI;

/// <summary>A tip button that shows one of the layer's boards, as its template or a set-up call says.</summary>
public sealed partial class TipButtonAdvanced : TipButton
{
    public static readonly Vector3 POS_TEXTBOARD = new(0, 100, 0);

    [Authored] private ETipContentType ContentType;
    [Authored] private Vector3 DisplayAnchorPos = Vector3.Zero;

    /// <summary>The template's text or id; for the title board, that of the title.</summary>
    [Authored] private string Value = "";
    [Authored] private string Value2 = "";
    [Authored("is-id")] private bool _isID = false;
    [Authored("table")] private TextTable _tableType = TextTable.Message;

    private Vector3 _anchorPos;
    private TipPayload? _args;
    private BaseTipBoard? _targetBoard;

    private enum TextTable
    {
        Message = 0,
        Item = 1,
        Job = 2,
    }

    public bool FollowButtonPos => ContentType
        is not (ETipContentType.WeaponAndEqiupBoard or ETipContentType.GroceryBoard or ETipContentType.MallBoard);

    private Vector3 DefaultAnchor => ContentType switch
    {
        ETipContentType.TextBoard => new(0, 160, 0),
        ETipContentType.WeaponAndEqiupBoard => new(-440, -50, 0),
        ETipContentType.GroceryBoard => new(-440, 50, 0),
        ETipContentType.SkillBoard => new(-350, 0, 0),
        ETipContentType.MallBoard => new(0, 150, 0),
        _ => new(-350, 150, 0),
    };

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Value != "")
        {
            DefaultSet();
        }
    }

    protected override void OnDestroyed()
    {
        if (_targetBoard is not null)
        {
            TipUI.instance.DisableTipBoard();
            OnBoardDisappear(this);
        }
    }

    private void SetTipButton(
        ETipContentType content, TipPayload args, Vector3 position, ETipButtonType type, bool blur)
    {
        // A line of text stands beside its widget among the screen's own, where a blur would leave the screen's
        // effects drawn over the words.
        (ContentType, _args, _anchorPos) = (content, args, position);
        Setup(OnBoardAppear, OnBoardDisappear, type, blur && content != ETipContentType.TextBoard);
    }

    private void OnBoardAppear(TipButton button)
    {
        if (_args is null || TipUI.instance.GetBoard(ContentType) is not { } board)
        {
            return;
        }

        // The button gets a board of its own: the layer's would be lost for good if the button were destroyed.
        _targetBoard = FollowButtonPos ? board.CopyUnder(Node) : board;
        _targetBoard.Appear(_args);
        _targetBoard.SetRectTransform(new[] { _anchorPos, DisplayAnchorPos, DefaultAnchor }.First(at => at != default));
        _targetBoard.Node.Active = false;
        TargetObject ??= Node;
    }

    private void OnBoardDisappear(TipButton button)
    {
        Tasks.Stop(BaseTipBoard.AppearTag);
        if (_targetBoard.IsAlive())
        {
            _targetBoard.DisAppear();
            if (_targetBoard.Node.Parent == Node)
            {
                _targetBoard.Node.Destroy();
            }
        }

        _targetBoard = null;
    }

    private void DefaultSet()
    {
        switch (ContentType)
        {
            case ETipContentType.TextBoard when !_isID:
                SetupTextBoard(Value, Vector3.Zero);
                break;
            case ETipContentType.TextBoard when TextOf(Value, _tableType) is { } text:
                SetupTextBoard(text, DisplayAnchorPos, InputType);
                break;
            case ETipContentType.GroceryBoard
                when int.TryParse(Value, out int id) && PlayerData.instance.GetItemById(id) is { } item:
                SetupGroceryBoard(item.uid, DisplayAnchorPos, InputType);
                break;
            case ETipContentType.SmallIconBoard or ETipContentType.BigIconBoard when TextOf(Value) is { } text:
                SetTipButton(
                    ContentType, new() { Button = this, Content = text }, DisplayAnchorPos, InputType, UseBlur);
                break;
            case ETipContentType.TitleTextBoard when TextOf(Value) is { } title && TextOf(Value2) is { } text:
                SetupTitleTextBoard(title, text, DisplayAnchorPos, InputType, UseBlur);
                break;
        }
    }

    /// <summary>The text that a template's value stands for; null when it should be an id and is not.</summary>
    private string? TextOf(string value, TextTable table = TextTable.Message)
    {
        if (!_isID)
        {
            return value;
        }

        return !int.TryParse(value, out int id) ? null : table switch
        {
            TextTable.Item => OrvantaTable.Item.Get(id)?.tip,
            TextTable.Job => OrvantaTable.Job.Get(id)?.tip,
            _ => Message(id),
        };
    }
}
