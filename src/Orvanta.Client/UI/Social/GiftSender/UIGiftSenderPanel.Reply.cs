using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// What the friends gave back, shown in the gift pop-up, after which the panel opens again over the hall.
public sealed partial class UIGiftSenderPanel
{
    /// <summary>One piece of what each friend gave back; an entry that names no item shows nothing.</summary>
    public static List<Item> ReturnedItems(Dictionary<string, SystemGiftDetail>? given, Func<string, bool> isFriend) =>
    [
        .. (given ?? []).Where(entry => isFriend(entry.Key))
            .Select(entry => (entry.Key, Id: ItemIdOf(entry.Value)))
            .Where(entry => entry.Id is not null)
            .Select(entry => UIGetGift.Received(entry.Id!.Value, fromFriend: entry.Key)),
    ];

    private static int? ItemIdOf(SystemGiftDetail detail) =>
        int.TryParse(detail.additem, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : null;

    private void OnSent(DOneKeyGiftSend reply)
    {
        m_previousUI?.Close();
        var returned = ReturnedItems(reply.UpdateList, uid => PlayerData.instance.GetFriendData(uid) is not null);
        UICanvasBase.LoadDetached<UIGetGift>(UIGetGift.ASSET_NAME, popUp =>
        {
            popUp.Set(returned, AfterPopUp);
            popUp.Open(UIGetGift.GetGiftType.OneKeyGetGift, null);
        });
    }

    /// <summary>The friends just given are on cool-down now, so both lists are built again.</summary>
    private void AfterPopUp()
    {
        if (!this.IsAlive())
        {
            return;
        }

        Open();
        EventManager.Send(EventID.SetSceneUI, SceneUI.Chivalry, ChivalryUI.SideLayout.CharacterInfo, 0, true);
    }
}
