/*
 * Reads the five numbers of an arena standing by their keys, once for both DGetPvpData and
 * DPvpResult, which add their own fields to them.
 */
namespace Orvanta.Client.Network;

/// <summary>A reply with the player's standing in the arena.</summary>
public abstract class DArenaStanding(int mode) : DMessageBase(mode), IArenaStandingReply
{
    public int Score => Required("score").ConvertedNumber();
    public int Count => Required("count").ConvertedNumber();
    public int Rank => Required("rank").ConvertedNumber();
    public int Order => Required("order").ConvertedNumber();
    public int Total => Required("total").ConvertedNumber();
}
