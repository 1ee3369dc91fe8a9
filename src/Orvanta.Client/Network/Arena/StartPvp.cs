/*
 * Holds the request for a ranked fight and the reply that describes the opponent. The reply is
 * left open for inheritance because DFriendlyPvp brings back the same fields under its own message
 * mode.
 */
namespace Orvanta.Client.Network;

/// <summary>Starts a ranked fight.</summary>
public sealed class UStartPvp() : UMessageBase(MessageMode.U_START_PVP)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>Whether the fight uses up one of today's attempts.</summary>
    public bool MinusType { get => Get<bool>(1); set => Set(1, value); }

    public string? MatchUserId { get => Get<string>(2); set => Set(2, value); }
}

/// <summary>The opponent of a fight that has started.</summary>
public class DStartPvp(int mode) : DMessageBase(mode)
{
    /// <summary>
    /// Gives the ranked mode; the primary constructor is there for a subclass to pass another.
    /// </summary>
    public DStartPvp() : this(MessageMode.D_START_PVP)
    {
    }

    public string? Name => Required("name").Text();
    public int Rank => Required("rank").ConvertedNumber();
    public int Score => Required("score").ConvertedNumber();
    /// <summary>
    /// The one optional field here: without it the result is an empty dictionary, so callers need
    /// no null check.
    /// </summary>
    public Dictionary<int, HeroData> HeroList => Optional("hero_list").JsonText<Dictionary<int, HeroData>>() ?? [];
    public int GuildLevel => Required("guild_level").Number();
    public int GuildDeadTime => Required("guild_dead").Number();
    /// <summary>
    /// ParseOpponent runs on each knight and also fills Display, which the outline parse in DChkPvp
    /// leaves null.
    /// </summary>
    public List<MatchData>? Match => Required("match").JsonValueList<MatchData>(knight => knight.ParseOpponent());
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
    public DGetQuestCount? userQuestCount => Required("userQuestCount").SubReply<DGetQuestCount>();
}
