/*
 * Carries out the actions of the fashion list's entries and keeps the model, the info panel and
 * the display flags in step with them. Trying on only redresses the avatar, while wearing, taking
 * off and buying send a request and change local state once the reply succeeds. Wearing and taking
 * off then follow one path: update the worn list, store the display status, rebuild the avatar,
 * set the buttons, and finish in AfterChange. Of the worn and shown lists only the first id is
 * read, and _lastSuitID holds the set last tried on or worn, or 0 after taking off.
 */
using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Trying on, wearing, taking off, showing, hiding and buying; and the name of the set on show.
public sealed partial class ChivalryFashionUI
{
    private const int NothingWornMessage = 357;
    private const int TryingMessage = 358;
    private const int ShowsChosenMessage = 355;
    private const int ShowsOwnMessage = 356;

    /// <summary>
    /// Message ids by coin, one for a set without shards and one for a set with them. A coin
    /// missing here falls back to OtherCoinQuestion.
    /// </summary>
    private static readonly Dictionary<ItemCoinType, (int Plain, int WithShards)> BuyQuestions = new()
    {
        [ItemCoinType.diamond] = (6325, 6321),
        [ItemCoinType.topaz] = (6326, 6322),
    };

    private static readonly (int Plain, int WithShards) OtherCoinQuestion = (6324, 6317);

    /// <summary>
    /// forceOff wins over everything and gives the nothing-worn text. With isTryOn the name comes
    /// from _lastSuitID, so callers must set that first: if ShownList starts with 12, a _lastSuitID
    /// of 12 gives the plain name and 15 gives the trying message. Otherwise the first shown set is
    /// named, provided something is worn.
    /// </summary>
    public void SetInfoPanel(bool isTryOn, bool forceOff)
    {
        var shown = ShownList;
        bool hasDressed = Friend is { } friend ? friend.Fashion.Count > 0 || WornList.Count > 0 : WornList.Count > 0;
        InfoPanel.Alpha = 1;
        string text = Message(NothingWornMessage);
        if (!forceOff && isTryOn)
        {
            string name = SetName(_lastSuitID);
            text = shown is [var first, ..] && first == _lastSuitID ? name : Message(TryingMessage, name);
        }
        else if (!forceOff && hasDressed && shown is [var worn, ..])
        {
            text = SetName(worn);
        }

        SuitNameText.Text = text;
        // With no friend the pattern fails, so the player's own knight gets ShowsChosenMessage,
        // and the button below is hidden.
        DisplaySuitText.Text = Message(Friend is { Display.fashion_status: 0 } ? ShowsOwnMessage : ShowsChosenMessage);
        ChangeDisplaySuitBtn.Node.Active = Friend is not null;
        if (Friend is { } shownFriend)
        {
            RefreshChangeDisplayBtn(
                shownFriend.Display.fashion_status == 0 ? ChangeDisplaySuitBtn_Img2 : ChangeDisplaySuitBtn_Img1);
        }
    }

