namespace Orvanta.Client.UI;

/// <summary>
/// The card of something that came out of a chest: a single piece with its stars, or a stack with its count.
/// </summary>
public sealed class TreasureCaseRewardItem : Component
{
    [Authored] private Image BG = null!;
    [Authored] private ItemIcon Icon = null!;
    [Authored] private Label ItemName = null!;
    [Authored] private Label? ItemStarText, ItemAtkText, ItemCountText;
    [Authored] private TipButtonAdvanced Tip = null!;
    [Authored] private Vector3 _tipPos = new(200, 0, 0);

    public void Set(Entity_Item.Param item, Sprite? background, int count)
    {
        BG.Sprite = background;
        Icon.Set(item.id);
        ItemName.Text = item.name;
        OrvantaTableUtility.SetColorByItemQuality(ItemName, item.color);
        ItemStarText?.Text = $"{item.star}";
        ItemStarText?.Node.Active = item.star > 0;

        // A weapon that has just dropped is at its first level.
        ItemAtkText?.Text = "1";
        ItemAtkText?.Node.Active = item.GetItemType() is >= ItemType.ONE_HANDED_WEAPONS and <= ItemType.FIST_CLAWS;
        ItemCountText?.Text = $"x{count}";
        Tip.SetupRewardBoard(item, _tipPos);
    }

    public void Appear() => Node.TweenScale(Coordinate.X, 1, 0.3f).From(0).WithEase(Ease.OutBack);
}
