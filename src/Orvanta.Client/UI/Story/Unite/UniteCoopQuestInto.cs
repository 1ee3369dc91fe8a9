namespace Orvanta.Client.UI;

/// <summary>The panel of a unite quest, in three pages: its rewards, the suits, and the room with the way out.</summary>
public sealed class UniteCoopQuestInto : UIQuestInfo
{
    private const int TabIndexAt = 8;

    [Authored] private Node suitSettingObj = null!;
    [Authored] private Node roomSettingObj = null!;

    public override void Set(int questId, Action? onEndConfirm, Action? onCancel)
    {
        base.Set(questId, onEndConfirm, onCancel);
        ShowPage(0);
    }

    public void OnClickTab(OrvantaToggle toggle)
    {
        var name = toggle.Node.Name;
        if (toggle.isOn && name.Length > TabIndexAt && int.TryParse(name[TabIndexAt..], out var index))
        {
            ShowPage(index);
        }
    }

    private void ShowPage(int index)
    {
        if (index is < 0 or > 2)
        {
            return;
        }

        _rewardList?.Node.Active = index == 0;
        suitSettingObj.Active = index == 1;
        roomSettingObj.Active = index == 2;
        _confirmBtn?.Node.Active = index == 2;
    }
}
