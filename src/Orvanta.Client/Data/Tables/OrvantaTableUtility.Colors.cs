/*
 * Colours labels, either straight from a colour value or from an item quality number that
 * GetQualityColor turns into a text colour.
 */
namespace Orvanta.Client.Data;

public static partial class OrvantaTableUtility
{
    public static void SetColor(Label label, DefaultTextColor color) => label.Color = color.GetColorValue();

    public static void SetColorByItemQuality(Label label, ItemColor color) => label.Color = color.GetColorValue();

    public static void SetColorByItemQuality(Label label, int itemColor) => SetColor(label, GetQualityColor(itemColor));

    /// <summary>The text colour of an item quality.</summary>
    public static DefaultTextColor GetQualityColor(int itemColor)
    {
        if (Enum.IsDefined((ItemColor)itemColor))
        {
            // Relies on DefaultTextColor listing the quality colours from White on in ItemColor's
            // numeric order: quality 2 gives the member two above White.
            return DefaultTextColor.White + itemColor;
        }

        Log.Error($"找不到itemColor={itemColor}");
        return DefaultTextColor.White;
    }
}
