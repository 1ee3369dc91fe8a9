namespace Orvanta.Client.UI;

/// <summary>The pack of star pictures, and the drawing of a row from it.</summary>
public static class StarSprites
{
    public const string Bundle = "icon_star/pack";

    /// <summary>Loads a star and shows it in the first <paramref name="count"/> images.</summary>
    public static void ShowRow(SpriteSlot slot, List<Image> row, int picture, int count) =>
        slot.Load(Bundle, $"ic_star_{picture:D2}", sprite => ShowRow(row, sprite, count));

    /// <summary>Shows a star in the first <paramref name="count"/> images.</summary>
    public static void ShowRow(List<Image> row, Sprite? sprite, int count)
    {
        foreach (var (index, star) in row.Index())
        {
            star.Sprite = sprite;
            star.TakesTaps = false;
            star.Node.Active = index < count;
        }
    }
}
