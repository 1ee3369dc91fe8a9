/*
 * Numbers the eyebrow shapes from 0 to 19 without a gap and ties each to a material text, which
 * EnumValues.GetStringValue reads from the attribute.
 */
namespace Orvanta.Shared;

/// <summary>Eyebrow shapes, with their materials.</summary>
public enum EEyeBrow
{
    /// <summary>
    /// The text's number is the value plus 111, so B121, with value 10, carries b121.
    /// </summary>
    [StringValue("b111")] B111 = 0,
    [StringValue("b112")] B112 = 1,
    [StringValue("b113")] B113 = 2,
    [StringValue("b114")] B114 = 3,
    [StringValue("b115")] B115 = 4,
    [StringValue("b116")] B116 = 5,
    [StringValue("b117")] B117 = 6,
    [StringValue("b118")] B118 = 7,
    [StringValue("b119")] B119 = 8,
    [StringValue("b120")] B120 = 9,
    [StringValue("b121")] B121 = 10,
    [StringValue("b122")] B122 = 11,
    [StringValue("b123")] B123 = 12,
    [StringValue("b124")] B124 = 13,
    [StringValue("b125")] B125 = 14,
    [StringValue("b126")] B126 = 15,
    [StringValue("b127")] B127 = 16,
    [StringValue("b128")] B128 = 17,
    [StringValue("b129")] B129 = 18,
    [StringValue("b130")] B130 = 19,
}
