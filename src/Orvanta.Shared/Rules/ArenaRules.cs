using System.Numerics;

namespace Orvanta.Shared;

/// <summary>
/// What the arena's screens, its fights and the server all hold of a defence team, a strategy, the extra fights and
/// how long a fight lasts and who wins it at the limit.
/// </summary>
public static class ArenaRules
{
    /// <summary>The knights of a defence team, the player's own first.</summary>
    public const int TeamSize = QuestRules.PartySize;

    /// <summary>The rounds of a strategy: one skill position for each.</summary>
    public const int StrategyRounds = 5;

    /// <summary>The actions of both sides that a fight lasts; after them the damage dealt decides.</summary>
    public const int ActionLimit = 30;

    /// <summary>The diamonds that the first purchase of extra fights costs in a day; each later one costs a step more.</summary>
    public const string ResetPriceKey = "120";

    /// <summary>The shortest and longest knight name that a friendly fight looks for.</summary>
    public const string FriendlyNameShortestKey = "121";

    public const string FriendlyNameLongestKey = "122";

    /// <summary>Why a defence team may not fight, or <see cref="DefenceTeamFault.None"/>.</summary>
    /// <param name="suits">The suit key that each member wears, in team order.</param>
    public static DefenceTeamFault TeamFault(IReadOnlyCollection<int> suits) =>
        suits.Count < TeamSize ? DefenceTeamFault.TooFew
        : HasDuplicateSuits(suits) ? DefenceTeamFault.SharedSuit
        : DefenceTeamFault.None;

    /// <summary>Whether two members wear one suit, however many there are.</summary>
    public static bool HasDuplicateSuits(IReadOnlyCollection<int> suits) => suits.Distinct().Count() < suits.Count;

    /// <summary>The price of the next purchase of extra fights, after those already made today.</summary>
    public static int ResetPrice(Entity_Parameter parameters, int bought) =>
        (int)parameters[ResetPriceKey].value * (bought + 1);

    /// <summary>The actions left to a fight in which this many have begun, counting the one under way.</summary>
    public static int ActionsLeft(int begun) => Math.Max(0, ActionLimit + 1 - begun);

    /// <summary>Whether a fight in which this many actions have begun is past its last, and ends on the totals.</summary>
    public static bool IsPastLimit(int begun) => begun > ActionLimit;

    /// <summary>The actions that a fight's log reports: those counted, up to the limit.</summary>
    public static int ActionsReported(int counted) => Math.Min(counted, ActionLimit);

    /// <summary>Whether the player's side wins a fight that reached the limit: a tie is the player's.</summary>
    public static bool WinsOnTotals<T>(T dealt, T taken)
        where T : INumber<T> => dealt >= taken;

    /// <summary>
    /// Whether a friendly fight may look for this name, counted in UTF-16 units as the field counts them. The spaces
    /// around it are not counted, since the search by name leaves them out too.
    /// </summary>
    public static bool MaySearch(Entity_Parameter parameters, string name)
    {
        var length = NameLengths.Of(name);
        return length > 0
            && length >= (int)parameters[FriendlyNameShortestKey].value
            && length <= (int)parameters[FriendlyNameLongestKey].value;
    }
}

/// <summary>What keeps a defence team from fighting.</summary>
public enum DefenceTeamFault
{
    None,

    /// <summary>Fewer than five members.</summary>
    TooFew,

    /// <summary>Two members wear one suit of the player's closet.</summary>
    SharedSuit,
}
