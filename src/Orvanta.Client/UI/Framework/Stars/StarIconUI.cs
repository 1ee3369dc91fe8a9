/*
 * Setup picks a list of sprites by colour, then the sprite in it by star count, and hides the node
 * when there are no stars.
 */
namespace Orvanta.Client.UI;

/// <summary>An item's stars as one picture.</summary>
public sealed class StarIconUI : Component
{
    [Authored] private Image thisImage = null!;
    [Authored] private List<Sprite> listStarSprite_1 = [];
    [Authored] private List<Sprite> listStarSprite_2 = [];
    [Authored] private List<Sprite> listStarSprite_3 = [];
    [Authored] private List<Sprite> listStarSprite_4 = [];
    [Authored] private List<Sprite> listStarSprite_5 = [];
    [Authored] private List<Sprite> listStarSprite_6 = [];

    public void Setup(int star, int color)
    {
        Node.Active = star > 0;
        // One star is index 0. A count of 0 or one past the list's end gives a null sprite rather
        // than an exception.
        thisImage.Sprite = SpritesOf((ItemColor)color).ElementAtOrDefault(star - 1);
    }

    private List<Sprite> SpritesOf(ItemColor color) => color switch
    {
        ItemColor.green => listStarSprite_2,
        ItemColor.blue => listStarSprite_3,
        ItemColor.orange => listStarSprite_4,
        ItemColor.purple => listStarSprite_5,
        ItemColor.gold => listStarSprite_6,
        _ => listStarSprite_1,
    };
}
