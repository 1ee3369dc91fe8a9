/*
 * Carries the values for entering a battle, such as quest, stage, scene ids and drop records. Its
 * collections start empty rather than null, while the two strings about the previous scene start
 * null.
 */
namespace Orvanta.Client;

/// <summary>What a battle scene is entered with.</summary>
public sealed partial class BattleMainArgs : UISceneArgs
{
    public int questId { get; set; }

    public int[] sceneId { get; set; } = [];

    public int stageNum { get; set; }

    public int[] dropPassingInfo { get; set; } = [];

    public Dictionary<int, int> previousDropInfo { get; set; } = [];

    public string? previousSceneName { get; set; }

    public string? previousSceneSetting { get; set; }

    public int cmdCountLeft { get; set; }

    public bool isContinueBattle { get; set; }
}
