namespace Orvanta.Client.UI;

/// <summary>The tooltips of things that are given as rewards.</summary>
public static class RewardTips
{
    /// <summary>Describes the player's own piece if there is one, and else the item as the table has it.</summary>
    public static void SetupRewardBoard(this TipButtonAdvanced tip, Entity_Item.Param item, Vector3 position)
    {
        switch (item.IsEquipment(), PlayerData.instance.GetItemById(item.id))
        {
            case (true, { } owned):
                tip.SetupWeaponAndEquipBoard(new Equipment(owned), position);
                break;
            case (true, null):
                tip.SetupWeaponAndEquipBoard(item.id, position);
                break;
            case (false, { } owned):
                tip.SetupGroceryBoard(owned.uid, position);
                break;
            default:
                tip.SetupGroceryBoard(item.id, position);
                break;
        }
    }

    public static void SetupCoinBoard(this TipButtonAdvanced tip, ItemCoinType coin, Vector3 position) =>
        tip.SetupTextBoard(OrvantaTable.Message.GetCoinTip(coin) ?? "", position);
}
