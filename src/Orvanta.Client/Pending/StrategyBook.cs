/*
 * Holds a cost limitation flag and takes the battle it concerns.
 */
namespace Orvanta.Client;

public sealed partial class StrategyBook : UICanvasBase
{
    public bool UseCostLightLimitation;

    public void Set(QuestBattle battle)
    {
    }
}
