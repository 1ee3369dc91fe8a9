using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// What the friends gave back, shown in the gift pop-up, after which the panel opens again over the hall.
public sealed partial class UIGiftSenderPanel
{
    private void OnSent(DOneKeyGiftSend reply)
    {
        m_previousUI?.Close();
        AfterPopUp();
    }

    /// <summary>The friends just given are on cool-down now, so both lists are built again.</summary>
    private void AfterPopUp()
    {
        Open();
        EventManager.Send(EventID.SetSceneUI, SceneUI.Chivalry, ChivalryUI.SideLayout.CharacterInfo, 0, true);
    }
}
