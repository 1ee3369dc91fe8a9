/*
 * Fills one friend's card from its FriendData and keeps its portrait, tags and frame current.
 * ChivalryFriendBar clones the card and calls Setup, and its Arrange then decides whether the card
 * shows and where it stands. Setup remembers the knight's body, hair and wings through the base
 * class, and UpdateSnapshot compares against them to skip needless redraws. Portraits arrive by
 * callback from the shared AvatarSnapshot.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>A friend's entry in the hall's list, with its job, whether gifts or words wait, and how close a friend.</summary>
public sealed class ChivalryFriendItemUI : ChivalryPlayerItemUI
{
    private const int PresentTag = 1;
    private const int MessageTag = 2;
    private const int OneWayTag = 0;
    private const int TwoWayTag = 1;
    private const int GuildTag = 2;
    private const int FrameBelow = 1;
    private const int FrameAbove = 2;

    [Authored] private Image imageTagJob = null!;
    [Authored] private List<Sprite> listSpriteJob = [];
    [Authored] private Image imageTag_0 = null!;
    [Authored] private List<Sprite> listSpriteTag_0 = [];
    [Authored] private Image imageTag_1 = null!;
    [Authored] private List<Sprite> listSpriteTag_1 = [];

    /// <summary>
    /// The base class has a private callback of its own that this Setup leaves unset, so
    /// OnClickItem is overridden to call this one.
    /// </summary>
    private Action<ChivalryFriendItemUI?>? itemCallback;

    public FriendData friendData { get; private set; } = new();

    public RectNode thisTransform { get; private set; } = null!;

    public int ScrollviewSiblingIndex
    {
        get => Node.SiblingIndex;
        set => Node.SiblingIndex = value;
    }

    public void Setup(FriendData friend, bool showSuitInfo, Action<ChivalryFriendItemUI?> callback)
    {
        var player = PlayerData.instance;
        (thisTransform, itemCallback, friendData) = ((RectNode)Node, callback, friend);
        Keep(friend.KnightWithEquipment);
        imageTag_Suit.Color = player.GetSuitTypeColor(friend.suit);
        // Sprites count from 0 but jobs from 1: job 3 takes sprite 2, and job 0 gives -1, for
        // which SpriteAt returns null.
        imageTagJob.Sprite = SpriteAt(listSpriteJob, (int)friend.job - 1);
        imageTagJob.Enabled = true;
        UpdateTag();
        imageTag_1.Sprite = SpriteAt(listSpriteTag_1, StatusTag(friend));
        starController.SetSmallStar(friend.Stats);
        UpdateSuitInfo();
        ShowSuitInfo(showSuitInfo);
        AvatarSnapshot.instance.GetOrCreateSnapshot(friend, picture =>
        {
            if (picture is null)
            {
                // Without a picture, a forced redraw asks for a new one, with no display setting.
                UpdateSnapshot(true, null);
                return;
            }

            Show(picture);
        });
        ShowName(textName, friend.name);
        // The card stays hidden until Arrange has checked its job against the filter, so a list
        // still being built shows no unfiltered cards.
        Node.Active = false;
    }

    /// <summary>Marks pending presents first, else an unread message; the mark never comes back by itself.</summary>
    public void UpdateTag()
    {
        if (friendData.PresentList.Count > 0)
        {
            imageTag_0.Sprite = SpriteAt(listSpriteTag_0, PresentTag);
        }
        else if (friendData.message)
        {
            imageTag_0.Sprite = SpriteAt(listSpriteTag_0, MessageTag);
        }
        else
        {
            imageTag_0.Node.Active = false;
        }
    }

    public override void UpdateSnapshot(bool force, DisplayData? display)
    {
        var knight = friendData.KnightWithEquipment;
        // Status 0 shows the friend's own sets, any other the sets that the player chose for this
        // knight.
        var fashion = friendData.Display.fashion_status == 0 ? friendData.Fashion : friendData.MemberFashion;
        // Fashion lists are compared by reference, so an edit inside the same list needs force to
        // be drawn.
        if (!force && imageIcon.Texture is not null && LooksAsBefore(knight, fashion))
        {
            UpdateSuitInfo();
            return;
        }

        Keep(knight);
        knight.Fashion = fashion;
        // The setting travels through the shared instance, not as an argument, so it must be set
        // before the request.
        AvatarSnapshot.instance.TempDisplaySetting = display;
        AvatarSnapshot.instance.CreateSnapshot(friendData.user_id, knight, Show);
        UpdateSuitInfo();
    }

    public override void UpdateSuitInfo() => ShowSuit(friendData.suit);

    public override void ShowSuitInfo(bool flag)
    {
        imageTag_Suit.Node.Active = true;
        imageTag_1.Node.Active = true;
    }

    public override void SetHighlight(bool on)
    {
        base.SetHighlight(on);
        imageFrame.Node.SiblingIndex = on ? FrameAbove : FrameBelow;
    }

    public override void OnClickItem() => itemCallback?.Invoke(this);

    /// <summary>
    /// Guild membership counts only for a two-way friend; a guild member who is not one still gets
    /// the one-way tag.
    /// </summary>
    private static int StatusTag(FriendData friend) => friend.status switch
    {
        FriendStatus.TWO_WAY_FRIEND when PlayerData.instance.IsGuildMember(friend.user_id) => GuildTag,
        FriendStatus.TWO_WAY_FRIEND => TwoWayTag,
        _ => OneWayTag,
    };
}
