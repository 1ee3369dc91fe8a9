using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The lobby of the player's own guild: its name, notice and members, the boss of its current floor with the
/// bonuses of the floors cleared, and, for the leader, the requests to join and the running of the guild.
/// </summary>
public sealed partial class GuildLobbyUI : UIBlurCanvasBase
{
    public const string ASSET_NAME = "GuildLobbyUI";

    private const int RefreshSeconds = 60;
    private const int NoNoticeMessage = 539;
    private const int NoRecruitMessage = 540;
    private const int NoLongerMemberMessage = 541;

    private bool isInit;
    private bool isLeaderAtCreation;
    private int lastUpdateGuildData;

    [Authored] private Label countText = null!;
    [Authored] private Label nameText = null!;
    [Authored] private GuildIcon classImage = null!;
    [Authored] private Label noticeText = null!;
    [Authored] private OrvantaButton noticeEditBtn = null!;
    [Authored] private OrvantaButton disbandBtn = null!;
    [Authored] private OrvantaButton recruitBtn = null!;

    /// <summary>The areas shown over the lobby, one at a time.</summary>
    [Authored] private Node applyArea = null!;

    [Authored] private Node bossSkillArea = null!;
    [Authored] private Node rankArea = null!;
    [Authored] private Node questArea = null!;
    [Authored] private Node disbandArea = null!;

    public static int MaxMembers => GuildTerms.MaxMembers(OrvantaTable.Parameter);

    private static MyGuildData Guild => PlayerData.instance.MyGuildInfo ?? new MyGuildData();

    private static bool IsLeader => Guild.master_uid == PlayerData.instance.Uid;

    /// <summary>Opens the lobby of the player's guild, asking the server first unless it did so a minute ago.</summary>
    public void SetAndOpen()
    {
        var now = MessageManager.instance.GetUnixTime();
        GetUI<MainUI>()?.Close();
        if (now - lastUpdateGuildData <= RefreshSeconds && PlayerData.instance.MyGuildInfo is not null)
        {
            SetUI();
            Open();
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetGuildData(new UGetGuildData(), reply =>
        {
            if (reply.ReturnCode == EReturnCode.JOIN_GUILD_NOTYET && this.IsAlive())
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, NoLongerMemberMessage);
                ReturnToCreateGuildUi();
                return;
            }

            if (!reply.Succeeded || !this.IsAlive())
            {
                OrvantaUIRoot.instance.SetConnectingUI(false);
                return;
            }

            // The attempts at the boss are counted with the other quests', and each one pays the knight.
            OrvantaMessageMgr.RequestQuestCount(new UGetQuestCount(), _ =>
                OrvantaMessageMgr.RequestGetUserData(new UGetUserData(), _ =>
                {
                    OrvantaUIRoot.instance.SetConnectingUI(false);
                    lastUpdateGuildData = now;
                    SetUI();
                    Open();
                }));
        });
    }

    /// <summary>
    /// The lobby stays loaded, and its door opens it again on its own view: what was open over it goes.
    /// </summary>
    public override void Close()
    {
        base.Close();
        OnClickBackToLobby();
        memberPopout.Close();
        MainUI.ShowAgain();
    }

    public override void OnClickReturn() => Close();

    /// <summary>Escape closes the area on top first, then the lobby.</summary>
    public override void OnBackKey()
    {
        if (OpenArea() is { } area)
        {
            area.Active = false;
            return;
        }

        Close();
    }

    public void OnClickBackToLobby()
    {
        foreach (var area in Areas())
        {
            area.Active = false;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateGuildLobbyUI, _ => OnLeaderChanged());
        SubscribeEvent(EventID.UpdateGuildMemberList, _ => SetMemberList());
        SubscribeEvent(EventID.UpdateGuildApplyData, OnApplicationAnswered);
        ForbiddenWord.Setup();

        // Whether these two edit the notices is settled once, for this screen's life.
        isLeaderAtCreation = IsLeader;
        noticeEditBtn.Click.SetListener(() => OnClickEdit(EditMode.Announcement));
        recruitEditBtn.Click.SetListener(() => OnClickEdit(EditMode.Recruitment));
        memberTemplate.Node.Active = applyTemplate.Node.Active = false;
        OnClickBackToLobby();
    }

    private static string OrFallback(string text, int messageId) =>
        text.Length > 0 ? text : OrvantaTable.Message.GetString(messageId) ?? "";

    private IEnumerable<Node> Areas() => [applyArea, bossSkillArea, rankArea, questArea, disbandArea];

    private Node? OpenArea() => Areas().FirstOrDefault(area => area.Active);

    private void SetUI()
    {
        isInit = true;
        var guild = Guild;
        SetCountTexts();
        nameText.Text = guild.name;
        noticeText.Text = OrFallback(guild.private_info, NoNoticeMessage);
        noticeEditBtn.Node.Active = IsLeader;
        classImage.Set(guild.rank);
        SetFloor();
        // The leader's buttons go with their captions.
        disbandBtn.Node.Parent!.Active = recruitBtn.Node.Parent!.Active = IsLeader;
        if (IsLeader)
        {
            recruitText.Text = OrFallback(guild.public_info, NoRecruitMessage);
            SetAutoJoinToggle();
        }

        SetBossPanel();
        SetFloorBonuses();
        SetMemberList();
        isInit = false;
    }

    private void SetCountTexts()
    {
        var text = $"{Guild.memberList.Count}/{MaxMembers}";
        countText.Text = text;
        applyCountText.Text = text;
    }

    /// <summary>The record already names the new leader; a fetch comes only once the last is a minute old.</summary>
    private void OnLeaderChanged()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        SetAndOpen();
        OrvantaUIRoot.instance.SetConnectingUI(false);
    }
}
