/*
 * Handles the equipment panel's clicks: changing a piece, improving a weapon, switching the worn
 * suit, renaming a suit, and filling or emptying it. Most handlers first return if IsBusy, because
 * the hall's knight is still being built. Two suits matter throughout: CurSuitID is the one on
 * show in the tabs, WornSuit the one the knight wears, and they can differ. Replies and
 * confirmations arrive later, so handlers that depend on the suit or friend at click time copy it
 * into a local first.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class ChivalryEquipUI
{
    private const int MountMessage = 1398;
    private const int QuickWearMessage = 1323;
    private const int TakeOffMessage = 1324;
    private const int ForbiddenWordMessage = 186;
    private const int MaxNameLength = SuitNames.MaxLength;
    private const int NameEntryTitle = 20600;
    private static readonly Vector3 SuitChooserPosition = new(-370, 82, 0);

    public void OnClickEquipItem(ChivalryEquipItemUI item)
    {
        if (IsBusy)
        {
            return;
        }

        // The ride slot never opens the change screen; it only shows a message.
        if (item.itemIndex == SuitSlots.Ride)
        {
            OnClickUnavailableEquip();
            return;
        }

        if (ChangeEquipUICache is { } screen)
        {
            OpenChangeScreen(screen, item);
            return;
        }

        // Input stays off until the screen has loaded, so a second click cannot start another load
        // before ChangeEquipUICache is set.
        OrvantaUIRoot.instance.SetEventSystem(false);
        UICanvasBase.LoadDetached<UIChangeEquipment>(UIChangeEquipment.ASSET_NAME, screen =>
        {
            ChangeEquipUICache = screen;
            OrvantaSceneBase.KillUiAfterLeave(screen);
            OpenChangeScreen(screen, item);
            OrvantaUIRoot.instance.SetEventSystem(true);
        });
    }

    public void OnClickUnavailableEquip() => OrvantaUIRoot.instance.ShowMsgBox(false, MountMessage);

    /// <summary>Improves or ranks up a worn weapon; the panel, or the whole hall, is redrawn afterwards.</summary>
    public void OpenImprove(ChivalryEquipItemUI item)
    {
        if (item.itemData is { } worn)
        {
            UIImprove.Show(new Equipment(worn), _ => EquipChangedCallback(item.friendData));
        }
    }

    public void OnClickBtnSelectSuit()
    {
        if (IsBusy)
        {
            return;
        }

        UICanvasBase.LoadDetached<SelectSuitUI>(
            SelectSuitUI.ASSET_NAME, chooser => chooser.Setup(SuitChooserPosition, CurFriendData, OnClickBtnSuit));
    }

    public void OnClickBtnSuit(SelectSuitUI chooser)
    {
        // Choosing the suit already worn sends nothing.
        if (chooser.CurrentBtnIndex != PlayerData.instance.GetSuitIndex(WornSuit))
        {
            Tasks.Run(ProcessChangeSuitIndex(chooser.CurrentBtnIndex));
        }
    }

    /// <summary>Has the shown knight wear another suit of its group, and waits for the hall to dress it.</summary>
    public Routine ProcessChangeSuitIndex(int index)
    {
        var player = PlayerData.instance;
        int suitKey = player.GetSuitKey(ShownJob, index);
        // Held in a local so that the reply updates the knight the request was made for, even if
        // CurFriendData has changed by then.
        var friend = CurFriendData;
        bool waiting = true;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var request = new UChangeSuit { User_ID = friend?.user_id ?? player.Uid, Suit_ID = $"{suitKey}" };
        OrvantaMessageMgr.RequestChangeSuit(request, _ =>
        {
            if (friend is null)
            {
                player.Suit = suitKey;
            }
            else
            {
                friend.suit = suitKey;
            }

            WearingNameText.Text = player.GetSuitData(suitKey).SuitName;
            ControllerRef?.OnChivalryItemUIPort(friend);
            // Cleared only after the hall has been told to redress the knight; cleared earlier,
            // the loop below could take the old, finished avatar for the new one.
            waiting = false;
        });
        // A missing avatar counts as not ready, so the tip waits for both the reply and a fully
        // built knight.
        while (waiting || ControllerRef?.CurAvatar is null or { IsAvatarLoading: true })
        {
            yield return Wait.Frame;
        }

        OrvantaUIRoot.instance.SetConnectingUI(false);
        string text = string.Format(player.GetDressedMsg(suitKey), player.GetSuitData(suitKey).SuitName);
        ChivalryUI.ShowGearTip(ControllerRef, text);
    }

    public void OnClickChangeNameBtn()
    {
        if (IsBusy)
        {
            return;
        }

        // The entry opens with the current name. OnFrame polls _keyboard and passes the text to
        // Edit once the status is Done; any other ending drops it.
        _newName = CurSuitData.SuitName;
        _keyboard = TextEntry.Open(
            _newName, MaxNameLength, title: OrvantaTable.Message.GetString(NameEntryTitle));
    }

    /// <summary>Sends the name without spaces, with forbidden words masked, cut to seven characters.</summary>
    public void Edit(string text)
    {
        // A null result means the text was not accepted, and nothing is sent.
        if (ForbiddenWord.ValidateAndReplace(text) is not { } masked)
        {
            return;
        }

        // The cut comes after masking, so the limit applies to the text actually sent: a masked
        // name two characters over loses its last two.
        _newName = masked.Length > MaxNameLength ? masked[..MaxNameLength] : masked;
        string sent = _newName;
        int suit = CurSuitID;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var request = new UChangeSuitName { Suit_ID = $"{suit}", Suit_Name = sent };
        OrvantaMessageMgr.RequestChangeSuitName(request, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.ReturnCode == EReturnCode.FORBIDDENWORD_ERROR)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, ForbiddenWordMessage);
                return;
            }

            string shown = PlayerData.instance.GetSuitData(suit).SuitName;
            // The tab may have changed while waiting, so each label is updated only if it still
            // stands for the renamed suit. When the suit on show is also the worn one, both
            // change.
            if (suit == CurSuitID)
            {
                SuitNameText.Text = shown;
            }

            if (suit == WornSuit)
            {
                WearingNameText.Text = shown;
            }
        });
    }

    public void OnClickQuickWearBtn() => AskThenDress(QuickWearMessage, ChivalryUI.SortType.DEFAULT);

    public void OnClickTakeOffBtn() => AskThenDress(TakeOffMessage, ChivalryUI.SortType.NONE);

    /// <summary>
    /// The sort type tells the hall what to do: DEFAULT for quick wear, NONE for taking everything
    /// off. ShowSuitScore is handed over as the hall's callback.
    /// </summary>
    private void AskThenDress(int message, ChivalryUI.SortType sort)
    {
        if (IsBusy || ControllerRef is not { } hall)
        {
            return;
        }

        // The key is fixed when the question is asked, but the suit data is looked up on
        // confirmation, because replies may have replaced the closet in between.
        int suit = CurSuitID;
        void Dress() => hall.ChangeAllEquipment(sort, PlayerData.instance.GetSuitData(suit), ShowSuitScore);
        OrvantaUIRoot.instance.ShowMsgBox(true, Dress, null, message, CurSuitData.SuitName);
    }

    /// <summary>
    /// The slot index is cast straight to EquipmentPosition, so the order of the panel's slots must
    /// match that enum's values.
    /// </summary>
    private void OpenChangeScreen(UIChangeEquipment screen, ChivalryEquipItemUI item) => screen.Open(
        (UIChangeEquipment.EquipmentPosition)item.itemIndex, item.friendData, CurSuitID, item.itemData,
        EquipChangedCallback);
}
