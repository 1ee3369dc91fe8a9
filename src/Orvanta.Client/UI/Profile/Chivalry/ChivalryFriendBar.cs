using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;
using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

/// <summary>
/// The list along the bottom of the hall of chivalry: the player's own entry, one entry per friend with a small picture
/// of the knight, the count of the player's circle, the sort button and the way to more knights. Which entry is chosen,
/// and what choosing does, is the hall's.
/// </summary>
public sealed class ChivalryFriendBar : Component
{
    private const float FriendItemWidth = 183;

    private readonly List<ChivalryFriendItemUI> _items = [];

    [Authored] private ChivalryPlayerItemUI chivalryPlayerItemUI = null!;
    [Authored] private ChivalryFriendItemUI chivalryFriendItemUI = null!;
    [Authored] private RectNode transContent = null!;
    [Authored] private Button moreFriendBtn = null!;
    [Authored] private Label textFriendCount = null!;
    [Authored] private Button btnSortFriend = null!;
    [Authored] private Image btnSortFriendImage = null!;
    [Authored] private List<Sprite> listSortBtnSprite = [];
    [Authored] private List<Sprite> listSortBtnPressedSprite = [];

    /// <summary>The friends' entries in list order.</summary>
    public IReadOnlyList<ChivalryFriendItemUI> Items => _items;

    public ChivalryPlayerItemUI PlayerItem => chivalryPlayerItemUI;

    public ChivalryFriendItemUI? Find(string uid) => _items.Find(item => item.friendData.user_id == uid);

    public int IndexOf(FriendData friend) => _items.FindIndex(item => item.friendData == friend);

    /// <summary>
    /// Makes an entry for each friend, one a frame so that a long list does not hold up the hall; the way to more
    /// knights shows once every entry is there and arranged.
    /// </summary>
    public Routine Build(List<FriendData> friends, Action<ChivalryFriendItemUI?> onClick, Action arrange)
    {
        Clear();
        moreFriendBtn.Node.Active = false;
        transContent.SizeDelta = transContent.SizeDelta with { X = FriendItemWidth * friends.Count };
        foreach (var friend in friends)
        {
            yield return Wait.Frame;
            var item = chivalryFriendItemUI.Node.Instantiate(transContent).Require<ChivalryFriendItemUI>();
            _items.Add(item);
            item.Setup(friend, false, onClick);
        }

        arrange();
        moreFriendBtn.Node.Active = true;
    }

    public void Clear()
    {
        _items.ForEach(item => item.Node.Destroy());
        _items.Clear();
    }

    /// <summary>Lights the chosen friend's entry, or the player's own when there is none.</summary>
    public void Highlight(ChivalryFriendItemUI? chosen)
    {
        _items.ForEach(entry => entry.SetHighlight(false));
        chivalryPlayerItemUI.SetHighlight(chosen is null);
        chosen?.SetHighlight(true);
    }

    /// <summary>Shows the entries that the filter lets through, in the order given, and the filter on the sort button.</summary>
    public void Arrange(FriendSelectType filter, FriendSortType order)
    {
        foreach (var item in _items)
        {
            item.Node.Active = FriendOrder.JobTypeMatch(item.friendData.KnightData.Job, filter);
        }

        var arranged = FriendOrder.Arrange(_items, item => item.friendData, order);
        _items.Clear();
        _items.AddRange(arranged);
        for (int index = 0; index < _items.Count; index++)
        {
            _items[index].ScrollviewSiblingIndex = index;
        }

        ShowFilter(filter);
    }

    /// <summary>Takes the knights' pictures again, each in the display that the hall keeps for it.</summary>
    public void UpdateSnapshots(bool force, Func<string, DisplayData?> displayOf)
    {
        chivalryPlayerItemUI.UpdateSnapshot(force, displayOf(PlayerData.instance.Uid));
        _items.ForEach(item => item.UpdateSnapshot(force, displayOf(item.friendData.user_id)));
    }

    /// <summary>Takes one picture again: the player's own, or that of the friend's entry at the index.</summary>
    public void UpdateSnapshot(bool isFriend, int index, bool force, Func<string, DisplayData?> displayOf)
    {
        if (!isFriend)
        {
            chivalryPlayerItemUI.UpdateSnapshot(force, displayOf(PlayerData.instance.Uid));
        }
        else if (index >= 0 && index < _items.Count)
        {
            var item = _items[index];
            item.UpdateSnapshot(force, displayOf(item.friendData.user_id));
        }
    }

    /// <summary>The player and the friends, out of the places that the player's standing gives.</summary>
    public void ShowFriendCount()
    {
        var player = PlayerData.instance;
        textFriendCount.Text = $"{player.FriendData.Count + 1}/{player.VipData.member + 1}";
    }

    public void HideSuitInfo()
    {
        chivalryPlayerItemUI.ShowSuitInfo(false);
        _items.ForEach(item => item.ShowSuitInfo(false));
    }

    public void UpdateTags() => _items.ForEach(item => item.UpdateTag());

    /// <summary>Offers the lounge bar of the current town, where knights wait to be recruited.</summary>
    public void OnClickMoreFriendBtn() =>
        OrvantaUIRoot.instance.ShowMsgBox(true, ChivalryText.Get(ChivalryText.MoreFriends), GoToTheBar);

    private static void GoToTheBar()
    {
        var scenes = OrvantaSceneManager.instance;
        var (_, bar) = S003.WaysOut(scenes.CurrentTownName);

        // A town that names no bar sends the knight to the first town instead, as it is.
        var args = bar == SceneName.s012 ? null : new UISceneArgs { UiName = RecruitUI.ASSET_NAME };
        scenes.ShowLoadingUiAndLoadScene($"{bar}", true, args);
    }

    /// <summary>A filter that the sprites do not cover leaves the button as it is.</summary>
    private void ShowFilter(FriendSelectType filter)
    {
        int index = (int)filter;
        if (index < listSortBtnSprite.Count)
        {
            btnSortFriendImage.Sprite = listSortBtnSprite[index];
        }

        if (index < listSortBtnPressedSprite.Count)
        {
            btnSortFriend.PressedSprite = listSortBtnPressedSprite[index];
        }
    }
}
