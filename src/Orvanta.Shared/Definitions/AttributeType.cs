/*
 * Numbers a knight's attributes from 1, with 0 for none, and attaches texts that can differ from
 * the member names, as Men carries spr.
 */
namespace Orvanta.Shared;

/// <summary>The six attributes of a knight.</summary>
public enum AttributeType
{
    None = 0,
    [StringValue("power")] Str = 1,
    [StringValue("magic")] Int = 2,
    [StringValue("vit")] Vit = 3,
    [StringValue("spr")] Men = 4,
    [StringValue("speed")] Spd = 5,
    [StringValue("dex")] Dex = 6,
}
