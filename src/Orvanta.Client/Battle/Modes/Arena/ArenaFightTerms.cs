using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Battle;

/// <summary>
/// What an arena fight takes from the place it was started: the player's strategy for each member, the player's points
/// before the fight, how many rounds the strategy covers, and the scene and screen to return to afterwards.
/// </summary>
public sealed record ArenaFightTerms(
    Dictionary<string, List<int>> Strategy, int Score, int SkillFieldCount, string ReturnScene, string ReturnScreen)
{
    /// <summary>The rank whose strategy length a player without a rank uses.</summary>
    public const int FirstRank = 1;

    /// <summary>
    /// A fight started from the arena, with the player's standing there. The player comes back to the arena's screen.
    /// </summary>
    public static ArenaFightTerms FromArena()
    {
        var standing = PlayerData.instance.PVPData ?? new PVPData();
        int rounds = StrategyRounds(standing.Rank);
        return new ArenaFightTerms(TeamPlans(standing, rounds), standing.MainData?.Score ?? standing.Score, rounds,
            OrvantaSceneManager.instance.CurrentSceneName, ScreenRoutes.Arena);
    }

    /// <summary>
    /// The plan of each knight of the saved team. The player's own knight always fights, as the server counts it, and
    /// a member without a plan of its own uses its common attack.
    /// </summary>
    public static Dictionary<string, List<int>> TeamPlans(PVPData standing, int rounds)
    {
        var plans = new Dictionary<string, List<int>>();
        foreach (string uid in standing.MemberList.Prepend(PlayerData.instance.Uid).Concat(standing.StrategyList.Keys))
        {
            plans.TryAdd(uid, standing.StrategyList.GetValueOrDefault(uid) ?? [.. new int[rounds]]);
        }

        return plans;
    }

    /// <summary>The next fight from a result screen: the same strategy and way back, and the points just reached.</summary>
    public static ArenaFightTerms Rematch(BattleMainArgs finished, int score) => new(finished.pvpStrategyList, score,
        finished.skillFieldCount, finished.previousSceneName, finished.previousSceneSetting);

    /// <summary>The rounds of strategy that a rank allows; a player without a rank has the first rank's.</summary>
    public static int StrategyRounds(int rank)
    {
        var ranks = OrvantaTable.PvpRank;
        return (ranks.Get(rank < 1 ? FirstRank : rank) ?? ranks.Get(FirstRank))?.macro_skill
            ?? new BattleMainArgs().skillFieldCount;
    }
}
