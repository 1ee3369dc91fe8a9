using Orvanta.Client.Scenes;

namespace Orvanta.Client.Battle;

/// <summary>
/// What an arena fight takes from the place it was started: the player's strategy for each member, the player's points
/// before the fight, how many rounds the strategy covers, and the scene and screen to return to afterwards.
/// </summary>
public sealed record PvpFightTerms(
    Dictionary<string, List<int>> Strategy, int Score, int SkillFieldCount, string ReturnScene, string ReturnScreen)
{
    /// <summary>The rank whose strategy length a player without a rank uses.</summary>
    public const int FirstRank = 1;

    /// <summary>
    /// A fight started from the arena, with the player's standing there. The player comes back to the arena's screen,
    /// or to the scene alone while that screen cannot be opened.
    /// </summary>
    public static PvpFightTerms FromArena()
    {
        var standing = PlayerData.instance.PVPData ?? new PVPData();
        var arena = ScreenRoutes.Find(ScreenRoutes.Arena) is { IsBuilt: true } ? ScreenRoutes.Arena : "";
        return new PvpFightTerms(standing.StrategyList, standing.MainData?.Score ?? standing.Score,
            StrategyRounds(standing.Rank), OrvantaSceneManager.instance.CurrentSceneName, arena);
    }

    /// <summary>The next fight from a result screen: the same strategy and way back, and the points just reached.</summary>
    public static PvpFightTerms Rematch(BattleMainArgs finished, int score) => new(finished.pvpStrategyList, score,
        finished.skillFieldCount, finished.previousSceneName, finished.previousSceneSetting);

    /// <summary>The rounds of strategy that a rank allows; a player without a rank has the first rank's.</summary>
    public static int StrategyRounds(int rank)
    {
        var ranks = OrvantaTable.PvpRank;
        return (ranks.Get(rank < 1 ? FirstRank : rank) ?? ranks.Get(FirstRank))?.macro_skill
            ?? new BattleMainArgs().skillFieldCount;
    }
}
