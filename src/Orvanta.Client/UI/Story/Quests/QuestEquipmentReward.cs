namespace Orvanta.Client.UI;

/// <summary>A reward row for equipment or a recipe, with its stars.</summary>
public sealed class QuestEquipmentReward : QuestReward
{
    [Authored] private Label _rank = null!;

    public override void Set(int itemId, int amount, Sprite? label, Vector3 tipPosAdjust)
    {
        base.Set(itemId, amount, label, tipPosAdjust);
        _rank.Text = $"{OrvantaTable.Item[itemId].star}";
    }
}
