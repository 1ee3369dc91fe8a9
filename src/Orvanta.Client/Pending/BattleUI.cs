namespace Orvanta.Client;

public sealed partial class BattleUI : UICanvasBase
{
    public void OnClickLeaveBattleBtn()
    {
    }
}
