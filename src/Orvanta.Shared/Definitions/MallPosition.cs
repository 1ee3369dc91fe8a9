namespace Orvanta.Shared;

/// <summary>Where a product is sold: the mall's tabs and the other places that sell, as the products name them.</summary>
public enum MallPosition
{
    None = 0,
    Deposit = 1,
    Cash = 2,
    DiamondFree = 3,
    Diamond = 4,
    Fashion = 5,
    Topaz = 6,
    Slot = 7,
    LimitedBuy_0 = 8,
    LimitedBuy_1 = 9,
    FirstBuy = 10,
    Gacha_Job = 71,
    Gacha_Special = 72,
    Gacha_Activity = 73,
}
