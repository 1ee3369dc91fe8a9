namespace Orvanta.Client.Battle;

/// <summary>The script of a battle scene.</summary>
public sealed partial class BattleManager : Component
{
    public static QuestBattle? RunningBattle { get; set; }
}
