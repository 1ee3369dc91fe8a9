/*
 * Setup switches on the first images of the list, gives them the colour's sprite and spaces them
 * evenly about the parent's origin.
 */
namespace Orvanta.Client.UI;

/// <summary>An item's stars in a row that places itself.</summary>
public sealed class StarIconGroupUI : Component
{
    private const float Spacing = 46;

    [Authored] private AlignType alignType = AlignType.Center;
    [Authored] private List<Image> listImageStar = [];
    [Authored] private List<Sprite> listStarColorSprite = [];

    /// <summary>Where a row that is not full sits.</summary>
    public enum AlignType
    {
        Center = 0,
        Left = 1,
        Right = 2,
    }

    public void Setup(Entity_Item.Param row) => Setup(row.star, row.color);

    public void Setup(int star, int color)
    {
        // Centred, three stars stand at -46, 0 and 46. Otherwise the whole list sets the width:
        // with five images the first star stands at -92 for Left and at 92 for Right.
        int places = alignType == AlignType.Center ? star : listImageStar.Count;
        float step = alignType == AlignType.Right ? -Spacing : Spacing;
        foreach (var (index, image) in listImageStar.Index())
        {
            image.Node.Active = index < star;
            image.Node.LocalPosition = new Vector3(step * (index - ((places - 1) / 2f)), 0, 0);
            image.Sprite = listStarColorSprite.OfColor(color);
        }
    }
}
