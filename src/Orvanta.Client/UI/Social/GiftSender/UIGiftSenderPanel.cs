using Newtonsoft.Json;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// Sends one piece of an item to each of several friends at once: the item on the left, the friends on the right.
/// Afterwards the gift pop-up shows what each friend gave back, and the panel opens again with both lists rebuilt.
/// </summary>
public sealed partial class UIGiftSenderPanel : UICanvasBase
{
    public const string AssetName = "UIGiftSenderPanel";

    private const int BagFullMessage = 2002;
    private const int TooFewMessage = 2072;

    [Authored] private UIGiftItemPanel m_itemPanel = null!;
    [Authored] private UIGiftFriendPanel m_friendPanel = null!;
    [Authored] private OrvantaButton m_sendGiftBtn = null!;

    private UICanvasBase? m_previousUI;

    /// <summary>Opens the panel over the screen that it returns to.</summary>
    public void Open(UICanvasBase previous)
    {
        m_previousUI = previous;
        Open();
    }

    /// <summary>Each opening lists afresh, with nothing chosen.</summary>
    public override void Open()
    {
        var player = PlayerData.instance;
        m_itemPanel.Fill(player.ListItemData);
        m_friendPanel.Fill(player.FriendData);
        base.Open();
    }

    public override void OnClickReturn() => Close();

    public override void OnBackKey() => Close();

    public void OnClickSendGift()
    {
        if (PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, BagFullMessage);
            return;
        }

        var friends = m_friendPanel.FriendSelected;
        if (m_itemPanel.ItemSelected is not [var item, ..] || friends.Count == 0)
        {
            return;
        }

        if (item.Amount >= friends.Count)
        {
            Send(item, friends);
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(
            true, () => Send(item, friends.GetRange(0, item.Amount)), null, TooFewMessage, item.Amount, friends.Count);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_itemPanel.OnSelectCountChanged += UpdateSendGiftBtnState;
        m_friendPanel.OnSelectCountChanged += UpdateSendGiftBtnState;
        m_friendPanel.OnGetSelectCount += m_itemPanel.CheckWorkableCount;
    }

    private void UpdateSendGiftBtnState() =>
        m_sendGiftBtn.Interactable = m_itemPanel.SelectCount > 0 && m_friendPanel.SelectCount > 0;

    private void Send(Item item, List<FriendData> friends)
    {
        Log.Info("On click one key send gifts btn.");
        var request = new UOneKeyGiftSend
        {
            FriendUidList = JsonConvert.SerializeObject(friends.ConvertAll(friend => friend.user_id)),
            Item_Uid = item.Uid,
        };

        // A second tap while the first is under way would send again.
        m_sendGiftBtn.Interactable = false;
        OrvantaMessageMgr.RequestOneKeyGiftSend(request, reply =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            UpdateSendGiftBtnState();
            if (reply.Succeeded)
            {
                OnSent(reply);
            }
        });
    }
}
