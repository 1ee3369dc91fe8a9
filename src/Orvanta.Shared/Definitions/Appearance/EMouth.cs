/*
 * Numbers the mouth shapes from 0 to 19 without a gap and ties each to a material text, which
 * EnumValues.GetStringValue reads from the attribute.
 */
namespace Orvanta.Shared;

/// <summary>Mouth shapes, with their materials.</summary>
public enum EMouth
{
    /// <summary>
    /// The text's number is the value plus 311, so B321, with value 10, carries b321.
    /// </summary>
    [StringValue("b311")] B311 = 0,
    [StringValue("b312")] B312 = 1,
    [StringValue("b313")] B313 = 2,
    [StringValue("b314")] B314 = 3,
    [StringValue("b315")] B315 = 4,
    [StringValue("b316")] B316 = 5,
    [StringValue("b317")] B317 = 6,
    [StringValue("b318")] B318 = 7,
    [StringValue("b319")] B319 = 8,
    [StringValue("b320")] B320 = 9,
    [StringValue("b321")] B321 = 10,
    [StringValue("b322")] B322 = 11,
    [StringValue("b323")] B323 = 12,
    [StringValue("b324")] B324 = 13,
    [StringValue("b325")] B325 = 14,
    [StringValue("b326")] B326 = 15,
    [StringValue("b327")] B327 = 16,
    [StringValue("b328")] B328 = 17,
    [StringValue("b329")] B329 = 18,
    [StringValue("b330")] B330 = 19,
}