    public void RefreshChangeDisplayBtn(Sprite? sprite)
    {
        if (ChangeDisplaySuitBtn.Get<Image>() is { } image && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Dresses the model only: the server hears nothing of a set that is tried on.</summary>
    public void OnSuitTryOn(ChivalryFashionItemUI entry)
    {
        if (IsAvatarBusy || Avatar is not { } avatar)
        {
            return;
        }

        bool tryOn = entry.TryOnToggle.isOn;
        bool show = true;
        var suit = OrvantaTable.Fashion.Get(entry.TableID);
        // Switching off goes back to the worn set. If there is none, suit is null and show false,
        // so SetInfoPanel is forced off; a worn set that is hidden by the display flags ends the
        // same way.
        if (!tryOn)
        {
            suit = ShownList is [var worn, ..] ? OrvantaTable.Fashion.Get(worn) : null;
            show = suit is not null && ShowsWornSet();
            tryOn = suit is null;
        }

        // The weapon is given back only in the callback, after the avatar has been dressed.
        avatar.SetupFashionSuit(show, suit, () => Tasks.Run(ArmWhenBuilt(avatar)), true);
        // Must precede SetInfoPanel, which reads it to name the set being tried on.
        _lastSuitID = entry.TableID;
        SetInfoPanel(tryOn, !show);
        UISound.Play("sound003");
    }

    public void OnSuitVisibleBtn(ChivalryFashionItemUI entry)
    {
        if (IsAvatarBusy || _mainRef is not { } hall)
        {
            return;
        }

        // Only 1 counts as shown, so any other stored value is turned into 1 by the next press.
        bool on = CacheEntry.fashion_all != 1;
        // Both copies of the flag are written before the rebuild, which dresses the knight by its
        // display.
        CacheEntry.fashion_all = on ? 1 : 0;
        Record.fashion_all = on ? 1 : 0;
        hall.ForceSaveDisplay = true;
        entry.SetVisibleBtn(on);
        RefreshMainAvatar();
        hall.NeedUpdateAvatars = true;
        UISound.Play(on ? "sound001" : "sound002");
    }

    public void OnChangeDisplaySuitButtonClick()
    {
        if (IsAvatarBusy || Friend is null)
        {
            return;
        }

        // Any status other than 0 counts as showing the chosen set, and a press flips it between 0
        // and 1. The avatar is refreshed, but SaveDisplayData is not called from this path.
        bool showsChosen = CacheEntry.fashion_status != 0;
        RefreshChangeDisplayBtn(showsChosen ? ChangeDisplaySuitBtn_Img2 : ChangeDisplaySuitBtn_Img1);
        RefreshDiplaySuitStatus(showsChosen ? 0 : 1, true, false);
    }

    /// <summary>
    /// Returns without storing anything while the avatar is busy, so callers that also rebuild must
    /// call this first. Pass false for refreshAvatar when the caller rebuilds by itself, or the
    /// knight is built twice.
    /// </summary>
    public void RefreshDiplaySuitStatus(int state, bool refreshAvatar, bool updateToServer)
    {
        if (IsAvatarBusy || _mainRef is not { } hall)
        {
            return;
        }

        CacheEntry.fashion_status = state;
        Record.fashion_status = state;
        SetInfoPanel(false, false);
        hall.ForceSaveDisplay = true;
        if (refreshAvatar)
        {
            RefreshMainAvatar();
        }

        if (updateToServer)
        {
            hall.SaveDisplayData(null);
        }

        hall.NeedUpdateAvatars = true;
    }

    /// <summary>
    /// The worn list changes only once the server has put the set on: a refused or lost request leaves the knight in
    /// the set that it wore before, on screen and in the player's data.
    /// </summary>
    public void OnSuitWear(ChivalryFashionItemUI entry)
    {
        if (IsAvatarBusy)
        {
            return;
        }

        var worn = WornList;
        // Taking off sends a request with the same fields, so a set already worn must not be sent
        // from here.
        if (worn is [var current, ..] && current == entry.TableID)
        {
            return;
        }

        var request = new UChangeFashion { User_ID = _curUID, Fashion_ID = entry.TableID };
        OrvantaMessageMgr.RequestChangeFashion(request, reply =>
        {
            // The panel may be gone when the reply arrives, and OnWorn touches its nodes.
            if (reply.Succeeded && !IsDestroyed)
            {
                OnWorn(entry, worn);
            }
        });
    }

    public void OnSuitTakeOff(ChivalryFashionItemUI entry)
    {
        if (IsAvatarBusy)
        {
            return;
        }

        // Nothing in the request marks it as taking off; it carries the same user and set ids as
        // in OnSuitWear.
        var request = new UChangeFashion { User_ID = _curUID, Fashion_ID = entry.TableID };
        OrvantaMessageMgr.RequestChangeFashion(request, reply =>
        {
            if (reply.Succeeded && !IsDestroyed)
            {
                OnTakenOff(entry);
            }
        });
    }

    public void OnSuitBuy(ChivalryFashionItemUI entry)
    {
        UISound.Play("sound001");
        var (plain, withShards) = BuyQuestions.GetValueOrDefault(entry.CoinType, OtherCoinQuestion);
        // The balance quoted must match the coin in the question, so the default here pairs with
        // OtherCoinQuestion.
        int balance = entry.CoinType switch
        {
            ItemCoinType.diamond => Player.Diamond,
            ItemCoinType.topaz => Player.Topaz,
            _ => Player.DiamondFree,
        };
        // The share taken off is the shard count times the percentage per shard: 20 shards at 0.5
        // percent each read as 10. The argument order differs between the two messages, though
        // cost comes first and balance last in both.
        string question = entry.FractionID != 0
            ? Message(withShards, entry.ActualCost, entry.FractionNeeded, entry.FractionData?.name ?? "",
                entry.FractionNeeded * entry.FractionPriceOffPercentage, balance)
            : Message(plain, entry.ActualCost, balance);
        OrvantaUIRoot.instance.ShowMsgBox(true, question, () => Buy(entry));
    }

    private void Buy(ChivalryFashionItemUI entry)
    {
        // Checked on confirmation rather than when asking, against the cost with shards already
        // taken off. If it falls short, the deposit tab is offered and no request goes out.
        if (!Player.IsCoinEnough(entry.CoinType, entry.ActualCost))
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, null);
            return;
        }

        OrvantaMessageMgr.RequestBuyFashion(new UBuyFashion { MallID = entry.MallID }, reply =>
        {
            if (!reply.Succeeded || IsDestroyed)
            {
                return;
            }

            // Owned but not worn: the buy button gives way to the wear button.
            entry.SetButtons(true, false);
            _mainRef?.SetupCoinPanel();
            UISound.Play("sound006");
        });
    }

