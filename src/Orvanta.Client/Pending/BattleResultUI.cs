/*
 * Takes the outcome of a battle; Appear returns without invoking onComplete.
 */
namespace Orvanta.Client;

public sealed partial class BattleResultUI : UICanvasBase
{
    public void Init()
    {
    }

    public void Appear(int status, DMessageBase? reply, Action onComplete)
    {
    }
}
