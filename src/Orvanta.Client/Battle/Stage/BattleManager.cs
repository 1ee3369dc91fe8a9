namespace Orvanta.Client.Battle;

/// <summary>The script of a battle scene.</summary>
public sealed partial class BattleManager
{
    public static QuestBattle? RunningBattle { get; set; }
}
