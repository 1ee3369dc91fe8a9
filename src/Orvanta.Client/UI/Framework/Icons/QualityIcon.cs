namespace Orvanta.Client.UI;

/// <summary>The frame behind an item, in the colour of its quality.</summary>
public sealed class QualityIcon : LoadSprite
{
    public const string AB_NAME = "img_itemquality/pack";

    private const int FirstFrame = 51;

    public void Set(int color)
    {
        if (!Enum.IsDefined((ItemColor)color))
        {
            Log.Error("品質參數錯誤 color=" + color);
            return;
        }

        LoadResource(AB_NAME, $"bg_decorative_{FirstFrame + color}");
    }
}
