namespace Orvanta.Client.UI;

/// <summary>A reward row that names something which the quest unlocks.</summary>
public sealed class QuestFunctionReward : Component
{
    [Authored] private Label _name = null!;
    [Authored] private Image _label = null!;

    public void Set(string rewardName, Sprite? label)
    {
        _name.Text = rewardName;
        _label.Sprite = label;
    }
}
