/*
 * Acts on the one guild member given to Set, which fills the box, decides which buttons apply and
 * shows it. Dismissing and handing over go through AskLeader, which asks for confirmation and
 * raises the waiting indicator, and end in After, which lowers it, announces the change to the
 * lobby by event and closes the box. Befriending and details run their own requests and keep their
 * button disabled meanwhile. Close switches off the toggle that came with the member and forgets
 * both.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>What can be done with one member: dismiss, hand over the guild, befriend, look at their knights.</summary>
public sealed class MemberFunctionPopout : Component
{
    private const int DismissMessage = 508;
    private const int HandOverMessage = 509;
    private const string GuildRanking = "guild";

    /// <summary>
    /// Null before the first Set and after Close; the click handlers then do nothing.
    /// </summary>
    private GuildMemberData? dataCache;
    private Toggle? toggleCache;

    [Authored] private StatusJobIcon jobImage = null!;
    [Authored] private Label nameText = null!;
    [Authored] private StarController stars = null!;
    [Authored] private GradeMedalIcon medal = null!;
    [Authored] private OrvantaButton dismissBtn = null!;
    [Authored] private OrvantaButton handOverBtn = null!;
    [Authored] private OrvantaButton befriendBtn = null!;
    [Authored] private OrvantaButton detailsBtn = null!;

    /// <summary>
    /// Read afresh from the player data each time, so it follows a change of leader while the box
    /// is open.
    /// </summary>
    private static bool IsLeader => PlayerData.instance.MyGuildInfo?.master_uid == PlayerData.instance.Uid;

    public void Set(GuildMemberData member, Toggle toggle)
    {
        (dataCache, toggleCache) = (member, toggle);
        var isSelf = member.user_id == PlayerData.instance.Uid;
        nameText.Text = member.name;
        stars.SetBigStar(member.stat);
        jobImage.Set(member.job);
        medal.Set(member.team_id);
        dismissBtn.Node.Active = handOverBtn.Node.Active = IsLeader;
        // A leader who opens the box on their own entry sees both buttons but cannot press them.
        dismissBtn.Interactable = handOverBtn.Interactable = IsLeader && !isSelf;
        // Disabled for oneself and for anyone already in the friend list.
        befriendBtn.Interactable =
            !isSelf && !PlayerData.instance.FriendData.Exists(friend => friend.user_id == member.user_id);
        // Details are offered only for a member with some damage or a nonzero chase; with both at
        // 0 the button is hidden.
        detailsBtn.Node.Active = member.dps != 0 || member.chase != 0;
        detailsBtn.Interactable = true;
        Node.Active = true;
    }

    public void Close()
    {
        // The row behind the toggle may have been destroyed, for instance when the list was
        // rebuilt, or there may be none if Set has not run.
        if (toggleCache.IsAlive())
        {
            toggleCache.IsOn = false;
        }

        (dataCache, toggleCache) = (null, null);
        Node.Active = false;
    }

    /// <summary>
    /// The event sent on success makes the lobby rebuild its member rows.
    /// </summary>
    public void OnClickDismiss() => AskLeader(DismissMessage, member =>
        OrvantaMessageMgr.RequestFireMember(new UFireMember { UserId = member.user_id }, reply => After(reply.Succeeded,
            EventID.UpdateGuildMemberList)));

    /// <summary>
    /// The event sent on success makes the lobby open again through its leader-changed path, which
    /// refreshes what only the leader sees.
    /// </summary>
    public void OnClickHandOver() => AskLeader(HandOverMessage, member =>
        OrvantaMessageMgr.RequestChangeLeader(new UChangeLeader { UserId = member.user_id }, reply => After(
            reply.Succeeded, EventID.UpdateGuildLobbyUI)));

    /// <summary>
    /// Asks the member to be friends, then brings the bag and the friend list up to date. The button rests while the
    /// invitation is on its way: the waiting indicator, which is one for every request, may go with the reply to another.
    /// </summary>
    public void OnClickBefriend()
    {
        if (dataCache is not { } member || !befriendBtn.Interactable)
        {
            return;
        }

        befriendBtn.Interactable = false;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestInviteFriend(new USendInvitation { UID = member.user_id }, invited =>
        {
            if (!invited.Succeeded)
            {
                befriendBtn.Interactable = true;
                OrvantaUIRoot.instance.SetConnectingUI(false);
                return;
            }

            // The two requests run one after the other, and the indicator stays up until the
            // friend list has answered. The inventory reply is not examined, so the friend list is
            // asked for either way.
            OrvantaMessageMgr.RequestGetInventoryList(new UGetInventoryList(), _ =>
                OrvantaMessageMgr.RequestFriendList(new UGetFriendList(), friends =>
                {
                    OrvantaUIRoot.instance.SetConnectingUI(false);
                    // With the new friend list in hand the button stays off; if fetching it
                    // failed, the button can be pressed again.
                    befriendBtn.Interactable = !friends.Succeeded;
                }));
        });
    }

    public void OnClickDetails()
    {
        if (dataCache is not { } member)
        {
            return;
        }

        // Stops a second tap from loading the panel twice. ShowDetails enables it again once the
        // panel is open, and so does the next Set.
        detailsBtn.Interactable = false;
        // Details already fetched are shown from the player data's cache, keyed by user id,
        // without another request.
        if (PlayerData.instance.GuildMemberDetailCache.TryGetValue(member.user_id, out var cached))
        {
            ShowDetails(cached);
            return;
        }

        var request = new UGetTopDetail { Type = GuildRanking, UID = member.user_id };
        OrvantaMessageMgr.RequestGetTopDetail(request, reply =>
        {
            if (reply.ReturnCode == EReturnCode.WRONG_PARAMETER_NUM)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, $"{reply.ReturnCode}", () => detailsBtn.Interactable = true);
                return;
            }

            if (!reply.Succeeded || reply.Detail is not { } detail)
            {
                return;
            }

            // Stored before checking whether the box still shows this member, so a reply that
            // comes too late to display still saves the next request.
            PlayerData.instance.GuildMemberDetailCache[member.user_id] = detail;

            // The player may have closed the box, or opened it on another member, while the knights were fetched.
            if (this.IsAlive() && Node.ActiveInHierarchy && dataCache == member)
            {
                ShowDetails(detail);
            }
        });
    }

    /// <summary>
    /// Runs proceed only after the player confirms. The member is held in a local, so the action
    /// applies to the one named in the question even if the box has since been closed or set to
    /// another.
    /// </summary>
    private void AskLeader(int messageId, Action<GuildMemberData> proceed)
    {
        if (!IsLeader || dataCache is not { } member)
        {
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(true, () =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(true);
            // The indicator raised just before is lowered by After, so whatever is passed as
            // proceed must end there.
            proceed(member);
        }, null, messageId, RichText.Escape(member.name));
    }

    private void After(bool succeeded, EventID then)
    {
        OrvantaUIRoot.instance.SetConnectingUI(false);
        if (succeeded)
        {
            // Sent before Close, so listeners run while the box still holds its member and toggle.
            EventManager.Send(then);
            Close();
        }
    }

    private void ShowDetails(List<DetailUserData> knights) =>
        UICanvasBase.LoadDetached<UIUserDetailsPanel>(UIUserDetailsPanel.AssetName, panel =>
        {
            panel.SetMembers(knights);
            panel.Open();
            detailsBtn.Interactable = true;
        });
}
