/*
 * Draws equipment stars through StarSprites from a single slot, which is released whether the
 * component is destroyed or discarded.
 */
namespace Orvanta.Client.UI;

/// <summary>The rank of a piece of equipment, as stars in its colour.</summary>
public sealed class EquipmentStar : Component
{
    public const int MIN_RANK = 1;
    public const int MAX_RANK = 6;

    private readonly SpriteSlot slot = new();

    [Authored] private List<Image> _stars = [];

    public void Set(Equipment equipment) => Set(Math.Clamp(equipment.Rank, MIN_RANK, MAX_RANK), equipment.Color);

    /// <summary>
    /// The star count is not clamped here, and the colour numbered 0 takes picture 1.
    /// </summary>
    public void Set(int star, ItemColor color) => StarSprites.ShowRow(slot, _stars, (int)color + 1, star);

    protected override void OnDestroyed() => slot.Release();

    protected override void OnDiscarded() => slot.Release();
}
