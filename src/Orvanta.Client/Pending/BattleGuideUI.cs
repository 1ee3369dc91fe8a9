/*
 * Takes requests to start or show a battle guide; both return at once.
 */
namespace Orvanta.Client;

public sealed partial class BattleGuideUI : UICanvasBase
{
    public void StartBattleGuide(int guideId, bool showImmediatly)
    {
    }

    public void ShowBattleGuide()
    {
    }
}