    /// <summary>The set that the knight wore before gives up its place in the list, as the server has done.</summary>
    private void OnWorn(ChivalryFashionItemUI entry, List<int> worn)
    {
        // Has to run before the list is cleared, since the previous set's id is read from it. That
        // set's entry may not be in _itemList, and then there are no buttons to reset.
        if (worn is [var previous, ..] && _itemList.Find(item => item.TableID == previous) is { } before)
        {
            before.SetButtons(true, false);
            before.TryOnToggle.isOn = false;
        }

        worn.Clear();
        worn.Add(entry.TableID);
        entry.TryOnToggle.isOn = true;
        // Comes before RefreshMainAvatar, because a rebuild under way could make this return early
        // and lose the new status. Its own refresh is off since the next line rebuilds.
        RefreshDiplaySuitStatus(1, false, true);
        RefreshMainAvatar();
        SuitNameText.Text = entry.Name;
        _lastSuitID = entry.TableID;
        entry.SetButtons(true, true);
        AfterChange("sound001");
    }

    private void OnTakenOff(ChivalryFashionItemUI entry)
    {
        // Emptied first, so that the panel text and the rebuild below no longer find the set in
        // WornList.
        WornList.Clear();
        entry.TryOnToggle.isOn = false;
        RefreshDiplaySuitStatus(0, false, true);
        RefreshMainAvatar();
        _lastSuitID = 0;
        // The set stays owned, so it can be worn again.
        entry.SetButtons(true, false);
        AfterChange("sound002");
    }

    /// <summary>
    /// Runs last, so the panel text reflects the updated lists and replaces any try-on text.
    /// </summary>
    private void AfterChange(string sound)
    {
        SetInfoPanel(false, false);
        if (_mainRef is { } hall)
        {
            Tasks.Run(hall.RefreshHelmetStuff(false));
            hall.NeedUpdateAvatars = true;
        }

        UISound.Play(sound);
    }

    /// <summary>
    /// The hall may have begun to build the knight again while the set was being put on, and a build takes no weapon
    /// until it is done.
    /// </summary>
    private Routine ArmWhenBuilt(OrvantaAvatar avatar)
    {
        yield return Wait.Until(() => !avatar.IsAvatarLoading);
        // Frames pass during the wait, so both the panel and the avatar are checked again before
        // arming.
        if (!IsDestroyed && !avatar.IsDestroyed)
        {
            _mainRef?.ReAssignCurAvatarWeapon(null);
        }
    }

    /// <summary>Whether the knight's worn set shows on its model, by the display that the hall keeps for it.</summary>
    private bool ShowsWornSet() => Friend is { } friend
        ? friend.Display.fashion_status == 0 || friend.Display.fashion_all == 1
        : Player.Display.fashion_all == 1;

    /// <summary>Dresses the knight again by its display, then refreshes its picture in the hall's list.</summary>
    private void RefreshMainAvatar()
    {
        if (_mainRef is not { } hall)
        {
            return;
        }

        // Taken before the routine starts, so the picture refreshed afterwards belongs to the
        // knight that was rebuilt, even if another is chosen meanwhile.
        var friend = Friend;
        Tasks.Run(RebuildThenSnapshot(hall, friend));
    }

    private static Routine RebuildThenSnapshot(ChivalryUI hall, FriendData? friend)
    {
        // The rebuild must finish first, or the picture would be taken of the knight's old look.
        yield return Wait.For(Tasks.Run(hall.RefreshMainAvatarBySideBtn(ChivalryUI.SideLayout.Fasion)));
        hall.OnHelmetChanged(friend);
    }

    /// <summary>
    /// An id with no table row, or a row without a name, gives an empty string, so labels never
    /// receive null.
    /// </summary>
    private static string SetName(int id) => OrvantaTable.Fashion.Get(id)?.name ?? "";

    private static string Message(int id, params object?[] args) => OrvantaTable.Message.GetString(id, args) ?? "";
}
