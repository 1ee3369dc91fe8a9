namespace Orvanta.Shared;

/// <summary>What keeps a good of an NPC's shop locked; the shop screen shows by it and the server sells by it.</summary>
public static class ShopRules
{
    /// <summary>The item asks for more of a renown than the player holds.</summary>
    public static bool IsPrestigeLocked(Entity_Item.Param item, int renownHeld) =>
        item.prestige_type != 0 && renownHeld < item.prestige_count;

    /// <summary>The slot names a monster that the player has not defeated yet.</summary>
    public static bool IsMonsterLocked(ShopGoods good, int timesKilled) => good.MonsterId != 0 && timesKilled < 1;
}
