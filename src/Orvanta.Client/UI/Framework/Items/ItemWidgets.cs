namespace Orvanta.Client.UI;

/// <summary>What the cells, cards and panels that show an item have in common.</summary>
public static class ItemWidgets
{
    /// <summary>The sprite for an item colour, or the plainest when the list has none for it.</summary>
    public static Sprite? OfColor(this List<Sprite> sprites, int color) =>
        sprites.ElementAtOrDefault(color) ?? sprites.FirstOrDefault();

    public static void ShowName(this Label label, Item item)
    {
        label.Text = item.Name;
        OrvantaTableUtility.SetColorByItemQuality(label, item.Color);
    }

    public static void ShowRequiredLevel(this Label label, Equipment equipment)
    {
        label.Text = $"Lv. {equipment.Level}";
        label.SetColor(PlayerData.instance.Level < equipment.Level ? DefaultTextColor.Red : DefaultTextColor.White);
    }

    /// <summary>The improve level in a cell's corner: "0" to "9", then "MAX".</summary>
    public static void ShowImproveLevel(this Label label, Equipment equipment)
    {
        bool isMax = equipment.ImproveLevel >= Equipment.MAX_IMPROVE_LEVEL;
        label.Text = isMax ? "MAX" : Figures.Plain(equipment.ImproveLevel);
        label.SetColor(isMax ? DefaultTextColor.Orange : DefaultTextColor.White);
    }

    /// <summary>What an item's icon says when tapped: the kind of equipment, or else its tip.</summary>
    public static string KindText(ItemType type, string tip) =>
        type.IsEquipment() ? OrvantaTable.Message.GetString(type.GetIntegerValue()) : tip;

    /// <summary>An ability's value, followed in green by what improving has added.</summary>
    public static string WithImproveValue(float value, int improveValue) => improveValue > 0
        ? $"{value}<color=#{DefaultTextColor.Green.GetStringValue()}>+{improveValue}</color>"
        : $"{value}";

    public static bool CanBeEnhanced(this Entity_Item.Param row) => row.flag_1 is >= 1 and <= 3;
}
