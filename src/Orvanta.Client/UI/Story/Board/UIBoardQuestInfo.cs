/*
 * Adds a label of remaining tries to the base quest panel, and names the board's screen when a
 * battle starts.
 */
namespace Orvanta.Client.UI;

/// <summary>The panel of a board quest, with the tries left today; the board opens again after its battle.</summary>
public sealed class UIBoardQuestInfo : UIQuestInfo
{
    private const int Once = -1;

    [Authored] private Label? _count;

    public override void Set(int questId, Action? onEndConfirm, Action? onCancel)
    {
        base.Set(questId, onEndConfirm, onCancel);
        if (_count is null)
        {
            return;
        }

        // A quest with no recorded tries counts as 0 used. With a count of 3 and 1 used the label
        // reads "2/3"; at 3 used it reads "0/3" in red.
        int used = PlayerData.instance.BoardQuestCount.GetValueOrDefault(questId);
        _count.Node.Active = _param.count != 0;
        _count.Text = _param.count == Once ? "1/1" : $"{_param.count - used}/{_param.count}";
        _count.SetColor(_param.count > 0 && used >= _param.count ? DefaultTextColor.Red : DefaultTextColor.White);
    }

    public override void OnClickConfirm(Action? onFinish) => ConfirmGuarded(onFinish);

    public override void OnGoBattle(Action? onFinish) => StartBattle(UIBoard.ASSET_NAME, onFinish);
}
