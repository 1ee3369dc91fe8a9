/*
 * Resolves the inventory to table rows once, at construction, and answers each query by filtering
 * that list, so weapons gained later need a new instance.
 */
namespace Orvanta.Server;

/// <summary>The weapons that a player holds, as the record screen and the business rankings count them.</summary>
internal sealed class Collection(Rulebook rules, Player player)
{
    public List<Entity_Item.Param> Weapons { get; } =
    [
        .. player.Inventory.Items.Select(item => rules.Tables.Item.Get(item.ItemId))
            .OfType<Entity_Item.Param>()
            .Where(IsWeapon),
    ];

    public static bool IsWeapon(Entity_Item.Param row) => ((ItemType)row.type).IsWeapon() || IsLegend(row);

    public int[] Legends() => Ids(IsLegend);

    /// <summary>
    /// A legend of this colour is left out; it is told only by Legends.
    /// </summary>
    public int[] OfColor(ItemColor color) => Ids(row => !IsLegend(row) && row.color == (int)color);

    public int[] OfStar(int star) => Ids(row => !IsLegend(row) && row.star == star);

    private static bool IsLegend(Entity_Item.Param row) => row.type == (int)ItemType.LEGEND_WEAPON;

    /// <summary>
    /// Nothing removes duplicates: two inventory items with one ItemId give its id twice.
    /// </summary>
    private int[] Ids(Func<Entity_Item.Param, bool> test) => [.. Weapons.Where(test).Select(row => row.id)];
}
