using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The members, and the leader's area of requests to join.
public sealed partial class GuildLobbyUI
{
    [Authored] private Node memberGrid = null!;
    [Authored] private GuildMemberListItem memberTemplate = null!;
    [Authored] private MemberFunctionPopout memberPopout = null!;
    [Authored] private Label applyCountText = null!;
    [Authored] private Label recruitText = null!;
    [Authored] private OrvantaButton recruitEditBtn = null!;
    [Authored] private Node applyGrid = null!;
    [Authored] private GuildApplyListItem applyTemplate = null!;
    [Authored] private Toggle autoJoinToggle = null!;
    [Authored] private Label applyEmptyHint = null!;

    /// <summary>The leader first, then the most damage to the boss, then the longest in the guild.</summary>
    public static List<GuildMemberData> OrderMembers(List<GuildMemberData> members) =>
        members.Count == 0
            ? []
            : [members[0], .. members.Skip(1).OrderByDescending(member => member.dps).ThenBy(member => member.join_time)];

    public void OnClickRecruit() => ShowApplications(opens: true);

    /// <summary>
    /// Fetches the requests to join and lists them. Only the leader's tap opens the area: a list fetched again after an
    /// answer or a change of the switch comes back perhaps after the leader has closed it, and then leaves it closed.
    /// </summary>
    private void ShowApplications(bool opens)
    {
        if (!IsLeader)
        {
            return;
        }

        recruitText.Text = OrFallback(Guild.public_info, NoRecruitMessage);
        SetAutoJoinToggle();
        SetCountTexts();
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetApplyList(new UGetApplyList(), reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded && this.IsAlive())
            {
                SetApplyList();
                PlayerData.instance.GuildMemberDetailCache.Clear();
                applyArea.Active |= opens;
            }
        });
    }

    public void OnAutoJoinChanged(bool isOn)
    {
        if (isInit || !IsLeader)
        {
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestAutoJoin(new UAutoJoin { AutoJoin = isOn }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded && this.IsAlive())
            {
                ShowApplications(opens: false);
                SetMemberList();
            }
        });
    }

    /// <summary>A member row's toggle is named after its member, which is how its member is found.</summary>
    public void OnMemberToggled(Toggle toggle)
    {
        if (Guild.memberList.Find(member => member.user_id == toggle.Node.Name) is not { } member)
        {
            return;
        }

        if (toggle.IsOn)
        {
            memberPopout.Set(member, toggle);
        }
    }

    /// <summary>Outside the filling of the screen, a toggle that differs from the record sends the record's value.</summary>
    private void SetAutoJoinToggle() => autoJoinToggle.IsOn = Guild.isAutoJoin;

    private void SetMemberList()
    {
        memberGrid.DestroyChildren();
        var guild = Guild;
        guild.memberList = OrderMembers(guild.memberList);
        foreach (var (member, index) in guild.memberList.Select((member, index) => (member, index)))
        {
            var row = memberTemplate.Node.Instantiate(memberGrid);
            var item = row.Require<GuildMemberListItem>();
            item.Set(member, index == 0, index);
            item.Toggled = OnMemberToggled;
            row.Active = true;
        }

        SetCountTexts();
    }

    private void SetApplyList()
    {
        applyGrid.DestroyChildren();
        foreach (var application in Guild.applyList)
        {
            var row = applyTemplate.Node.Instantiate(applyGrid);
            row.Require<GuildApplyListItem>().Set(application);
            row.Active = true;
        }

        applyEmptyHint.Node.Active = Guild.applyList.Count == 0;
    }

    private void OnApplicationAnswered(object[] args)
    {
        var userId = args.ElementAtOrDefault(0) as string;
        if (Guild.applyList.RemoveAll(application => application.user_id == userId) == 0)
        {
            return;
        }

        ShowApplications(opens: false);
        SetMemberList();
    }
}
