/*
 * Adds to the quest panel the tries left, which are the quest's limit less the tries recorded in
 * PlayerData, and hides them for a limit of 0.
 */
namespace Orvanta.Client.UI;

/// <summary>The panel of a townsperson's quest, with the tries that are left.</summary>
public sealed class UI_NPC_QuestInfo : UIQuestInfo
{
    private const int Once = -1;

    [Authored] private Label? _count;

    public override void Set(int questId, Action? onEndConfirm, Action? onCancel)
    {
        base.Set(questId, onEndConfirm, onCancel);
        int left = _param.count - PlayerData.instance.NpcQuestCount.GetValueOrDefault(questId);
        _count?.Node.Active = _param.count != 0;
        // A limit of 3 with one try used reads "2/3".
        _count?.Text = _param.count == Once ? "1/1" : $"{left}/{_param.count}";
        if (_param.count > 0 && left <= 0)
        {
            _count?.SetColor(DefaultTextColor.Red);
        }
    }

    public override void OnClickConfirm(Action? onFinish) => ConfirmGuarded(onFinish);
}
