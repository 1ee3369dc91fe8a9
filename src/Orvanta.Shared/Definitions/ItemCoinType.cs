/*
 * Numbers what can be paid or earned in ranges: coins from 1, reputation points from 101 and star
 * dust from 201.
 */
namespace Orvanta.Shared;

/// <summary>Currencies, reputation points and star dust. The text attached is the icon.</summary>
public enum ItemCoinType
{
    /// <summary>
    /// NONE, currency and item carry no text, so GetStringValue returns null for them and a caller
    /// that wants an icon must allow for that.
    /// </summary>
    NONE = -1,
    currency = 0,
    [StringValue("ic_item_03")] money = 1,
    [StringValue("ic_item_07")] diamond = 2,
    [StringValue("ic_item_05")] topaz = 3,
    [StringValue("ic_item_06")] dragon = 4,
    /// <summary>
    /// Shares its icon with dragon, so the icon alone does not tell the two apart.
    /// </summary>
    [StringValue("ic_item_06")] arena = 5,
    [StringValue("ic_item_04")] ululu = 6,
    [StringValue("ic_item_08")] vyr = 7,
    [StringValue("ic_item_02")] diamondFree = 8,
    [StringValue("ic_item_21")] loyaltyPoint = 101,
    [StringValue("ic_item_22")] oasisPoint = 102,
    [StringValue("ic_item_23")] treePoint = 103,
    [StringValue("ic_item_24")] lionPoint = 104,
    [StringValue("ic_item_25")] kingPoint = 105,
    [StringValue("ic_item_26")] ululuPoint = 106,
    item = 200,
    [StringValue("i10030")] greenStar = 201,
    [StringValue("i10031")] blueStar = 202,
    [StringValue("i10032")] orangeStar = 203,
    [StringValue("i10033")] purpleStar = 204,
    [StringValue("i10034")] goldStar = 205,
}
