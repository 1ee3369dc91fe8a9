/*
 * Looks the quest battle up anew on each call, giving null when none is found.
 */
namespace Orvanta.Client.Battle;

public sealed partial class BattleManager
{
    public QuestBattle? GetQuestBattle() => World.Find<QuestBattle>();
}
