using System.Globalization;
using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall of chivalry's left column: who the knight on show is, the player's own or a friend's, and the buttons that
/// choose its side panel, the chosen one marked.
/// </summary>
public sealed partial class ChivalryDescription : Component
{
    // What the player's own knight is.
    [Authored] private Node layoutDescription = null!;
    [Authored] private Image imageJob = null!;
    [Authored] private Label textJob = null!;
    [Authored] private Label textName = null!;
    [Authored] internal Label textTitle = null!;
    [Authored] private StarController starPanel = null!;
    [Authored] private GradeMedalIcon gradeMedalIcon = null!;

    /// <summary>One icon per job, the first job's first.</summary>
    [Authored] private List<Sprite> listSpriteJob = [];

    // What a friend's knight is.
    [Authored] private Node layoutDescriptionFriend = null!;
    [Authored] private Image imageFriendJob = null!;
    [Authored] private Label textFriendJob = null!;
    [Authored] private Label textFriendName = null!;
    [Authored] private Label textFriendLastLoginTime = null!;
    [Authored] private Label textFriendship = null!;
    [Authored] private StarController starPanelFriend = null!;
    [Authored] private GradeMedalIcon gradeMedalIconFriend = null!;

    // The side buttons of the player's knight.
    [Authored] private OrvantaTweenButton btnInfo = null!;
    [Authored] private OrvantaTweenButton btnEquipment = null!;
    [Authored] private OrvantaTweenButton btnFasion = null!;
    [Authored] private OrvantaTweenButton btnPose = null!;
    [Authored] private OrvantaTweenButton btnSkill = null!;
    [Authored] private OrvantaTweenButton btnKnowledge = null!;

    // The side buttons of a friend's knight.
    [Authored] private OrvantaTweenButton btnFriendInfo = null!;
    [Authored] private OrvantaTweenButton btnFriendEquipment = null!;
    [Authored] private OrvantaTweenButton btnFriendTalk = null!;
    [Authored] private OrvantaTweenButton btnFriendPose = null!;
    [Authored] private OrvantaTweenButton btnFriendFasion = null!;
    [Authored] private OrvantaTweenButton btnFriendSkill = null!;
    [Authored] private OrvantaTweenButton btnFriendKnowledge = null!;
    [Authored] private OrvantaButton btnFriendship = null!;

    private IEnumerable<(SideLayout Layout, OrvantaTweenButton Button)> PlayerSideButtons =>
    [
        (SideLayout.Equip, btnEquipment), (SideLayout.CharacterInfo, btnInfo), (SideLayout.Fasion, btnFasion),
        (SideLayout.Pose, btnPose), (SideLayout.Knowledge, btnKnowledge), (SideLayout.Skill, btnSkill),
    ];

    private IEnumerable<(SideLayout Layout, OrvantaTweenButton Button)> FriendSideButtons =>
    [
        (SideLayout.Equip, btnFriendEquipment), (SideLayout.Talk, btnFriendTalk),
        (SideLayout.CharacterInfo, btnFriendInfo), (SideLayout.Fasion, btnFriendFasion),
        (SideLayout.Pose, btnFriendPose), (SideLayout.Knowledge, btnFriendKnowledge),
        (SideLayout.Skill, btnFriendSkill),
    ];

    /// <summary>Describes the knight on show: the player's own when friend is null.</summary>
    public void Show(FriendData? friend)
    {
        if (friend is null)
        {
            DescribePlayer();
        }
        else
        {
            DescribeFriend(friend);
        }

        layoutDescription.Active = friend is null;
        layoutDescriptionFriend.Active = friend is not null;
    }

    /// <summary>
    /// The friendship button stands beside every panel of a two-way friend but the gear and the fashion, which need
    /// the room.
    /// </summary>
    public void ShowFriendshipButton(SideLayout side, FriendData friend) =>
        btnFriendship.Node.Active = friend.status == FriendStatus.TWO_WAY_FRIEND &&
            side is not (SideLayout.Equip or SideLayout.Fasion);

    /// <summary>Marks the button of the side panel on show as the chosen one.</summary>
    public void MarkChosen(SideLayout side, FriendData? friend)
    {
        foreach (var (layout, button) in friend is null ? PlayerSideButtons : FriendSideButtons)
        {
            button.Interactable = layout != side;
        }
    }

    public void ShowFriendshipLevel(FriendData data) =>
        textFriendship.Text = OrvantaTableUtility.GetFriendshipLevel(OrvantaTable.Parameter, data.friendship)
            .ToString(CultureInfo.InvariantCulture);

    private static string JobName(EJob job) =>
        (int)job >= 0 && (int)job < OrvantaTable.Job.param.Count ? OrvantaTable.Job[(int)job].name : "";

    /// <summary>Names and words that players typed are shown as typed, never read as mark-up.</summary>
    private static void ShowLiterally(Label label, string text)
    {
        label.Literal = true;
        label.Text = text;
    }

    private Sprite? JobSprite(EJob job) =>
        (int)job - 1 is var index && index >= 0 && index < listSpriteJob.Count ? listSpriteJob[index] : null;

    private void DescribePlayer()
    {
        var player = PlayerData.instance;
        var job = player.Knight.Job;
        imageJob.Sprite = JobSprite(job);
        textJob.Text = JobName(job);
        ShowLiterally(textName, player.Name);
        starPanel.SetBigStar(player.Stats);
        gradeMedalIcon.Set(player.TeamId);
    }

    private void DescribeFriend(FriendData data)
    {
        imageFriendJob.Sprite = JobSprite(data.job);
        textFriendJob.Text = JobName(data.job);
        ShowLiterally(textFriendName, data.name);
        starPanelFriend.SetBigStar(data.Stats);
        gradeMedalIconFriend.Set(data.team_id);
        bool twoWay = data.status == FriendStatus.TWO_WAY_FRIEND;
        btnFriendTalk.Target?.Grey = !twoWay;
        if (!twoWay)
        {
            textFriendLastLoginTime.Text = ChivalryText.Get(ChivalryText.NotYetFriends);
            return;
        }

        if (!long.TryParse(data.last_login, NumberStyles.Integer, CultureInfo.InvariantCulture, out long lastLogin))
        {
            Log.Error("last_login錯誤=" + data.last_login);
        }

        textFriendLastLoginTime.Text =
            ChivalryText.Get(ChivalryText.LastSeen, OrvantaTime.DateStringFromNow((int)lastLogin));
        ShowFriendshipLevel(data);
    }
}
